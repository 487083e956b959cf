/*
 * Knocks the player's bike over with a sedan and checks the two ways it gets up again: under a
 * rider once it has stopped sliding, and on boarding if it was left lying. The constructor spawns
 * the bike and puts the officer on it, and both tests then call the same ramming helper, which
 * returns only when the controller reports a fall. Being upright is judged from the bike's real
 * tilt as well as from the isFallen flag, and each test ends by riding off to show that the bike
 * can still be driven.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>The player's police bike from its pool template in the yard, rammed from the side by a sedan rigged as traffic's cars are.</summary>
public sealed class KnockedOverBikeTests : IDisposable
{
    const int FramesPerSecond = 30;
    static readonly Vector3 stand = new(-60f, 0f, -200f);

    readonly DriveFixture yard = new();
    readonly MotorbikeDriveSource bike;

    public KnockedOverBikeTests()
    {
        bike = EngineObject.Instantiate(PlayerVehicleRigs.Motorbike(), stand, Quaternion.Identity).GetComponent<MotorbikeDriveSource>()!;
        yard.StepSeconds(1f);
        yard.Officer.transform.position = bike.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(bike));
        yard.StepSeconds(1f);
    }

    MotorbikeController Controller => bike.m_BikeController!;

    /// <summary>
    /// A dot product of 0.9 allows a lean of about 26 degrees, so normal riding passes and a bike
    /// on its side does not.
    /// </summary>
    bool Upright => Vector3.Dot(bike.transform.up, Vector3.UnitY) > 0.9f;

    // A sedan coming in from the bike's right at 60 km/h.
    void RamFromTheSide()
    {
        var template = VehiclePrefabs.Sedan();
        VehicleRigs.MakeDrivableCar(template, VehicleTunings.Car(VehicleTunings.Sedan));
        // The bike faces along +Z, so +X is its right. The sedan starts 6 m out on that side, and
        // a yaw of 270 degrees points it along -X, back at the bike.
        var car = EngineObject.Instantiate(template, bike.transform.position + new Vector3(6f, 0.05f, -1f), EulerAngles.Euler(0f, 270f, 0f));
        yard.Host.Step();
        // 60 km/h divided by 3.6 is about 16.7 m/s, which covers the 6 m in under half a second,
        // well inside the one second allowed.
        car.GetComponent<Rigidbody>()!.velocity = new Vector3(-60f / 3.6f, 0f, 0f);
        Assert.True(yard.Host.StepUntil(() => Controller.isFallen, FramesPerSecond), "the sedan never knocked the bike over");
    }

    [Fact]
    public void ABikeKnockedOverUnderThePlayerIsRightedOnceItLiesStillAndRidesOn()
    {
        RamFromTheSide();
        // Shoved along the road, it slides to a stop before it is stood up.
        yard.StepSeconds(0.5f);
        Assert.True(Controller.isFallen, "stood up while still sliding");

        // Both conditions are needed: the flag could clear while the bike still leans, and the
        // tilt could pass for a moment while it is still marked as fallen.
        Assert.True(yard.Host.StepUntil(() => !Controller.isFallen && Upright, 6 * FramesPerSecond), $"still lying with up {bike.transform.up}");
        Assert.Equal(PlayerMode.Bike, yard.City.Mode);
        yard.StepSeconds(0.5f);
        // The start is taken after righting, so the distance the bike was shoved does not count
        // towards the ride.
        var righted = bike.transform.position;
        yard.Hold(3f, Key.W);
        Assert.True(Vector3.Distance(righted, bike.transform.position) > 10f, $"W took the bike only {Vector3.Distance(righted, bike.transform.position):0.0} m");
        Assert.True(Upright, "it fell again riding off");
    }

    [Fact]
    public void ABikeLeftLyingIsStoodUpWhenThePlayerGetsBackOn()
    {
        RamFromTheSide();
        Assert.True(yard.Ability.ExitVehicle());
        // With nobody on it the bike must still be down after three seconds, so the righting below
        // comes from boarding and not from time passing.
        yard.StepSeconds(3f);
        Assert.True(Controller.isFallen);

        yard.Officer.transform.position = bike.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(bike));
        Assert.True(yard.Host.StepUntil(() => !Controller.isFallen && Upright, 4 * FramesPerSecond), $"still lying with up {bike.transform.up}");
        yard.Hold(3f, Key.W);
        Assert.True(bike.speedKmh > 20f, $"only {bike.speedKmh:0} km/h");
    }

    public void Dispose() => yard.Dispose();
}
