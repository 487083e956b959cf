/*
 * Loads the test track scene and takes over its vehicles by keyboard, as a player would. The
 * constructor waits for the scene, and each test then taps a vehicle's key, steps a frame and
 * reads the craft now in use from the chase camera's playerCar. Because that reference changes
 * with every switch, it is read again after each tap, while a craft fetched earlier is kept to
 * check that it was switched off.
 */
using Bluelight.Engine;
using Bluelight.Game.Scenes;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>The test track as it is built: each flying craft and the tank is taken on its key and answers the keys.</summary>
public sealed class TestTrackVehiclesTests : IDisposable
{
    const int FramesPerSecond = 30;

    readonly GameFixture game = new(GameScenes.TestTrack);

    public TestTrackVehiclesTests() => game.WaitForScene(GameScenes.TestTrack);

    static VehicleChaseCamera Chase => EngineObject.FindObjectOfType<VehicleChaseCamera>()!;

    [Theory]
    [InlineData(Key.H, "Helicopter")]
    [InlineData(Key.J, "JetPack")]
    public void AHoverCraftTakenOnItsKeyClimbsOnEAndTheKeyAgainGoesBackToTheCar(Key key, string name)
    {
        game.StepFrames(2);
        game.Tap(key);
        game.StepFrames(1);
        var craft = Chase.playerCar!.GetComponent<HoverFlightController>()!;
        Assert.Equal(name, craft.name);
        Assert.True(craft.enabled);
        var start = craft.transform.position.Y;
        game.Hold(2f, Key.E);
        // Eight metres in two seconds asks for an average of 4 m/s, spin-up from rest included.
        Assert.True(craft.transform.position.Y > start + 8f, $"climbed only to {craft.transform.position.Y}");
        game.Tap(key);
        game.StepFrames(1);
        Assert.False(craft.enabled);
        // The second tap of the same key hands the camera a vehicle with a CarController again,
        // which the hover craft is not expected to be.
        Assert.NotNull(Chase.playerCar!.GetComponent<CarController>());
    }

    [Fact]
    public void ThePlaneTakesOffOnTheThrustKeyAndTheTankDrivesOnItsKey()
    {
        game.StepFrames(2);
        game.Tap(Key.P);
        game.StepFrames(1);
        var plane = Chase.playerCar!.GetComponent<ControlSwitch>()!;
        Assert.False(plane.InAir);
        game.Hold(1.5f, Key.E);
        Assert.True(plane.InAir);
        // The limit is a number of steps, 15 × 30 = 450. InAir already holds at this point, so the
        // height shows that the plane really climbs away.
        Assert.True(game.Host.StepUntil(() => plane.transform.position.Y > 5f, 15 * FramesPerSecond), $"still at {plane.transform.position}");

        // The switch is made while the plane is still flying, with no landing first.
        game.Tap(Key.T);
        game.StepFrames(1);
        var tank = Chase.playerCar!.GetComponent<CarController>()!;
        Assert.Equal("Tank", tank.name);
        game.Hold(3f, Key.W);
        Assert.True(tank.speed > 10f, $"only {tank.speed} km/h");
    }

    public void Dispose() => game.Dispose();
}
