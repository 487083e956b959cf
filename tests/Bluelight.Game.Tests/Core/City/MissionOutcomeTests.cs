/*
 * Puts the city controller into a running mission, ends it in each of the possible ways and checks
 * what is left behind: the saved counters, the active mission, the dialogs, the timer and the
 * screen indicators. Completion and failure clear the indicators, whereas running out of time
 * leaves them. Mission state is spread over the controller and the MGameManager singleton, so the
 * tests set and check both where an outcome touches them.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;

namespace Bluelight.Game.Tests.Core.City;

public sealed class MissionOutcomeTests : IDisposable
{
    readonly CityControllerFixture city = new();

    [Theory]
    [InlineData("")]
    [InlineData("DockDealer")]
    public void ACompletedMissionCountsForItsGiverAndEndsTheMission(string giver)
    {
        var controller = city.Controller;
        controller.currentActiveMisson = giver;
        controller.SetTime(1, 0);
        controller.InitScreenIndicator(controller.transform);
        MGameManager.Instance.isInMission = true;
        MGameManager.Instance.MissionType = "IntroMission";
        // Starting from 4 shows that the total is increased, not simply set to 1.
        ProfileKeys.TotalMissionDone.Set(4);

        controller.MissionComplete();
        // Indicators are checked after a step, which gives their removal time to finish.
        city.Host.Step();

        Assert.Equal(5, ProfileKeys.TotalMissionDone.Get());
        // An empty giver is the plain "Mission" counter.
        Assert.Equal(1, PlayerPrefs.GetInt(giver + ProfileKeys.MissionSuffix));
        Assert.Equal("", controller.currentActiveMisson);
        Assert.False(MGameManager.Instance.isInMission);
        Assert.Equal("", MGameManager.Instance.MissionType);
        // Completion opens canvasDialog, while failure and running out of time open dialogCanvas;
        // they are two separate members.
        Assert.True(controller.canvasDialog!.activeSelf);
        Assert.True(controller.missionCompleteDialog!.activeSelf);
        Assert.False(controller.objectHelpButton!.activeSelf);
        Assert.False(controller.timer!.gameObject.activeSelf);
        Assert.Empty(controller.indicatorHolder);
    }

    [Fact]
    public void AFailedMissionShowsItsDialogAndDropsTheIndicators()
    {
        var controller = city.Controller;
        controller.currentActiveMisson = "DockDealer";
        controller.InitScreenIndicator(controller.transform);
        // Kept in a local so the object itself can be checked, whatever the controller does with
        // its own reference.
        var indicator = controller.tempIndicator!;

        controller.MissionFailed();
        city.Host.Step();

        Assert.Equal("", controller.currentActiveMisson);
        Assert.True(controller.dialogCanvas!.activeSelf);
        Assert.True(controller.missionFailedDialog!.activeSelf);
        Assert.False(controller.objectHelpButton!.activeSelf);
        Assert.False(indicator.Exists());
        Assert.Empty(controller.indicatorHolder);
        // A failed mission must not add to the total of completed ones.
        Assert.Equal(0, ProfileKeys.TotalMissionDone.Get());
    }

    [Fact]
    public void RunningOutOfTimeHidesTheTimerButKeepsTheIndicators()
    {
        var controller = city.Controller;
        controller.currentActiveMisson = "DockDealer";
        controller.SetTime(0, 5);
        controller.InitScreenIndicator(controller.transform);

        // The timer is set to five seconds; the extra second and a half leaves room for the dialog
        // to appear.
        city.StepSeconds(6.5);

        Assert.Equal("", controller.currentActiveMisson);
        Assert.True(controller.dialogCanvas!.activeSelf);
        Assert.True(controller.outOfTimeDialog!.activeSelf);
        Assert.False(controller.timer!.gameObject.activeSelf);
        Assert.False(controller.objectHelpButton!.activeSelf);
        // Unlike a failure, a timeout leaves the one indicator in place and alive.
        Assert.Single(controller.indicatorHolder);
        Assert.True(controller.tempIndicator.Exists());
    }

    [Fact]
    public void GoingToThePoliceStationUnpausesRestoresTheVolumeAndEndsTheMission()
    {
        // The setting is stored before the listener is muted below, so 0.4 can only come back if
        // the controller reads it from the settings.
        PlayerSettings.Current.Volume.Hear(0.4f);
        MGameManager.Instance.isInMission = true;
        Time.timeScale = 0f;
        AudioListener.volume = 0f;

        city.Controller.GoToPoliceStation();

        // Time, volume and mission state are expected straight after the call, without a step;
        // only the scene change is waited for.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.4f, AudioListener.volume);
        Assert.False(MGameManager.Instance.isInMission);
        Assert.True(city.Host.StepUntil(() => SceneManager.activeSceneName == SceneNames.PoliceStation));
    }

    public void Dispose() => city.Dispose();
}
