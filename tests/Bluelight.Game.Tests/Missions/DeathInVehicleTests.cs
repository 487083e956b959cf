/*
 * Destroys the mission's vehicle while the officer is aboard and follows what becomes of him, the
 * mission and the death panel. Aboard builds the city at a chosen checkpoint run and seats him;
 * each test then wrecks the vehicle in its own way and steps past the panel's delay. The aircraft
 * test goes on through the revival, which needs an advertisement made ready beforehand.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Missions;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Missions;

/// <summary>A vehicle destroyed with the officer inside, during a run: a car throws him out alive; a crashed aircraft kills him, and the death panel follows his fall once.</summary>
public sealed class DeathInVehicleTests
{
    /// <summary>
    /// The counter picks the vehicle: 0 the car, 3 the helicopter, 4 the plane. The caller owns the
    /// returned city and must dispose of it, which is why each test puts it in a using right after
    /// unpacking the pair.
    /// </summary>
    static (MissionCity City, GameObject Vehicle) Aboard(int counter)
    {
        var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", counter));
        var run = (CheckPointMission)city.Start(GiverKinds.CheckPoint);
        var vehicle = run.HandedVehicle!;
        Assert.True(city.Officer.GetComponent<DriveAbility>()!.EnterVehicle(vehicle.GetComponent<DriveSource>()!));
        city.Game.StepFrames(2);
        return (city, vehicle);
    }

    [Fact]
    public void AWreckedCarThrowsTheOfficerOutAlive()
    {
        var (city, car) = Aboard(0);
        using var _ = city;
        car.GetComponent<Health>()!.TakeDamage(1000f);
        // Waits longer than the panel's delay, so a panel still closed means that none was coming,
        // not that it was late.
        city.Game.StepSeconds(DeadPlayerAnimator.PanelDelay + 0.5);

        Assert.Equal(PlayerMode.OnFoot, city.Hub.Mode);
        Assert.False(city.Officer.GetComponent<Health>()!.IsDead);
        Assert.True(city.Officer.activeInHierarchy);
        Assert.Equal(MissionPhase.Running, city.Lifecycle.Phase);
        Assert.False(city.Outcomes.deadDialog!.activeSelf);
    }

    // The helicopter's run, crashed through its health as its crash rule does; the plane's, dropped onto the airfield far faster than it may land.
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void ACrashedAircraftKillsItsPilotAndTheDeathPanelFollowsHisFallOnce(int counter, bool dropped)
    {
        var (city, craft) = Aboard(counter);
        using var _ = city;
        var panel = city.Outcomes.deadDialog!;
        var openings = 0;
        var ads = city.ReadyAds();

        if (dropped)
        {
            var body = craft.GetComponent<Rigidbody>()!;
            // A kinematic body ignores velocity, so it is made dynamic before the drop. Raised 4
            // units and sent down at 30 per second, it covers that height in about 0.13 seconds.
            body.isKinematic = false;
            body.position += new Vector3(0f, 4f, 0f);
            body.velocity = new Vector3(0f, -30f, 0f);
        }
        else
        {
            VehicleDamage.Kill(craft, craft);
        }
        city.Game.StepUntil("the crash", () => city.Officer.GetComponent<Health>()!.IsDead, 30);
        city.Game.Host.Step();
        Assert.True(city.Officer.GetComponent<Health>()!.IsDead);
        Assert.False(city.Hub.isPlayerAlive);
        // The fall plays out before the panel.
        city.Game.StepSeconds(DeadPlayerAnimator.PanelDelay * 0.8);
        // Only 80% of the delay has gone by, so an open panel here would have cut the fall short.
        Assert.False(panel.activeSelf);
        // Frames are stepped one at a time and only a change from closed to open is counted. A
        // panel that closed and opened again would give 2, which a single check at the end would
        // miss.
        for (var frame = 0; frame < 30; frame++)
        {
            var was = panel.activeSelf;
            city.Game.Host.Step();
            if (panel.activeSelf && !was)
                openings++;
        }
        Assert.Equal(1, openings);
        Assert.Equal(MissionPhase.Dead, city.Lifecycle.Phase);

        city.Game.Click(MissionPanelsPrefab.ReviveName);
        city.WatchAd();
        // The wait covers the panel's closing and then a whole further delay, so a second panel
        // left over from the same death would be open by the last checks.
        city.Game.StepSeconds(MDeadDialog.CloseSeconds + DeadPlayerAnimator.PanelDelay + 0.5);
        Assert.Equal(MissionPhase.Running, city.Lifecycle.Phase);
        Assert.False(city.Officer.GetComponent<Health>()!.IsDead);
        Assert.True(city.Officer.activeInHierarchy);
        Assert.Equal(PlayerMode.OnFoot, city.Hub.Mode);
        Assert.False(panel.activeSelf);
        Assert.NotNull(ads);
    }
}
