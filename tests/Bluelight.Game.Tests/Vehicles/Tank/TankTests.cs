/*
 * Drives the tank in a test yard and checks its running gear, its turret and its fire controls.
 * xUnit makes a new instance for each test, so the constructor gives each one its own yard with
 * the officer already at the controls, and Dispose takes that yard down. The tests press keys or
 * set the hull spinning, step the simulation, and compare wheel rotations, track texture offsets
 * and headings with values read beforehand.
 */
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

    /// <summary>
    /// The tank settles for a second before its door is read, because the officer is placed from
    /// DoorPosition, dropped to ground height. EnterVehicle must succeed here or the tests would be
    /// looking at an undriven tank.
    /// </summary>
    public TankTests()
    {
        tank = EngineObject.Instantiate(TankRigs.Tank(), bay, Quaternion.Identity).GetComponent<TankDriveSource>()!;
        yard.StepSeconds(1f);
        yard.Officer.transform.position = tank.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(tank));
        yard.StepFrames(2);
    }

    TankWheels Wheels => tank.tankWheels!;

    /// <summary>
    /// Compass angle in degrees from +Z towards +X: forward (0, 0, 1) gives 0 and (1, 0, 0) gives
    /// 90. The tank is spawned unrotated, so its hull starts at heading 0.
    /// </summary>
    static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    static float Links(Engine.Rendering.MeshRenderer track) => track.material!.mainTextureOffset.X;

    // How far the links ran since they stood at a given offset, across the texture's wrap: less than half a link either way.
    static float Ran(Engine.Rendering.MeshRenderer track, float from) => ((Links(track) - from) % 1f + 1.5f) % 1f - 0.5f;

    [Fact]
    public void DrivesOnItsWheelsAndTheRoadWheelsAndTracksRunOnlyWhileItMoves()
    {
        Assert.Equal(PlayerMode.Tank, yard.City.Mode);
        Assert.True(Wheels.enabled);
        var standing = Wheels.leftRoadWheels[0].localRotation;
        var (left, right) = (Links(Wheels.leftTrack!), Links(Wheels.rightTrack!));
        yard.StepSeconds(1f);
        Assert.Equal(standing, Wheels.leftRoadWheels[0].localRotation);
        Assert.Equal(left, Links(Wheels.leftTrack!));
        Assert.Equal(right, Links(Wheels.rightTrack!));

        // Creeping forward, both tracks run the same way, a link's length per link length driven.
        yard.Keys.SetKey(Key.W, true);
        Assert.True(yard.Host.StepUntil(() => tank.speedKmh > 3f, 60), "the tank never moved off");
        yard.Keys.SetKey(Key.W, false);
        var from = tank.transform.position;
        (left, right) = (Links(Wheels.leftTrack!), Links(Wheels.rightTrack!));
        yard.StepFrames(3);
        var links = Vector3.Distance(from, tank.transform.position) / Wheels.linkLength;
        // The upper bound keeps the run below the half link that Ran can tell apart: 0.6 of a link
        // forward would read as 0.4 back. The lower bound makes sure there is movement to compare.
        Assert.InRange(links, 0.05f, 0.45f);
        Assert.Equal(links, Ran(Wheels.leftTrack!, left), 0.05f);
        Assert.Equal(links, Ran(Wheels.rightTrack!, right), 0.05f);
        // The offset lives on the material, so tracks sharing one would scroll together and could
        // not run against each other in a turn.
        Assert.NotSame(Wheels.leftTrack!.material, Wheels.rightTrack!.material);

        yard.Hold(4f, Key.W);
        Assert.True(tank.speedKmh > 20f, $"only {tank.speedKmh} km/h");
        Assert.NotEqual(standing, Wheels.leftRoadWheels[0].localRotation);
        // The Y of a unit up vector is the cosine of the tilt, so 0.99 allows about 8 degrees.
        Assert.True(tank.transform.up.Y > 0.99f);
    }

    [Fact]
    public void TurningOnTheSpotRunsTheTracksAgainstEachOther()
    {
        yard.StepSeconds(1f);
        var (left, right) = (Links(Wheels.leftTrack!), Links(Wheels.rightTrack!));
        var leftWheel = Wheels.leftRoadWheels[0].localRotation;
        var rightWheel = Wheels.rightRoadWheels[0].localRotation;
        // Swung clockwise from above where it stands: the left side goes forward, the right back.
        tank.rigid!.angularVelocity = new Vector3(0f, 0.3f, 0f);
        yard.StepFrames(3);
        Assert.True(Ran(Wheels.leftTrack!, left) > 0.01f, $"left links ran {Ran(Wheels.leftTrack!, left)}");
        Assert.True(Ran(Wheels.rightTrack!, right) < -0.01f, $"right links ran {Ran(Wheels.rightTrack!, right)}");
        Assert.NotEqual(leftWheel, Wheels.leftRoadWheels[0].localRotation);
        Assert.NotEqual(rightWheel, Wheels.rightRoadWheels[0].localRotation);
        // For a turn about the local X axis, a quaternion's X is the sine of half the angle, so a
        // negative product means the two sides turned opposite ways.
        Assert.True(Wheels.leftRoadWheels[0].localRotation.X * Wheels.rightRoadWheels[0].localRotation.X < 0f, "both sides' road wheels turned the same way");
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
        // With a starting heading of 0, the absolute heading is the turn itself. Without a real
        // turn, the checks in the loop would prove little about the turret's independence.
        Assert.True(MathF.Abs(Heading(tank.transform.forward)) > 20f, "the hull did not turn");
        yard.StepSeconds(3f);
        // Three seconds without keys let the swing die out, so the allowance shrinks from 2
        // degrees to 0.1.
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
