/*
 * Puts the city into a paused, muted, in-mission state and checks which parts of it each listed
 * SceneFlow transition undoes. The table pairs an operation's name with its expected effects, the
 * theory calls it through Run, and the asserts read the global state straight after the call,
 * without stepping a frame. A separate test presses restart in the pause menu and checks the state
 * after the reload.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Settings;

namespace Bluelight.Game.Tests.Flow;

public class TransitionRestoreTests
{
    /// <summary>
    /// Differs from both 0, the muted level, and 1, full volume, so a restored session volume
    /// cannot be mistaken for either.
    /// </summary>
    const float SessionVolume = 0.4f;

    public static TheoryData<string, bool, bool> Transitions => new()
    {
        // operation, restores the time scale, restores the session volume
        { nameof(SceneFlow.LeavePoliceStation), true, true },
        { nameof(SceneFlow.GoToPoliceStation), true, true },
        { nameof(SceneFlow.RestartCity), true, true },
        { nameof(SceneFlow.GoHome), true, true },
        { nameof(SceneFlow.CloseDerby), true, false },
        { nameof(SceneFlow.RestartDerby), true, false },
        { nameof(SceneFlow.MissionPassedHome), false, false },
        { nameof(SceneFlow.StartGame), false, false },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Leaving_a_paused_and_muted_state_puts_back_what_the_transition_promises(string operation, bool restoresTime, bool restoresVolume)
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        // The session volume is set first and the listener muted last, so the listener is at 0
        // when the transition runs and a reading of 0.4 must come from the transition.
        PlayerSettings.Current.Volume.Hear(SessionVolume);
        MGameManager.Instance.isInMission = true;
        Time.timeScale = 0f;
        AudioListener.volume = 0f;

        Run(operation);

        Assert.Equal(restoresTime ? 1f : 0f, Time.timeScale);
        Assert.Equal(restoresVolume ? SessionVolume : 0f, AudioListener.volume);
        // The ones that restore the volume also end the mission's bookkeeping.
        Assert.Equal(!restoresVolume, MGameManager.Instance.isInMission);
    }

    [Fact]
    public void Restarting_from_the_pause_reloads_the_city_running_and_audible()
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        game.OpenCityMenu();
        // Kept to tell a real reload from a mere resume: the scene name is the same before and
        // after, but the old button must be gone.
        var before = game.Host.Runtime.Ui.FindWidget("RestartButton");
        Time.timeScale = 0f;
        AudioListener.volume = 0f;

        game.Click("RestartButton");
        game.WaitForScene(SceneNames.MainPlay);

        Assert.False(before.Exists());
        Assert.True(TessikController.manager.Exists());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(PlayerSettings.Current.Volume.Value, AudioListener.volume);
    }

    /// <summary>
    /// Turns a name from the table into the call; a new row needs a case here too, or the default
    /// branch throws.
    /// </summary>
    static void Run(string operation)
    {
        switch (operation)
        {
            case nameof(SceneFlow.LeavePoliceStation): SceneFlow.LeavePoliceStation(); break;
            case nameof(SceneFlow.GoToPoliceStation): SceneFlow.GoToPoliceStation(); break;
            case nameof(SceneFlow.RestartCity): SceneFlow.RestartCity(); break;
            case nameof(SceneFlow.GoHome): SceneFlow.GoHome(); break;
            case nameof(SceneFlow.CloseDerby): SceneFlow.CloseDerby(); break;
            case nameof(SceneFlow.RestartDerby): SceneFlow.RestartDerby(); break;
            case nameof(SceneFlow.MissionPassedHome): SceneFlow.MissionPassedHome(); break;
            case nameof(SceneFlow.StartGame): SceneFlow.StartGame(); break;
            default: throw new ArgumentException(operation);
        }
    }
}
