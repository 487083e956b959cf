/*
 * Drives the plane from standstill to touchdown and checks how control passes between the ground
 * controller and the flight model. The constructor gives the city a thrust slider before the plane
 * is boarded, and the tests then fly mainly by setting that slider and stepping the host. On the
 * ground the thrust decides which controller runs; once the plane has climbed away, low thrust
 * alone no longer hands control back, and touchdown does. The other tests cover the stick's range,
 * striking a wall, and the state left after getting out.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Vehicles.Flight;

/// <summary>The plane from its pool template on the yard's long tarmac, the thrust slider in the city's place.</summary>
public sealed class PlaneTests : IDisposable
{
    const int FramesPerSecond = 30;
    static readonly Vector3 stand = new(-40f, 0f, -250f);

    readonly DriveFixture yard = new();
    readonly PlaneDriveSource plane;
    readonly Slider thrust;

    public PlaneTests()
    {
        thrust = new GameObject("ThrustSlider").AddComponent<Slider>();
        // The slider has to be in place before boarding, since entering the plane sets it.
        yard.City.thrustSlider = thrust.gameObject;
        plane = EngineObject.Instantiate(PlaneRigs.Plane(), stand, Quaternion.Identity).GetComponent<PlaneDriveSource>()!;
        yard.StepSeconds(1f);
        // A value other than zero is set before boarding, so the zero checked in the first test
        // proves that entering resets the thrust and did not merely find it there.
        thrust.value = 0.8f;
        yard.Officer.transform.position = plane.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(plane));
        yard.StepFrames(2);
    }

    ControlSwitch Switch => plane.m_ControlSwitch!;

    Airplane Flight => Switch.airPlaneController!;

    Vector3 Position => plane.transform.position;

    [Fact]
    public void EnteringStartsOnTheGroundWithTheThrustAtItsMinimumAndTheCarControllerRunning()
    {
        Assert.Equal(PlayerMode.Plane, yard.City.Mode);
        Assert.Equal(0f, thrust.value);
        Assert.False(Switch.InAir);
        Assert.True(Switch.groundController!.enabled);
        Assert.True(Switch.groundController.engineRunning);
        Assert.True(Switch.onSurface);
    }

    [Theory]
    [InlineData(0.549f, false)]
    [InlineData(0.55f, true)]
    public void OnTheGroundTheFlightModelTakesOverAtTheTakeOffThrust(float value, bool flies)
    {
        thrust.value = value;
        yard.StepFrames(2);
        Assert.Equal(flies, Switch.InAir);
        // The two controllers exclude each other: the ground controller is enabled exactly when
        // the flight model is not in charge.
        Assert.Equal(!flies, Switch.groundController!.enabled);
        // While the plane is still on the ground the handover is reversible, and two frames at
        // zero thrust are enough to undo it.
        thrust.value = 0f;
        yard.StepFrames(2);
        Assert.False(Switch.InAir);
    }

    [Fact]
    public void TakesOffClimbsAndInTheAirKeepsFlyingBelowTheThresholdUntilItTouchesDown()
    {
        thrust.value = 1f;
        var start = Position;
        Assert.True(yard.Host.StepUntil(() => Position.Y > 1f, 20 * FramesPerSecond), $"still rolling at {Position}");
        // The height gained is taken out by giving both points the same Y, so this measures only
        // the take-off run along the ground.
        var run = Vector3.Distance(start, Position with { Y = start.Y });
        Assert.InRange(run, 5f, 200f);
        Assert.True(yard.Host.StepUntil(() => Position.Y > 25f, 20 * FramesPerSecond), $"not climbing: {Position}");

        // Both values are below the 0.55 that take-off needs. In the air they must not switch the
        // flight model off, or easing the thrust would drop the plane.
        foreach (var value in (ReadOnlySpan<float>)[0.549f, 0.3f])
        {
            thrust.value = value;
            yard.StepFrames(3);
            Assert.True(Switch.InAir, $"left the air at {value}");
        }
        // The thrust is still 0.3 here, so the plane sinks under the flight model until touchdown
        // gives control back to the ground controller.
        Assert.True(yard.Host.StepUntil(() => !Switch.InAir, 60 * FramesPerSecond), $"never touched down: {Position}");
        Assert.True(Switch.groundController!.enabled);
        yard.Keys.SetKey(Key.S, true);
        Assert.True(yard.Host.StepUntil(() => plane.speedKmh < 1f, 30 * FramesPerSecond), $"still rolling at {plane.speedKmh} km/h");
        yard.Keys.SetKey(Key.S, false);
        Assert.False(plane.health!.IsDead);
        Assert.Equal(PlayerMode.Plane, yard.City.Mode);
    }

    [Fact]
    public void TheStickEasesBackToTheCentreAndNeverLeavesItsRange()
    {
        thrust.value = 1f;
        yard.Host.StepUntil(() => Position.Y > 10f, 20 * FramesPerSecond);
        yard.Keys.SetKey(Key.D, true);
        yard.Keys.SetKey(Key.W, true);
        // The range is checked after each of the 30 frames, because a check at the end alone would
        // miss a brief overshoot.
        for (var i = 0; i < FramesPerSecond; i++)
        {
            yard.StepFrames(1);
            Assert.InRange(Flight.x, -Airplane.MaxCursorRange, Airplane.MaxCursorRange);
            Assert.InRange(Flight.y, -Airplane.MaxCursorRange, Airplane.MaxCursorRange);
        }
        Assert.Equal(Airplane.MaxCursorRange, Flight.x, 1e-4f);
        yard.Keys.SetKey(Key.D, false);
        yard.Keys.SetKey(Key.W, false);
        // After 1.5 s without keys both axes must be within a tenth of the full range. They ease
        // back, so an exact zero is not expected.
        yard.StepSeconds(1.5f);
        Assert.InRange(MathF.Abs(Flight.x), 0f, Airplane.MaxCursorRange * 0.1f);
        Assert.InRange(MathF.Abs(Flight.y), 0f, Airplane.MaxCursorRange * 0.1f);
    }

    [Theory]
    [InlineData(VehicleTags.Player, false)]
    [InlineData("Untagged", true)]
    public void StrikingAWallFastExplodesThePlaneAndKillsThePilotUnlessItIsThePlayer(string tag, bool explodes)
    {
        var exploded = 0;
        plane.GetComponent<Explode>()!.Exploded += () => exploded++;
        var wall = new GameObject("Wall") { tag = tag };
        // The centre is 6 m up and the box 12 m high, so it reaches from the plane's own level to
        // 12 m above it. Its near face is 89 m ahead, and 60 m of width keeps the plane from
        // passing beside it.
        wall.transform.position = Position + new Vector3(0f, 6f, 90f);
        wall.AddComponent<BoxCollider>().size = new Vector3(60f, 12f, 2f);
        thrust.value = 1f;
        yard.StepSeconds(6f);

        // The tag alone decides the outcome: both cases use the same wall and thrust, but a wall
        // tagged as the player leaves plane, pilot and mode untouched.
        Assert.Equal(explodes ? 1 : 0, exploded);
        Assert.Equal(explodes, yard.Officer.GetComponent<Health>()!.IsDead);
        Assert.Equal(explodes ? PlayerMode.OnFoot : PlayerMode.Plane, yard.City.Mode);
        Assert.Equal(!explodes, plane.gameObject.activeSelf);
    }

    [Fact]
    public void LeavingPutsItBackOnTheGroundWithTheEngineOff()
    {
        thrust.value = 1f;
        yard.StepSeconds(1f);
        // InAir means that the flight model is in charge, which full thrust brings about; it does
        // not need the wheels to be off the ground.
        Assert.True(Switch.InAir);
        Assert.True(yard.Ability.ExitVehicle());
        yard.StepFrames(1);
        Assert.Equal(PlayerMode.OnFoot, yard.City.Mode);
        Assert.False(Switch.enabled);
        Assert.False(Switch.InAir);
        Assert.False(Switch.groundController!.engineRunning);
        Assert.Equal(0f, thrust.value);
    }

    public void Dispose() => yard.Dispose();
}
