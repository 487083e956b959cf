/*
 * Checks a chase camera that follows a car: its place behind and above, its swing through turns,
 * its wider view at speed and its retreat in front of walls. The constructor puts the camera and
 * the chase component on one object, points it at the car and gives it half a second to settle.
 * Each test then drives the car or adds a wall and compares the camera's position, view or yaw.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class VehicleChaseCameraTests : VehicleWorld
{
    static readonly Vector3 start = new(0f, 0.05f, -450f);

    readonly CarController car;
    readonly VehicleChaseCamera chase;

    public VehicleChaseCameraTests()
    {
        car = Car(start);
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        chase = eye.AddComponent<VehicleChaseCamera>();
        chase.playerCar = car.transform;
        StepSeconds(0.5f);
    }

    Vector3 Eye => chase.transform.position;

    [Fact]
    public void SitsBehindAndAboveLookingAtTheCar()
    {
        // In the car's own space behind is negative Z, so the check stays valid whichever way the
        // car faces.
        var offset = car.transform.InverseTransformPoint(Eye);
        Assert.InRange(offset.Z, -chase.tuning.Distance - 0.5f, -chase.tuning.Distance + 0.5f);
        Assert.True(offset.Y > 1.5f);
        Assert.InRange(offset.X, -0.1f, 0.1f);
        var toCar = Vector3.Normalize(car.transform.position - Eye);
        Assert.True(Vector3.Dot(chase.transform.forward, toCar) > 0.95f);
    }

    [Fact]
    public void SwingsRoundBehindTheCarAsItTurnsAndWidensWithSpeed()
    {
        var standingView = chase.GetComponent<Camera>()!.fieldOfView;
        SpeedUpTo(car, 50f);
        Keys.SetKey(Key.W, true);
        Hold(2.5f, Key.D);
        // Two more seconds without steering give the camera time to catch up. The 0.85 below then
        // allows it to be about 32° off the car's line.
        StepSeconds(2f);
        Keys.SetKey(Key.W, false);
        var behind = Vector3.Dot(Vector3.Normalize(car.transform.position - Eye), car.transform.forward);
        Assert.True(behind > 0.85f, $"the camera is not behind: {behind}");
        Assert.True(chase.GetComponent<Camera>()!.fieldOfView > standingView + 3f);
    }

    [Fact]
    public void NeverLooksFromTheFarSideOfAWall()
    {
        // A wall just behind the car: the camera comes in front of it.
        var wall = Box("Wall", start + new Vector3(0f, 2f, -3.5f), new Vector3(10f, 4f, 0.4f));
        // Snap comes after the wall is placed, so the camera has to take it into account at once.
        // The wall's near face is at z = -453.3, and the eye must be ahead of that.
        chase.Snap();
        StepSeconds(0.2f);
        Assert.True(Eye.Z > wall.transform.position.Z + 0.2f, $"the camera is at {Eye}, behind the wall");
        // Switching the collider off clears the way while the wall's position stays readable for
        // the last check.
        wall.enabled = false;
        StepSeconds(2f);
        Assert.True(Eye.Z < wall.transform.position.Z, "did not move back out once the wall was gone");
    }

    [Fact]
    public void WithoutAutoFocusTheViewKeepsItsHeading()
    {
        chase.TPSAutoFocus = false;
        var heading = chase.Yaw;
        SpeedUpTo(car, 40f);
        Keys.SetKey(Key.W, true);
        Hold(2f, Key.D);
        Keys.SetKey(Key.W, false);
        // The car has turned for two seconds, yet the yaw may differ from its first value by no
        // more than 0.01.
        Assert.Equal(heading, chase.Yaw, 0.01f);
    }
}
