using System.Collections;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Kits.SceneLoader;

namespace Bluelight.Game.Core;

/// <summary>
/// The scene changes of a run and what each does first. The loader does not reset the time scale
/// or the master volume, so every way out of a paused or muted state puts both back before it loads.
/// </summary>
public static class SceneFlow
{
    public const float DerbyLoadDelay = 1f;

    /// <summary>Time scale 1 and the session's volume.</summary>
    public static void ResumePlay()
    {
        Time.timeScale = 1f;
        PlayerSettings.Current.Volume.Restore();
    }

    /// <summary>Consent given or not needed: on to start-up, directly.</summary>
    public static void ConsentFinished() => SceneManager.LoadScene(SceneNames.Starter);

    /// <summary>The spawn point is chosen: start the game at the police station.</summary>
    public static void StartGame() => SceneLoader.LoadLevel(SceneNames.PoliceStation);

    /// <summary>The player walks out of the police station into the city.</summary>
    public static void LeavePoliceStation()
    {
        ProfileKeys.PoliceStation.Set();
        ResumePlay();
        MGameManager.Instance.ResetAllValues();
        SceneLoader.LoadLevel(SceneNames.MainPlay);
    }

    /// <summary>From the city back into the police station.</summary>
    public static void GoToPoliceStation()
    {
        ResumePlay();
        MGameManager.Instance.ResetAllValues();
        SceneLoader.LoadLevel(SceneNames.PoliceStation);
    }

    /// <summary>The intro mission ends by sending the player to the station.</summary>
    public static void IntroMissionToPoliceStation() => SceneLoader.LoadLevel(SceneNames.PoliceStation);

    /// <summary>The derby gate was entered: the arena loads a moment later, on the caller's clock.</summary>
    public static void EnterDerby(Behaviour caller) => caller.StartCoroutine(LoadAfter(DerbyLoadDelay, SceneNames.ZqDerby));

    static IEnumerator LoadAfter(float seconds, string sceneName)
    {
        yield return new WaitForSeconds(seconds);
        SceneLoader.LoadLevel(sceneName);
    }

    /// <summary>Leaving the derby results for the city.</summary>
    public static void CloseDerby()
    {
        Time.timeScale = 1f;
        SceneLoader.LoadLevel(SceneNames.MainPlay);
    }

    /// <summary>Another derby round.</summary>
    public static void RestartDerby()
    {
        Time.timeScale = 1f;
        SceneLoader.LoadLevel(SceneManager.activeSceneName);
    }

    /// <summary>Restart from the dead, out-of-time or pause dialog: the city again, from the start.</summary>
    public static void RestartCity()
    {
        ResumePlay();
        MGameManager.Instance.ResetAllValues();
        SceneLoader.LoadLevel(SceneManager.activeSceneName);
    }

    /// <summary>Go home from the dead, out-of-time or pause dialog.</summary>
    public static void GoHome(string homeScene = SceneNames.MainMenu)
    {
        ResumePlay();
        MGameManager.Instance.ResetAllValues();
        SceneLoader.LoadLevel(homeScene);
    }

    /// <summary>Home from the mission-passed dialog.</summary>
    public static void MissionPassedHome() => SceneLoader.LoadLevel(SceneNames.MainMenu);

    /// <summary>Restart from the mission-passed dialog.</summary>
    public static void MissionPassedRestart()
    {
        ProfileKeys.Level.Set(ProfileKeys.Level.Get() - 1);
        SceneLoader.LoadLevel(SceneManager.activeSceneName);
    }

    /// <summary>The periodic ad break lays the spin wheel over the current scene.</summary>
    public static void ShowWheel() => SceneManager.LoadSceneAdditive(SceneNames.ZqWheelGame);

    /// <summary>Takes the wheel off the scene under it; a wheel started on its own has none, so the menu follows it.</summary>
    public static void CloseWheel()
    {
        if (SceneManager.activeSceneName == SceneNames.ZqWheelGame)
            GoHome();
        else
            SceneManager.UnloadScene(SceneNames.ZqWheelGame);
    }

    /// <summary>"Yes" in the exit dialog.</summary>
    public static void QuitGame() => Application.Quit();
}
