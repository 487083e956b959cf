using System.Collections;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Kits.Character;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Missions;

/// <summary>
/// A mission a giver hands out. Coming on starts its intro: the lifecycle takes it, the statements
/// play one after another in the statement box (a skip button comes a moment later), the family
/// lays out its content and the timer starts. When the last statement has had its time, or the
/// player skips, the givers step back, the player gets control and the objective shows. Going off
/// (however the mission ended) takes its content away and gives the player back control if the
/// intro was still playing. A family is a subclass and its data.
/// </summary>
public abstract class GiverMission : Behaviour
{
    public const float ObjectiveSeconds = 3f;

    public List<string> missionStatment = [];
    public float delay = 3f;
    public int reward = 1000;
    public int minutes = 1;
    public int seconds = 30;
    public float skipDelay = 2f;
    public string objective = "";

    /// <summary>Where the hand-over places the player, if the giver places one.</summary>
    public Transform? playerSpawnPosition;

    /// <summary>The intro camera's flight, for givers that fly it.</summary>
    public CameraPath? cameraPath;

    /// <summary>A vehicle handed out at the start, and where; it stays in the city after the mission.</summary>
    public GameObject? vehicle;
    public Transform? vehicleSpawnPosition;

    public int index;

    bool introPlaying;
    Button? skipButton;

    public GameObject? HandedVehicle { get; private set; }

    /// <summary>The mission's name in the lifecycle when no giver started it.</summary>
    protected virtual string MissionName => name;

    protected static TessikController? Hub => TessikController.manager;

    protected static MissionOutcomes? Outcomes => MissionOutcomes.Instance;

    protected override void OnEnable()
    {
        MissionLifecycle.Instance?.Begin(gameObject, MissionName);
        var session = MGameManager.Instance;
        session.isInMission = true;
        session.reward = reward;
        Show(Hub?.policeCallObj, false);
        if (vehicle is not null && vehicleSpawnPosition.Exists())
        {
            HandedVehicle = Instantiate(vehicle, vehicleSpawnPosition.position, vehicleSpawnPosition.rotation);
            HandedVehicle.SetActive(true);
        }
        BeforeIntro();
        StartIntro();
        AfterIntroStarted();
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(ActivateSkipButton));
        skipButton?.onClick.RemoveListener(SkipIntro);
        Show(Hub?.cutSceneSkipButton, false);
        if (introPlaying)
        {
            introPlaying = false;
            HideStatementBox();
            HoldWalker(false);
            Hub?.DisableOrEnablePlayer(true);
        }
        Clear();
    }

    /// <summary>Before the statements: the family sets up what the intro shows.</summary>
    protected virtual void BeforeIntro()
    {
    }

    /// <summary>After the statements started: the family spawns its content and starts the timer.</summary>
    protected virtual void AfterIntroStarted() => Outcomes?.SetTime(minutes, seconds);

    /// <summary>The intro is over and the player drives or walks again.</summary>
    protected virtual void IntroEnded()
    {
    }

    /// <summary>The mission went off: the family takes away what it placed.</summary>
    protected virtual void Clear()
    {
    }

    /// <summary>The family's next step, as the giver forwards it.</summary>
    public virtual void UpdateProgress()
    {
    }

    void StartIntro()
    {
        introPlaying = true;
        HoldWalker(true);
        var text = Outcomes?.dialogText;
        if (text is not null)
        {
            Show(text.transform.parent?.gameObject, true);
            text.text = "";
        }
        skipButton = Hub?.cutSceneSkipButton?.GetComponent<Button>();
        skipButton?.onClick.AddListener(SkipIntro);
        Invoke(nameof(ActivateSkipButton), skipDelay);
        index = 0;
        ShowNextStatement();
        StartCoroutine(Statements());
    }

    IEnumerator Statements()
    {
        while (true)
        {
            yield return new WaitForSeconds(delay);
            if (index >= missionStatment.Count)
                break;
            ShowNextStatement();
        }
        EndIntro();
    }

    void ShowNextStatement()
    {
        if (index >= missionStatment.Count)
            return;
        if (Outcomes?.dialogText is { } text)
            text.text = missionStatment[index];
        index++;
    }

    public void ActivateSkipButton() => Show(Hub?.cutSceneSkipButton, true);

    public void SkipIntro()
    {
        StopAllCoroutines();
        EndIntro();
    }

    void EndIntro()
    {
        if (!introPlaying)
            return;
        introPlaying = false;
        CancelInvoke(nameof(ActivateSkipButton));
        Show(Hub?.cutSceneSkipButton, false);
        MissionLifecycle.Instance?.Run();
        HideStatementBox();
        HoldWalker(false);
        Hub?.DisableOrEnablePlayer(true);
        IntroEnded();
        if (objective.Length > 0)
            MessageDialog.Instance?.ShowMessage(objective, ObjectiveSeconds);
    }

    // The officer stands still while the statements play, whatever keys are held.
    static void HoldWalker(bool hold)
    {
        if (Hub?.player.Exists() == true && Hub.player.GetComponent<ThirdPersonController>() is { } walker)
            walker.controlsEnabled = !hold;
    }

    static void HideStatementBox() => Show(Outcomes?.dialogText?.transform.parent?.gameObject, false);

    protected static void Show(GameObject? target, bool visible) => Visibility.Show(target, visible);
}
