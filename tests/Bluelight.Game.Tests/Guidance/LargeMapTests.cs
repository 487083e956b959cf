/*
 * Checks opening and closing the large map in the different player modes, by method call and by
 * key. Opening swaps the mode's camera and the player's controls for the map and frees the cursor;
 * closing reverses that, except that the mission variant leaves the controls hidden. EnterMode
 * puts the city in a mode and returns the object that the map is expected to switch off.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;

namespace Bluelight.Game.Tests.Guidance;

public sealed class LargeMapTests : IDisposable
{
    readonly MapRig rig = new();

    TessikController City => rig.Controller;

    public static TheoryData<string> Modes => ["foot", "car", "boat", "bike", "flying", "plane"];

    [Theory]
    [MemberData(nameof(Modes))]
    public void OpeningHidesTheModesCameraAndTheControlsAndClosingBringsThemBack(string mode)
    {
        var camera = EnterMode(mode);
        // The cursor starts locked so that both its release on opening and its return on closing
        // can be seen.
        Input.cursorLocked = true;
        // The view is moved away from the player first; otherwise the check that opening centres
        // it on them could pass without any centring.
        rig.FullMap.CenterOn(new Vector3(-400f, 0f, 400f));

        rig.Open();

        Assert.Same(camera, rig.LargeMap.cam);
        Assert.False(camera.activeSelf);
        Assert.False(City.playerControls!.activeSelf);
        Assert.True(rig.LargeMap.largeCamera!.activeSelf);
        Assert.True(rig.Close.activeSelf);
        Assert.False(Input.cursorLocked);
        var player = City.player!.transform.position;
        Assert.Equal(new Vector2(player.X, player.Z), rig.FullMap.Center);

        rig.LargeMap.CloseLargeMap();

        Assert.True(camera.activeSelf);
        Assert.True(City.playerControls!.activeSelf);
        Assert.False(rig.LargeMap.largeCamera!.activeSelf);
        Assert.True(Input.cursorLocked);
        // The map remembers the hidden camera only while it is open.
        Assert.Null(rig.LargeMap.cam);
    }

    [Fact]
    public void ClosingInAMissionLeavesTheControlsHidden()
    {
        rig.Open();
        rig.LargeMap.CloseLargeMapInMission();

        Assert.True(City.modes[PlayerMode.OnFoot].cameraObject!.activeSelf);
        Assert.False(City.playerControls!.activeSelf);
        Assert.False(rig.LargeMap.IsOpen);
    }

    [Fact]
    public void MTogglesTheMapAndEscClosesItWithoutOpeningThePauseMenu()
    {
        // Back is raised when Esc finds nothing to close. The first Esc is used up by the open
        // map, so the count stays 0; the second finds the map shut and makes it 1.
        var backs = 0;
        rig.Host.Runtime.Ui.Back += () => backs++;

        rig.Tap(Key.M);
        Assert.True(rig.LargeMap.IsOpen);
        rig.Tap(Key.M);
        Assert.False(rig.LargeMap.IsOpen);

        rig.Tap(Key.M);
        rig.Tap(Key.Escape);
        Assert.False(rig.LargeMap.IsOpen);
        Assert.Equal(0, backs);
        rig.Tap(Key.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void TheMapStaysShutWhileTheGameIsPaused()
    {
        // Time scale is set through a static, so the finally block puts it back even when the
        // assertion throws.
        Time.timeScale = 0f;
        try
        {
            rig.Tap(Key.M);
            Assert.False(rig.LargeMap.IsOpen);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    GameObject EnterMode(string mode)
    {
        switch (mode)
        {
            case "car":
            case "boat":
                // The car camera hangs under the rig that follows the car: the rig is what goes.
                var rigObject = new GameObject("CarCameraRig");
                // This must happen before the map opens, because the map looks for the object to
                // hide at that moment.
                City.modes[PlayerMode.Car].cameraObject!.transform.SetParent(rigObject.transform);
                // A boat shares the car's camera, so both modes expect the same rig to be hidden.
                City.EnterMode(mode == "car" ? PlayerMode.Car : PlayerMode.Boat, new GameObject("Vehicle").transform);
                return rigObject;
            case "bike":
                City.EnterMode(PlayerMode.Bike, new GameObject("Bike").transform);
                return City.modes[PlayerMode.Bike].cameraObject!;
            case "flying":
                City.EnterMode(PlayerMode.Hover, new GameObject("Helicopter").transform);
                return City.modes[PlayerMode.Hover].cameraObject!;
            case "plane":
                City.EnterMode(PlayerMode.Plane, new GameObject("Plane").transform);
                return City.modes[PlayerMode.Plane].cameraObject!;
            // On foot is the mode the city starts in, so nothing has to be entered.
            default:
                return City.modes[PlayerMode.OnFoot].cameraObject!;
        }
    }

    public void Dispose() => rig.Dispose();
}
