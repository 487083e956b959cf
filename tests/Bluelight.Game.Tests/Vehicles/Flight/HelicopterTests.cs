/*
 * Flies the helicopter with scripted keys in a simulated yard and checks its climb, its landing,
 * the speed at which a strike kills it, and what becomes of it when the pilot gets out in mid-air.
 * The constructor spawns it and boards the officer, so every test starts with the pilot already
 * in. A test then holds keys or sets the velocity itself, steps the host, and reads back position,
 * velocity, health and the city's mode. A crash shows in two places that must agree: the
 * deadDelayed latch and the number of Died events.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Vehicles.Flight;

/// <summary>The police helicopter from its pool template, flown from the yard by the officer.</summary>
public sealed class HelicopterTests : IDisposable
{
    const int FramesPerSecond = 30;
    static readonly Vector3 pad = new(-20f, 0f, 0f);

    readonly DriveFixture yard = new();
    readonly JetPackDriveSource heli;

    public HelicopterTests()
    {
        // The order is spawn, two frames to settle, officer to the door at ground height, board,
        // one more frame. The assertion on boarding stops a test here instead of letting it fail
        // later for an unclear reason.
        heli = EngineObject.Instantiate(FlightRigs.Helicopter(), pad, Quaternion.Identity).GetComponent<JetPackDriveSource>()!;
        yard.StepFrames(2);
        yard.Officer.transform.position = heli.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(heli));
        yard.StepFrames(1);
    }

    Vector3 Position => heli.transform.position;

    Vector3 Velocity => heli.rigid!.velocity;

    [Fact]
    public void ClimbsFliesForwardAndLandsWithoutCrashing()
    {
        Assert.Equal(PlayerMode.Hover, yard.City.Mode);
        yard.Hold(4f, Key.E);
        var climb = Velocity.Y;
        // After four seconds the climb has to have levelled off just under 6 m/s; the extra 0.01
        // allows for rounding but still catches an overshoot.
        Assert.InRange(climb, 5.5f, 6.01f);
        Assert.True(Position.Y > 15f, $"only at {Position.Y} m");

        yard.Hold(5f, Key.W);
        var forward = Vector3.Dot(Velocity, heli.transform.forward);
        Assert.InRange(forward, 20f, 22.01f);
        Assert.True(heli.transform.up.Y > 0.98f, $"tipped to {heli.transform.up}");

        // Let go: it slows, then comes down under the crash speed and settles on its skids.
        yard.StepSeconds(4f);
        yard.Keys.SetKey(Key.Q, true);
        // StepUntil returns false when its frame limit runs out, here 20 × 30 = 600 frames, so a
        // helicopter that hangs in the air fails the test instead of looping for ever.
        Assert.True(yard.Host.StepUntil(() => Position.Y < 0.3f, 20 * FramesPerSecond), $"still at {Position}");
        yard.Keys.SetKey(Key.Q, false);
        yard.StepSeconds(2f);
        Assert.True(Velocity.Length() < 0.5f, $"still moving at {Velocity}");
        Assert.InRange(Position.Y, -0.1f, 0.3f);
        Assert.False(heli.deadDelayed);
        Assert.False(heli.health!.IsDead);
        Assert.Equal(PlayerMode.Hover, yard.City.Mode);
    }

    [Fact]
    public void StrikingAWallFastKillsItOnceAndThePilotWithIt()
    {
        var officerHealth = yard.Officer.GetComponent<Health>()!;
        var deaths = 0;
        // Counting the events, and not just reading IsDead, is what shows that one strike kills
        // once even if contact lasts several frames.
        heli.health!.Died += () => deaths++;
        yard.Hold(2f, Key.E);
        Wall(Position + new Vector3(0f, 0f, 30f));
        yard.Keys.SetKey(Key.W, true);
        Assert.True(yard.Host.StepUntil(() => heli.deadDelayed, 10 * FramesPerSecond), $"flew on to {Position}");
        yard.Keys.SetKey(Key.W, false);
        yard.StepFrames(2);

        Assert.Equal(1, deaths);
        Assert.True(officerHealth.IsDead);
        Assert.Equal(PlayerMode.OnFoot, yard.City.Mode);
        Assert.Null(DriveSource.current);
        Assert.False(heli.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(7f, true)]
    public void AFlownHelicopterCrashesOnlyAboveSixMetresASecond(float speed, bool crashes)
    {
        var deaths = 0;
        heli.health!.Died += () => deaths++;
        yard.Hold(2f, Key.E);
        var at = Position;
        // The near face stands 6 m ahead. In the two seconds allowed, 5 m/s covers 10 m and 7 m/s
        // covers 14 m, so both cases reach the wall and only the speed differs.
        Wall(at + new Vector3(0f, 0f, 6f));
        yard.StepFrames(1);
        // Held at a steady speed into the wall, the way the controls hold it.
        heli.m_DroneController!.enabled = false;
        heli.rigid!.useGravity = false;
        heli.rigid.velocity = new Vector3(0f, 0f, speed);
        // The result is dropped on purpose: at 5 m/s the latch is expected to stay open and the
        // wait to run out.
        yard.Host.StepUntil(() => heli.deadDelayed, 2 * FramesPerSecond);
        Assert.Equal(crashes, heli.deadDelayed);
        Assert.Equal(crashes ? 1 : 0, deaths);
        Assert.Equal(crashes ? PlayerMode.OnFoot : PlayerMode.Hover, yard.City.Mode);
    }

    [Fact]
    public void ASecondStrikeBeforeTheReviveDoesNothingAndTheReviveOpensTheLatchThreeSecondsLater()
    {
        yard.Hold(2f, Key.E);
        // The latch is closed by hand, so the strike that follows must be ignored: health stays up
        // and the pilot stays in hover mode.
        heli.deadDelayed = true;
        Wall(Position + new Vector3(0f, 0f, 20f));
        yard.Hold(4f, Key.W);
        Assert.False(heli.health!.IsDead);
        Assert.Equal(PlayerMode.Hover, yard.City.Mode);
        heli.ResetDeadDelayed();
        // 2.9 s is just short of the delay and 0.2 s more makes 3.1 s, which pins the reopening to
        // about three seconds after ResetDeadDelayed.
        yard.StepSeconds(2.9f);
        Assert.True(heli.deadDelayed);
        yard.StepSeconds(0.2f);
        Assert.False(heli.deadDelayed);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(12f, false)]
    public void LeftInTheAirItDiesIfItFallsFastOntoTheGroundBeforeItsMotorStops(float height, bool crashes)
    {
        var deaths = 0;
        heli.health!.Died += () => deaths++;
        yard.Keys.SetKey(Key.E, true);
        Assert.True(yard.Host.StepUntil(() => Position.Y >= height, 10 * FramesPerSecond));
        yard.Keys.SetKey(Key.E, false);
        // The climb speed is cleared first, so the speed at the ground comes from the drop alone
        // and not from a last upward push.
        heli.rigid!.velocity = Vector3.Zero;
        Assert.True(yard.Ability.ExitVehicle());
        yard.StepSeconds(3f);
        Assert.Equal(crashes ? 1 : 0, deaths);
        Assert.False(heli.isMotorOn);
    }

    static void Wall(Vector3 at)
    {
        // The box is 2 m thick and its centre is moved 1 m along Z, so the face towards the
        // helicopter lies exactly at the point passed in.
        var wall = new GameObject("Wall");
        wall.transform.position = at + new Vector3(0f, 0f, 1f);
        wall.AddComponent<Bluelight.Engine.Physics.BoxCollider>().size = new Vector3(40f, 40f, 2f);
    }

    public void Dispose() => yard.Dispose();
}
