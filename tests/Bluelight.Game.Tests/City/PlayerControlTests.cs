/*
 * Checks how the controller ties a player mode to its camera, its state flags and the object it
 * follows. Enter puts the controller into a mode and returns the followed transform, which the
 * tests compare with what the controller reports. One test switches the controls off and on again
 * with a start pose, others enter and leave modes, and the last counts the static camera event.
 * Each case runs on its own city fixture.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;

namespace Bluelight.Game.Tests.City;

public sealed class PlayerControlTests : IDisposable
{
    readonly CityControllerFixture city = new();

    // On foot the officer is what the camera follows; otherwise a stand-in vehicle the mode is entered with.
    Transform Enter(PlayerMode mode)
    {
        var controller = city.Controller;
        if (mode == PlayerMode.OnFoot)
            return controller.player!.transform;
        // A bare object is enough here, as these tests read only its transform.
        var vehicle = new GameObject("Vehicle").transform;
        controller.EnterMode(mode, vehicle);
        return vehicle;
    }

    /// <summary>
    /// Boat and Hover are the cases not placed: their controls and camera come back, but the
    /// vehicle stays where it was.
    /// </summary>
    [Theory]
    [InlineData(PlayerMode.OnFoot, "PlayerCamera", true)]
    [InlineData(PlayerMode.Car, "CarCamera", true)]
    [InlineData(PlayerMode.Boat, "CarCamera", false)]
    [InlineData(PlayerMode.Bike, "BikeCamera", true)]
    [InlineData(PlayerMode.Hover, "HeliCamera", false)]
    public void ControlsComeBackWithTheModesCameraAndPlaceWhatThePlayerControls(PlayerMode mode, string cameraName, bool placed)
    {
        var controller = city.Controller;
        var followed = Enter(mode);
        var officer = controller.player!.transform;
        var officerBefore = officer.position;
        var followedBefore = followed.position;
        // Looked up before the controls go off, so the same object is checked both hidden and
        // shown again.
        var camera = GameObject.Find(cameraName)!;

        controller.DisableOrEnablePlayer(false);
        Assert.False(controller.playerControls!.activeSelf);
        Assert.True(controller.dialogPanel!.activeSelf);
        Assert.False(camera.activeSelf);

        // Away from the origin and turned half round, so a vehicle left unplaced would differ in
        // position and in rotation.
        var start = CityControllerFixture.Pose(new Vector3(12f, 1f, -8f), 180f).transform;
        controller.DisableOrEnablePlayer(true, start);

        Assert.True(controller.playerControls.activeSelf);
        Assert.False(controller.dialogPanel.activeSelf);
        Assert.True(camera.activeSelf);
        Assert.Equal(placed ? start.position : followedBefore, followed.position);
        if (placed)
            Assert.Equal(start.rotation, followed.rotation);
        // In a vehicle the start pose must move the vehicle alone. On foot the officer is himself
        // the followed object, so the check does not apply.
        if (followed != officer)
            Assert.Equal(officerBefore, officer.position);
    }

    [Theory]
    [InlineData(PlayerMode.OnFoot, "PlayerCamera")]
    [InlineData(PlayerMode.Car, "CarCamera")]
    [InlineData(PlayerMode.Boat, "CarCamera")]
    [InlineData(PlayerMode.Bike, "BikeCamera")]
    [InlineData(PlayerMode.Hover, "HeliCamera")]
    [InlineData(PlayerMode.Plane, "PlaneCamera")]
    public void TheCamerasAndFlagsFollowTheMode(PlayerMode mode, string cameraName)
    {
        var controller = city.Controller;
        Enter(mode);

        Assert.Equal(mode, controller.Mode);
        Assert.Same(GameObject.Find(cameraName), controller.GetCurrentActiveCamera()!.gameObject);
        Assert.Same(GameObject.Find(cameraName), controller.CurrentModeCamera());
        // The two arrays pair up by index. For Boat only flags[1] may be true; on foot matches no
        // entry, so all five must be false.
        bool[] flags = [controller.isPlayerInCar, controller.isPlayerInBoat, controller.isPlayerOnBike, controller.isPlayerFlying, controller.isPlayerFlyingInPlane];
        PlayerMode[] flagged = [PlayerMode.Car, PlayerMode.Boat, PlayerMode.Bike, PlayerMode.Hover, PlayerMode.Plane];
        for (var i = 0; i < flags.Length; i++)
            Assert.Equal(flagged[i] == mode, flags[i]);
    }

    [Fact]
    public void LeavingAModeFollowsTheOfficerOnFootAgain()
    {
        var controller = city.Controller;
        Enter(PlayerMode.Bike);

        controller.LeaveMode();

        Assert.Equal(PlayerMode.OnFoot, controller.Mode);
        Assert.Same(controller.player!.transform, controller.CurrentMode.followTarget);
        Assert.Same(GameObject.Find("PlayerCamera"), controller.CurrentModeCamera());
    }

    [Fact]
    public void ChangingModeTellsTheCameraSubscribersOnce()
    {
        var told = 0;
        void Count() => told++;
        TessikController.onCameraChanged += Count;
        city.Controller.EnterMode(PlayerMode.Car, new GameObject("Car").transform);
        city.Controller.LeaveMode();
        // The event is static and would keep the handler beyond this test. The camera call after
        // it is therefore outside the count, and the 2 are one for entering and one for leaving.
        TessikController.onCameraChanged -= Count;
        city.Controller.CurrentActiveCamera();

        Assert.Equal(2, told);
    }

    public void Dispose() => city.Dispose();
}
