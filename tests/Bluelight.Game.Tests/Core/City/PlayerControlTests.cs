/*
 * Checks how the city controller switches between the player's modes: which camera each one uses,
 * what happens when the controls are taken away and given back, and that a camera change is
 * announced. EnterMode puts the controller's flags into one mode, and the tests then call the
 * controller and read the scene objects set up by CityControllerFixture. xUnit builds a new
 * instance of the class for each test case, so each case has its own fixture, released by Dispose.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core.City;

namespace Bluelight.Game.Tests.Core.City;

public sealed class PlayerControlTests : IDisposable
{
    readonly CityControllerFixture city = new();

    /// <summary>
    /// Writes all five flags on each call, so a mode set earlier can't linger. "foot" matches none
    /// of them and leaves them all false.
    /// </summary>
    static void EnterMode(TessikController controller, string mode)
    {
        controller.isPlayerInCar = mode == "car";
        controller.isPlayerInBoat = mode == "boat";
        controller.isPlayerOnBike = mode == "bike";
        controller.isPlayerFlying = mode == "flying";
        controller.isPlayerFlyingInPlane = mode == "plane";
    }

    [Theory]
    [InlineData("foot", "PlayerCamera", "PoliceOfficerOne")]
    [InlineData("car", "CarCamera", "FollowedCar")]
    [InlineData("boat", "CarCamera", null)]
    [InlineData("bike", "BikeCamera", "FollowedBike")]
    [InlineData("flying", "HeliCamera", null)]
    public void ControlsComeBackWithTheModesCameraAndPlaceWhatThePlayerControls(string mode, string cameraName, string? movedName)
    {
        var controller = city.Controller;
        EnterMode(controller, mode);
        var movable = new[] { controller.player!.transform, controller.carCameraTarget!, controller.bikeCameraTarget! };
        // Positions are copied before anything is switched, so the loop at the end can also prove
        // that the objects not named by movedName stayed put.
        var before = movable.Select(t => t.position).ToArray();
        var camera = GameObject.Find(cameraName)!;

        controller.DisableOrEnablePlayer(false);
        Assert.False(controller.playerControls!.activeSelf);
        Assert.True(controller.dialogPanel!.activeSelf);
        Assert.False(camera.activeSelf);

        var start = CityControllerFixture.Pose(new Vector3(12f, 1f, -8f), 180f).transform;
        controller.DisableOrEnablePlayer(true, start);

        Assert.True(controller.playerControls.activeSelf);
        Assert.False(controller.dialogPanel.activeSelf);
        Assert.True(camera.activeSelf);
        for (var i = 0; i < movable.Length; i++)
        {
            // For boat and flying movedName is null, which matches no object name, so all three
            // positions must equal those taken before.
            var moved = movable[i].gameObject.name == movedName;
            Assert.Equal(moved ? start.position : before[i], movable[i].position);
            if (moved)
                Assert.Equal(start.rotation, movable[i].rotation);
        }
    }

    [Theory]
    [InlineData("foot", "PlayerCamera")]
    [InlineData("car", "CarCamera")]
    [InlineData("boat", "CarCamera")]
    [InlineData("bike", "BikeCamera")]
    [InlineData("flying", "HeliCamera")]
    [InlineData("plane", "PlaneCamera")]
    public void TheActiveCameraFollowsTheMode(string mode, string cameraName)
    {
        var controller = city.Controller;
        EnterMode(controller, mode);

        Assert.Same(GameObject.Find(cameraName), controller.GetCurrentActiveCamera()!.gameObject);
    }

    [Fact]
    public void ChangingCameraTellsTheSubscribers()
    {
        var told = 0;
        void Count() => told++;
        TessikController.onCameraChanged += Count;
        city.Controller.CurrentActiveCamera();
        // The event is static and outlives this test, so the handler comes off before the assert,
        // which could throw.
        TessikController.onCameraChanged -= Count;

        Assert.Equal(1, told);
    }

    public void Dispose() => city.Dispose();
}
