/*
 * Plays the test track through GameFixture and checks two recoveries and the chase camera. Each
 * test moves a vehicle or holds keys, steps a set number of frames, then compares positions with
 * the constants of TestTrackLayout. The constructor waits for the scene, so each test starts with
 * the track loaded.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scenes.TestTrack;
using Bluelight.Kits.Vehicles;
using static Bluelight.Game.Scenes.TestTrack.TestTrackLayout;

namespace Bluelight.Game.Tests.Scenes;

public sealed class TestTrackSceneTests : IDisposable
{
    /// <summary>
    /// Turns seconds into frame counts for the steps below: 4 * 30 is 120 frames.
    /// </summary>
    const int FramesPerSecond = 30;

    readonly GameFixture game = new("TestTrack");

    public TestTrackSceneTests() => game.WaitForScene("TestTrack");

    /// <summary>
    /// Pool packs a rectangle, with its x bounds in X and Z and its z bounds in Y and W, so the
    /// middle is the mean of each pair.
    /// </summary>
    static Vector3 PoolMiddle => new((Pool.X + Pool.Z) / 2f, WaterLevel, (Pool.Y + Pool.W) / 2f);

    [Fact]
    public void TheCarDrivenIntoThePoolComesBackToItsStart()
    {
        var car = GameObject.Find(TestTrackScene.PlayerCarName)!.transform;
        car.position = PoolMiddle + new Vector3(10f, 1f, 0f);

        game.Host.StepFrames(4 * FramesPerSecond);

        Assert.True(Vector3.Distance(car.position, CarStart) < 2f, $"the car is at {car.position}");
    }

    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(65f, 12f, 70f)]
    public void TheBoatOutOfThePoolsWaterIsPutBackInIt(float x, float y, float z)
    {
        var boat = EngineObject.FindObjectOfType<BoatHull>()!.transform;
        boat.position = new Vector3(x, y, z);

        game.Host.StepFrames(FramesPerSecond);

        // Height is left out of the distance and bounded on its own, so the boat may float at any
        // level below one unit above the water.
        Assert.True(Vector3.Distance(boat.position with { Y = 0f }, BoatStart with { Y = 0f }) < 2f && boat.position.Y < WaterLevel + 1f, $"the boat is at {boat.position}");
    }

    [Fact]
    public void InAHandbrakeTurnAtSpeedTheChaseCameraSwingsRoundAtItsDistanceNotOverTheRoof()
    {
        var car = GameObject.Find(TestTrackScene.PlayerCarName)!.transform;
        var chase = EngineObject.FindObjectOfType<VehicleChaseCamera>()!;
        game.Keys.SetKey(Key.W, true);
        game.Keys.SetKey(Key.LeftShift, true);
        game.Host.StepFrames(3 * FramesPerSecond);
        game.Keys.SetKey(Key.D, true);
        game.Keys.SetKey(Key.Space, true);

        // Keeping the smallest horizontal distance over the whole turn catches a camera that cuts
        // across the roof and recovers before the end. A camera straight above the car would
        // measure 0.
        var nearest = float.PositiveInfinity;
        for (var frame = 0; frame < 3 * FramesPerSecond; frame++)
        {
            game.Host.Step();
            var offset = chase.transform.position - car.position;
            nearest = MathF.Min(nearest, new Vector2(offset.X, offset.Z).Length());
        }

        Assert.True(nearest > 0.9f * chase.tuning.Distance, $"the camera came within {nearest:0.0} m of the car");
    }

    public void Dispose() => game.Dispose();
}
