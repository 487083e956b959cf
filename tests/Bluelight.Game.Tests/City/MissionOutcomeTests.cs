/*
 * Checks what each way out of a mission leaves behind: completing it, failing it, running out of
 * time and going to the police station. A test puts mission state into the shared singletons and
 * the stored profile, triggers one outcome and reads the same places back. Completing, failing and
 * the station are called directly, while running out of time is reached by stepping the host until
 * the countdown ends. xUnit builds a new instance for each case, so each has its own city fixture.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;

namespace Bluelight.Game.Tests.City;

public sealed class MissionOutcomeTests : IDisposable
{
    readonly CityControllerFixture city = new();

    [Theory]
    [InlineData("")]
    [InlineData("DockDealer")]
    public void ACompletedMissionCountsForItsGiverAndEndsTheMission(string giver)
    {
        var controller = city.Controller;
        var outcomes = city.Outcomes;
        outcomes.currentActiveMission = giver;
        outcomes.SetTime(1, 0);
        CityGuidance.Instance!.InitScreenIndicator(controller.transform);
        MGameManager.Instance.isInMission = true;
        MGameManager.Instance.MissionType = "IntroMission";
        // Seeded with 4, so the 5 read back shows that the stored total was raised by one and not
        // set to 1.
        ProfileKeys.TotalMissionDone.Set(4);

        outcomes.MissionComplete();
        city.Host.Step();

        Assert.Equal(5, ProfileKeys.TotalMissionDone.Get());
        // An empty giver is the plain "Mission" counter.
        Assert.Equal(1, PlayerPrefs.GetInt(giver + ProfileKeys.MissionSuffix));
        Assert.Equal("", outcomes.currentActiveMission);
        Assert.False(MGameManager.Instance.isInMission);
        Assert.Equal("", MGameManager.Instance.MissionType);
        Assert.True(outcomes.canvasDialog!.activeSelf);
        Assert.True(outcomes.missionCompleteDialog!.activeSelf);
        Assert.False(outcomes.objectHelpButton!.activeSelf);
        Assert.False(outcomes.timer!.gameObject.activeSelf);
        Assert.Empty(CityGuidance.Instance!.indicatorHolder);
    }

    [Fact]
    public void AFailedMissionShowsItsDialogAndDropsTheIndicators()
    {
        var controller = city.Controller;
        var outcomes = city.Outcomes;
        outcomes.currentActiveMission = "DockDealer";
        CityGuidance.Instance!.InitScreenIndicator(controller.transform);
        // The reference is taken before the failure, because the test must ask afterwards whether
        // this very object is gone.
        var indicator = CityGuidance.Instance!.tempIndicator!;

        outcomes.MissionFailed();
        city.Host.Step();

        Assert.Equal("", outcomes.currentActiveMission);
        Assert.True(outcomes.dialogCanvas!.activeSelf);
        Assert.True(outcomes.missionFailedDialog!.activeSelf);
        Assert.False(outcomes.objectHelpButton!.activeSelf);
        Assert.False(indicator.Exists());
        Assert.Empty(CityGuidance.Instance!.indicatorHolder);
        // A failure adds nothing to the completed total.
        Assert.Equal(0, ProfileKeys.TotalMissionDone.Get());
    }

    [Fact]
    public void RunningOutOfTimeHidesTheTimerButKeepsTheIndicators()
    {
        var controller = city.Controller;
        var outcomes = city.Outcomes;
        outcomes.currentActiveMission = "DockDealer";
        outcomes.SetTime(0, 5);
        CityGuidance.Instance!.InitScreenIndicator(controller.transform);

        // The timer was set to 0 minutes 5 seconds, so 6.5 seconds run 1.5 past its end.
        city.StepSeconds(6.5);

        Assert.Equal("", outcomes.currentActiveMission);
        Assert.True(outcomes.dialogCanvas!.activeSelf);
        Assert.True(outcomes.outOfTimeDialog!.activeSelf);
        Assert.False(outcomes.timer!.gameObject.activeSelf);
        Assert.False(outcomes.objectHelpButton!.activeSelf);
        // Unlike completing or failing, running out of time leaves the one indicator in the holder
        // and alive.
        Assert.Single(CityGuidance.Instance!.indicatorHolder);
        Assert.True(CityGuidance.Instance!.tempIndicator.Exists());
    }

    [Fact]
    public void GoingToThePoliceStationUnpausesRestoresTheVolumeAndEndsTheMission()
    {
        // The listener is muted below, so the 0.4 found afterwards can only have come back from
        // the settings.
        PlayerSettings.Current.Volume.Hear(0.4f);
        MGameManager.Instance.isInMission = true;
        Time.timeScale = 0f;
        AudioListener.volume = 0f;

        city.Controller.GoToPoliceStation();

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.4f, AudioListener.volume);
        Assert.False(MGameManager.Instance.isInMission);
        // The scene change needs further frames, so the test steps until the active scene has the
        // station's name.
        city.StepUntil("the police station", () => SceneManager.activeSceneName == SceneNames.PoliceStation);
    }

    public void Dispose() => city.Dispose();
}
