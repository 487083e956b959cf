using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Core.Cutscenes;

/// <summary>
/// The end of the city's opening film. Once the film has been seen it is skipped on every later
/// visit; otherwise <see cref="ActiveObjects"/> comes when the film is over, played or skipped. The
/// first run goes on with the first mission and a police car; later runs go straight to the mission givers.
/// </summary>
public sealed class EndCutScene : Behaviour
{
    public List<GameObject> objectActiveAfterCutScene = [];
    public GameObject? firstMission;
    public GameObject? introEndCutScene;
    public GameObject? missionDealers;
    public GameObject? policeCar;
    public Transform? spawnPoint;

    bool ended;

    protected override void Start()
    {
        if (ProfileKeys.TessikIntro.IsPresent)
            ActiveObjects();
    }

    public void ActiveObjects()
    {
        // The cutscene's last frame and a skip can both get here; only one police car may come of it.
        if (ended)
            return;
        ended = true;
        ProfileKeys.TessikIntro.Set();
        Visibility.ShowAll(objectActiveAfterCutScene);
        if (ProfileKeys.IntroMission.IsPresent)
        {
            Visibility.Show(missionDealers, true);
            Destroy(firstMission);
            Destroy(introEndCutScene);
        }
        else
        {
            if (policeCar is not null && spawnPoint.Exists())
                Instantiate(policeCar, spawnPoint.position, spawnPoint.rotation).SetActive(true);
            Visibility.Show(firstMission, true);
        }
        // Off at once, so that a film skipped at the start never shows a frame and gives control back now.
        var cutscene = transform.parent is { } parent ? parent.gameObject : gameObject;
        cutscene.SetActive(false);
        Destroy(cutscene);
    }
}
