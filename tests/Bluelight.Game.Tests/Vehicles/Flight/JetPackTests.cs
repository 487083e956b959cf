/*
 * Flies the jetpack with scripted keys and checks its hover floor, the way its speeds fade without
 * input, the restart of its motor, and where it goes once abandoned. The constructor spawns it on
 * its rack and has the officer put it on, so each test begins in flight control. Tests step the
 * host and compare the body's velocity and position with the controller's liftForce and motorOn.
 * The last test also boards a helicopter, because both use the same drive source type but end
 * differently when left behind.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Vehicles.Flight;

namespace Bluelight.Game.Tests.Vehicles.Flight;

/// <summary>The jetpack from its pool template, worn by the officer in the yard.</summary>
public sealed class JetPackTests : IDisposable
{
    const int FramesPerSecond = 30;
    static readonly Vector3 rack = new(-10f, 0f, 10f);

    readonly DriveFixture yard = new();
    readonly JetPackDriveSource jet;

    public JetPackTests()
    {
        jet = EngineObject.Instantiate(FlightRigs.JetPack(), rack, Quaternion.Identity).GetComponent<JetPackDriveSource>()!;
        yard.StepFrames(2);
        // The door position is read only after the two settling frames, and its height is dropped
        // to zero so that the officer stands on the ground.
        yard.Officer.transform.position = jet.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(jet));
        yard.StepFrames(1);
    }

    HoverFlightController Controller => jet.m_DroneController!;

    Vector3 Position => jet.transform.position;

    [Fact]
    public void DescendingStopsAtTheFloorNearTheGroundAndClimbingStillWorks()
    {
        Assert.Equal(PlayerMode.Hover, yard.City.Mode);
        Assert.True(jet.leftNitro!.activeSelf && jet.rightNitro!.activeSelf);
        yard.Hold(2f, Key.E);
        Assert.True(Position.Y > 8f, $"only at {Position.Y} m");

        yard.Hold(5f, Key.Q);
        // Five seconds of descent must end in a band from 0.25 m below the floor up to the floor
        // itself, with no lift force left over.
        Assert.InRange(Position.Y, HoverFlightController.HoverFloor - 0.25f, HoverFlightController.HoverFloor);
        Assert.Equal(0f, Controller.liftForce);
        // Another second of pushing down must not leak through the floor: the same band has to
        // hold again.
        yard.Hold(1f, Key.Q);
        Assert.InRange(Position.Y, HoverFlightController.HoverFloor - 0.25f, HoverFlightController.HoverFloor);

        yard.Hold(1f, Key.E);
        Assert.True(Position.Y > 3f, $"did not climb away from the floor: {Position.Y} m");
    }

    [Fact]
    public void WithNoInputSpeedsDecayByAFixedShareEachFrame()
    {
        yard.Hold(1.5f, Key.E, Key.W);
        // The keys' axis eases back to rest first.
        yard.StepFrames(12);
        var forward = Horizontal(jet.rigid!.velocity);
        var rise = Controller.liftForce;
        Assert.True(forward > 4f && rise > 2f, $"forward {forward}, rise {rise}");
        for (var i = 0; i < 10; i++)
        {
            yard.StepFrames(1);
            var nextForward = Horizontal(jet.rigid.velocity);
            // 0.2 × 0.2 of what is left goes each frame, and 0.2 × 0.3 of the climb.
            Assert.Equal(forward * 0.96f, nextForward, forward * 0.01f);
            Assert.Equal(rise * 0.94f, Controller.liftForce, rise * 0.001f);
            // Each frame is compared with the measured value before it, not with a prediction from
            // the start, so small errors do not add up over the ten frames.
            forward = nextForward;
            rise = Controller.liftForce;
        }
    }

    [Fact]
    public void PushingUpStartsAStoppedMotor()
    {
        Controller.motorOn = false;
        // A frame without input shows that the motor stays off by itself, so the restart below can
        // only come from the climb key.
        yard.StepFrames(1);
        Assert.False(Controller.motorOn);
        yard.Hold(0.5f, Key.E);
        Assert.True(Controller.motorOn);
    }

    [Fact]
    public void LeftFarAwayItGoesBackToItsRackWhileAHelicopterGoesBackToItsPool()
    {
        yard.Hold(2f, Key.E, Key.W);
        Assert.True(yard.Ability.ExitVehicle());
        yard.StepFrames(1);
        yard.Officer.transform.position = rack + new Vector3(80f, 0f, 0f);
        // The wait is worked out from the source's own midWait, twice over plus half a second, so
        // the test keeps up if that value is changed.
        yard.StepSeconds(2f * jet.midWait + 0.5f);
        Assert.True(jet.gameObject.activeSelf);
        // It must stay active, be back exactly on the rack and be kinematic, so that physics does
        // not move it while nobody wears it.
        Assert.Equal(rack, Position);
        Assert.True(jet.rigid!.isKinematic);

        var heli = EngineObject.Instantiate(FlightRigs.Helicopter(), new Vector3(40f, 0f, 40f), Quaternion.Identity).GetComponent<JetPackDriveSource>()!;
        yard.StepFrames(1);
        yard.Officer.transform.position = heli.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(heli));
        yard.StepFrames(1);
        Assert.True(yard.Ability.ExitVehicle());
        yard.Officer.transform.position = new Vector3(200f, 0f, 200f);
        yard.StepSeconds(2f * heli.midWait + 0.5f);
        // The same drive source type ends the other way here: the helicopter is switched off and
        // not returned to where it was spawned.
        Assert.False(heli.gameObject.activeSelf);
    }

    /// <summary>
    /// Height is left out so that climbing or sinking does not count as forward speed.
    /// </summary>
    static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();

    public void Dispose() => yard.Dispose();
}
