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
        Assert.InRange(climb, 5.5f, 6.01f);
        Assert.True(Position.Y > 15f, $"only at {Position.Y} m");

        yard.Hold(5f, Key.W);
        var forward = Vector3.Dot(Velocity, heli.transform.forward);
        Assert.InRange(forward, 20f, 22.01f);
        Assert.True(heli.transform.up.Y > 0.98f, $"tipped to {heli.transform.up}");

        // Let go: it slows, then comes down under the crash speed and settles on its skids.
        yard.StepSeconds(4f);
        yard.Keys.SetKey(Key.Q, true);
        Assert.True(yard.Host.StepUntil(() => Position.Y < 0.3f, 20 * FramesPerSecond), $"still at {Position}");
        yard.Keys.SetKey(Key.Q, false);
        yard.StepSeconds(2f);
        Assert.True(Velocity.Length() < 0.5f, $"still moving at {Velocity}");
        Assert.InRange(Position.Y, -0.1f, 0.3f);
        Assert.False(heli.deadDelayed);
        Assert.False(heli.health!.IsDead);
        Assert.Equal(PlayerMode.Hover, yard.City.Mode);
    }
    
    public void Dispose() => yard.Dispose();
}
