/*
 * Drives a boat on water set at a fixed height and checks that it floats, answers throttle and
 * rudder, and gets no push when out of the water. The constructor builds the boat, drops it in and
 * lets it settle, so each test begins with a hull at rest. VehicleWorld supplies the host, the
 * keys and the timed key holds.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class BoatHullTests : VehicleWorld
{
    const float Water = 2f;

    readonly BoatHull boat;

    public BoatHullTests()
    {
        // Deep water over the ground: the hull never reaches the bottom.
        var template = VehiclePrefabs.Boat();
        VehicleRigs.MakeDrivableBoat(template, VehicleTunings.BoatHull(), Water);
        template.AddComponent<CarKeyboardInput>();
        boat = EngineObject.Instantiate(template, new Vector3(0f, Water + 0.5f, -500f), Quaternion.Identity).GetComponent<BoatHull>()!;
        // Swell is off so that height and heading can be measured against still water. The four
        // seconds let the drop from half a unit above the surface die out.
        boat.waveHeight = 0f;
        StepSeconds(4f);
    }

    float Keel => boat.transform.position.Y;

    [Fact]
    public void FloatsLevelAtItsDraughtAndBobsInTheSwell()
    {
        var draught = boat.tuning.Draught;
        // Floating level puts the transform's height one draught below the surface: with a draught
        // of 0.4 it would have to lie between 1.55 and 1.65.
        Assert.InRange(Keel, Water - draught - 0.05f, Water - draught + 0.05f);
        Assert.True(boat.transform.up.Y > 0.999f, $"lists at {boat.transform.up}");
        var still = Keel;
        StepSeconds(1f);
        Assert.InRange(Keel - still, -0.01f, 0.01f);
        Assert.True(boat.speed < 0.2f);

        boat.waveHeight = 0.1f;
        var low = float.PositiveInfinity;
        var high = float.NegativeInfinity;
        for (var i = 0; i < 4 * FramesPerSecond; i++)
        {
            Host.Step();
            low = MathF.Min(low, Keel);
            high = MathF.Max(high, Keel);
        }
        // The lower limit proves that the swell moves the hull at all, the upper that a 0.1 wave
        // does not build up into wild bobbing.
        Assert.InRange(high - low, 0.05f, 0.3f);
    }

    [Fact]
    public void ThrottleDrivesItAheadAndTheRudderTurnsItTheStickSWay()
    {
        var start = boat.transform.position;
        Hold(4f, Key.W);
        Assert.True(boat.speed > 20f, $"only {boat.speed} km/h");
        Assert.True(boat.transform.position.Z - start.Z > 20f);
        Assert.InRange(boat.transform.position.X - start.X, -0.5f, 0.5f);

        var before = Heading(boat.transform);
        // Set apart from Hold, so that D stays down during the whole two seconds of throttle.
        Keys.SetKey(Key.D, true);
        Hold(2f, Key.W);
        Keys.SetKey(Key.D, false);
        Assert.True(Heading(boat.transform) - before > 20f, $"turned {Heading(boat.transform) - before}°");
        Assert.True(boat.transform.up.Y > 0.95f);

        // Off the throttle the water stops it.
        StepSeconds(6f);
        Assert.True(boat.speed < 3f, $"still at {boat.speed} km/h");
    }

    [Fact]
    public void OutOfTheWaterTheMotorPushesNothing()
    {
        // The surface drops from 2 to -10, leaving the hull dry. The two seconds before the
        // throttle let it come down, so the speed checked is not that of the fall.
        boat.waterHeight = -10f;
        StepSeconds(2f);
        Hold(2f, Key.W);
        Assert.Equal(0f, boat.submerged);
        Assert.True(boat.speed < 1f);
    }
}
