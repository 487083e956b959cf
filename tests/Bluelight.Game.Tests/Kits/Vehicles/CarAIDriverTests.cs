/*
 * Lets CarAIDriver steer a real simulated car and checks where it stops, how it takes a lane's
 * corner, how it halts before an obstacle and how it gives the car back. The constructor puts the
 * driver on the car's own object and lets both settle for half a second. A test then sets a target
 * or fills the waypoints, steps the world and reads the state of driver and car.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class CarAIDriverTests : VehicleWorld
{
    static readonly Vector3 start = new(0f, 0.05f, -450f);

    readonly CarController car;
    readonly CarAIDriver driver;

    public CarAIDriverTests()
    {
        car = Car(start);
        driver = car.gameObject.AddComponent<CarAIDriver>();
        StepSeconds(0.5f);
    }

    float FlatDistance(Vector3 to)
    {
        var d = to - car.transform.position;
        d.Y = 0f;
        return d.Length();
    }

    [Theory]
    [InlineData(40f, 80f)]
    [InlineData(-60f, 30f)]
    [InlineData(0f, -25f)]
    public void DrivesToATargetAndStopsShortOfIt(float x, float z)
    {
        var goal = new GameObject("Goal").transform;
        goal.position = start + new Vector3(x, 0f, z);
        driver.target = goal;
        Assert.True(car.externalControl);
        // The car also carries a keyboard input, so S held down proves that the driver's external
        // control shuts the keys out for the whole trip.
        Keys.SetKey(Key.S, true);
        Assert.True(Host.StepUntil(() => driver.reachedTarget, 40 * FramesPerSecond), $"stuck at {car.transform.position}, {FlatDistance(goal.position)} m away");
        Keys.SetKey(Key.S, false);
        Assert.InRange(FlatDistance(goal.position), 0f, driver.stopDistance + 1.5f);
        StepSeconds(1f);
        Assert.True(car.speed < 1f);
        Assert.True(car.transform.up.Y > 0.99f);
    }

    [Fact]
    public void FollowsALaneAndSlowsForItsCorner()
    {
        driver.cruiseSpeed = 70f;
        driver.waypoints.AddRange([start + new Vector3(0f, 0f, 120f), start + new Vector3(90f, 0f, 120f), start + new Vector3(90f, 0f, 200f)]);
        var fastest = 0f;
        // Starts at infinity, so if the car never comes within 15 m of the second waypoint the
        // corner check fails instead of passing unnoticed.
        var slowestInCorner = float.PositiveInfinity;
        Assert.True(Host.StepUntil(() =>
        {
            fastest = MathF.Max(fastest, car.speed);
            if (FlatDistance(driver.waypoints[1]) < 15f)
                slowestInCorner = MathF.Min(slowestInCorner, car.speed);
            return driver.reachedTarget;
        }, 60 * FramesPerSecond), $"stuck at {car.transform.position} heading for point {driver.currentWaypoint}");
        Assert.InRange(fastest, 55f, 80f);
        Assert.True(slowestInCorner < fastest - 15f, $"took the corner at {slowestInCorner} km/h");
        Assert.True(FlatDistance(driver.waypoints[^1]) < driver.stopDistance + 1.5f);
    }

    [Fact]
    public void BrakesForSomethingInTheWay()
    {
        var goal = new GameObject("Goal").transform;
        goal.position = start + new Vector3(0f, 0f, 150f);
        driver.target = goal;
        var wall = Box("Wall", start + new Vector3(0f, 1f, 60f), new Vector3(6f, 2f, 1f));
        StepSeconds(15f);
        Assert.True(driver.obstacleAhead);
        Assert.True(car.speed < 1f);
        // The nose is taken as 2.3 m ahead of the car's origin. The wall's near face is at z =
        // -390.5, so the 0.5 m minimum means the origin must stop at -393.3 or earlier.
        var front = car.transform.position.Z + 2.3f;
        Assert.InRange(wall.transform.position.Z - 0.5f - front, 0.5f, driver.obstacleGap + 2f);
    }

    [Fact]
    public void LetsGoOfTheCarWhenSwitchedOff()
    {
        driver.target = new GameObject("Goal").transform;
        driver.target.position = start + new Vector3(0f, 0f, 100f);
        StepSeconds(2f);
        driver.enabled = false;
        Assert.False(car.externalControl);
        Assert.Equal(0f, car.input.throttle);
    }
}
