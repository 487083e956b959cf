using System.Collections;

namespace Bluelight.Game.Core.Cutscenes;

/// <summary>
/// Skips a cutscene behind a black panel, on real time so that it works while the game is paused.
/// Sits outside the cutscene it hides, so the skip outlives the cutscene.
/// </summary>
public sealed class CutsceneManager : Behaviour
{
    public const float BlackBeforeStart = 0.5f;
    public const float BlackAfterStart = 1f;

    /// <summary>What the game turns on once the cutscene is over.</summary>
    public List<GameObject> GameDate = [];
    public GameObject? CutScene;
    public GameObject? BlackPanel;

    Coroutine? skipping;

    public void StartGame()
    {
        Visibility.Show(CutScene, false);
        Visibility.ShowAll(GameDate);
    }

    /// <summary>The skip button: black at once, the game starts behind it, then the panel lifts.</summary>
    public void SkipMethod()
    {
        if (skipping is { isDone: false })
            return;
        skipping = StartCoroutine(Skip());
    }

    IEnumerator Skip()
    {
        Visibility.Show(BlackPanel, true);
        yield return new WaitForSecondsRealtime(BlackBeforeStart);
        StartGame();
        yield return new WaitForSecondsRealtime(BlackAfterStart);
        Visibility.Show(BlackPanel, false);
    }
}
