using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guidance;
using Bluelight.Game.Missions;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The mission picker on the full map (M).</summary>
public sealed class MissionPickerTests
{
    const string CheckpointButton = MissionPickerPrefab.ButtonPrefix + "CheckPointDealer";

    static Button? Shown(MissionCity city, string name) =>
        city.Game.Runtime.Ui.FindWidget(name) is Button { gameObject.activeInHierarchy: true } button ? button : null;

    [Fact]
    public void PickingAGiverOnTheMapClosesTheMapAndStartsItsMission()
    {
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", 2));
        city.Game.Tap(Key.M);

        var button = Shown(city, CheckpointButton);
        Assert.NotNull(button);
        Assert.Equal("2/5", button.GetComponentsInChildren<Label>()[1].text);
        city.Game.Click(CheckpointButton);
        city.Game.StepSeconds(MissionCity.HandOverSeconds);

        Assert.False(EngineObject.FindObjectOfType<LargeMap>()!.IsOpen);
        // The click was the button's, not a destination on the map under it.
        Assert.False(EngineObject.FindObjectOfType<GuidanceIcon>(includeInactive: true)!.LocationIcon!.activeSelf);
        Assert.Equal(MissionPhase.Intro, city.Lifecycle.Phase);
        Assert.Equal("BikeCheckpoints", city.Giver(GiverKinds.CheckPoint).currentMission!.name);
        // During the mission the map offers nothing.
        city.Game.Tap(Key.M);
        Assert.Null(Shown(city, CheckpointButton));
    }

    [Fact]
    public void AFinishedGiverHasNoButtonOnTheMap()
    {
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", 5));

        city.Game.Tap(Key.M);

        Assert.Null(Shown(city, CheckpointButton));
    }
}
