/*
 * Checks how a mission giver picks its mission from the counter in the profile, and when givers
 * stand in the city or stay hidden. Tests set the counter before the city is built, then approach
 * a giver, call the registry by name or trigger a giver directly. Steps of HandOverSeconds leave a
 * mission time to start, so the checks that nothing started mean something.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The givers in the city: what each offers from its stored counter, and when it hides.</summary>
public sealed class GiverTests
{
    [Theory]
    [InlineData(0, "CarCheckpoints")]
    [InlineData(1, "BoatCheckpoints")]
    [InlineData(3, "HeliCheckpoints")]
    public void AGiverOffersTheNextUnplayedMissionOfItsCounter(int counter, string offered)
    {
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", counter));

        city.WalkInto(GiverKinds.CheckPoint);

        // The counter is a zero-based index into the giver's missions: 0 offers the car's run, 1
        // the boat's and 3 the helicopter's.
        Assert.Equal(offered, city.Giver(GiverKinds.CheckPoint).currentMission!.name);
        Assert.True(city.Lifecycle.Mission!.activeSelf);
        Assert.Equal("CheckPointDealer", city.Lifecycle.MissionName);
        Assert.Equal(5, ProfileKeys.DealerTotal("CheckPointDealer").Get());
    }

    [Fact]
    public void AFinishedGiverStaysHiddenOffersNothingAndIsLeftOffTheRadio()
    {
        // The family has five missions, counters 0 to 4, so a stored 5 means that all are done.
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", 5));
        var giver = city.Giver(GiverKinds.CheckPoint);

        city.Registry.ActivateDealers();
        // Asked for by name as well, because hiding the marker and collider only stops a player
        // who walks up.
        city.Registry.ActiveMissionManual("CheckPointDealer");
        city.Game.StepSeconds(MissionCity.HandOverSeconds);

        Assert.False(giver.marker!.enabled);
        Assert.False(giver.boxCollider!.enabled);
        Assert.False(giver.visual!.activeSelf);
        Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
        Assert.DoesNotContain("CheckPointDealer", MGameManager.Instance.remainingDealers);
        // A family not built yet offers nothing either, but its giver still stands in the street.
        var officers = city.Giver(GiverKinds.Officers);
        Assert.True(officers.visual!.activeSelf);
        Assert.False(officers.marker!.enabled);
    }

    [Fact]
    public void ACompletedMissionMovesTheGiverOnAndTheCounterSurvivesAReload()
    {
        // The store is created apart from the city, and the counter is written to it through the
        // profile keys, which is what lets progress outlast the scene.
        var preferences = MissionCity.Returning();
        using (var city = new MissionCity(preferences: preferences))
        {
            city.Start(GiverKinds.CheckPoint);
            // The mission is completed through the outcomes directly, since only the giver's next
            // step matters here and not the run itself.
            city.Outcomes.MissionComplete();
            // The passed panel has to run its time before the city is back in free roam and the
            // giver can be used again.
            city.Game.StepSeconds(MMissionPassed.ShownSeconds + 0.5);

            Assert.Equal(1, ProfileKeys.DealerMission("CheckPointDealer").Get());
            Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
            // The next mission without a reload.
            city.WalkInto(GiverKinds.CheckPoint);
            Assert.Equal("BoatCheckpoints", city.Giver(GiverKinds.CheckPoint).currentMission!.name);
            SceneFlow.RestartCity();
            city.Game.WaitForScene(SceneNames.MainPlay);
            city.Game.StepFrames(2);
            city.WalkInto(GiverKinds.CheckPoint);
            // The giver is looked up afresh after the reload, and the boat's run must come from
            // the stored counter, not from objects of the earlier scene.
            Assert.Equal("BoatCheckpoints", city.Giver(GiverKinds.CheckPoint).currentMission!.name);
        }
    }

    [Theory]
    [InlineData("NoSuchDealer")]
    [InlineData("")]
    public void AnUnknownGiverNameStartsNothing(string name)
    {
        using var city = new MissionCity();

        city.Registry.ActiveMissionManual(name);
        city.Game.StepSeconds(MissionCity.HandOverSeconds);

        Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
        // A refused name must also leave the givers standing; hiding them with no mission running
        // would leave the player nothing to start.
        Assert.True(city.GiversOut());
    }

    [Fact]
    public void WhileAMissionRunsEveryGiverHidesAndASecondGiverCannotStartAnother()
    {
        using var city = new MissionCity();
        city.Start(GiverKinds.CheckPoint);

        Assert.True(city.GiversHidden());
        // Triggered by a direct call, because a hidden giver cannot be walked into; the refusal
        // has to hold even so.
        city.Giver(GiverKinds.Stunts).TriggerMission();
        city.Game.StepSeconds(MissionCity.HandOverSeconds);

        Assert.Equal("CheckPointDealer", city.Lifecycle.MissionName);
        // The name alone could stay right while a second mission ran beside the first, so the
        // other giver's first mission object is checked too.
        Assert.False(city.Giver(GiverKinds.Stunts).missions[0].activeSelf);
    }
}
