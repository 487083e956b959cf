using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Vehicles.Tank;

namespace Bluelight.Game.Tests.Vehicles.Tank;

/// <summary>The tank from its pool template, driven in the yard.</summary>
public sealed class TankTests : IDisposable
{
    static readonly Vector3 bay = new(-30f, 0f, -150f);

    readonly DriveFixture yard = new();
    readonly TankDriveSource tank;

    public TankTests()
    {
        tank = EngineObject.Instantiate(TankRigs.Tank(), bay, Quaternion.Identity).GetComponent<TankDriveSource>()!;
        yard.StepSeconds(1f);
        yard.Officer.transform.position = tank.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(tank));
        yard.StepFrames(2);
    }

    TankWheels Wheels => tank.tankWheels!;

    static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    [Fact]
    public void DrivesOnItsWheelsAndTheRoadWheelsTurnOnlyWhileItMoves()
    {
        Assert.Equal(PlayerMode.Tank, yard.City.Mode);
        Assert.True(Wheels.enabled);
        var standing = Wheels.tankWheels[0].localRotation;
        yard.StepSeconds(1f);
        Assert.Equal(standing, Wheels.tankWheels[0].localRotation);

        yard.Hold(4f, Key.W);
        Assert.True(tank.speedKmh > 20f, $"only {tank.speedKmh} km/h");
        Assert.NotEqual(standing, Wheels.tankWheels[0].localRotation);
        Assert.True(tank.transform.up.Y > 0.99f);
    }

    [Fact]
    public void TheTurretKeepsTheCamerasHeadingWhateverTheHullDoes()
    {
        yard.Keys.SetKey(Key.W, true);
        yard.Keys.SetKey(Key.D, true);
        for (var i = 0; i < 60; i++)
        {
            yard.StepFrames(1);
            // The camera may move after the turret in a frame: a frame's swing at most apart.
            var camera = Heading(Wheels.cam!.forward);
            Assert.Equal(camera, Heading(Wheels.gun!.forward), 2f);
            Assert.True(Wheels.gun.up.Y > 0.9999f, "the turret tipped with the hull");
        }
        yard.Keys.SetKey(Key.D, false);
        yard.Keys.SetKey(Key.W, false);
        Assert.True(MathF.Abs(Heading(tank.transform.forward)) > 20f, "the hull did not turn");
        yard.StepSeconds(3f);
        Assert.Equal(Heading(Wheels.cam!.forward), Heading(Wheels.gun!.forward), 0.1f);
    }

    [Fact]
    public void TheFireControlsShowOnlyWhileDriven()
    {
        var row = yard.City.modes[PlayerMode.Tank];
        Assert.True(row.controls!.activeSelf);
        Assert.True(yard.Ability.ExitVehicle());
        yard.StepFrames(1);
        Assert.False(row.controls.activeSelf);
        Assert.False(Wheels.enabled);
    }

    public void Dispose() => yard.Dispose();
}
