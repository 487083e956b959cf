/*
 * Compares the mode table built by the main scene with a list kept by hand, and checks the
 * components that share the controller's object. The constructor loads the scene and waits for it,
 * because both tests start from TessikController.manager. The first test walks the expected rows
 * and looks each up by mode; the second compares every static Instance with the component found on
 * the hub.
 */
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Hud;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Tests.City;

/// <summary>What the city scene places on its hub: the mode rows (every mode wired) and the owners beside the hub.</summary>
public sealed class PlayerModeTableTests : IDisposable
{
    // Mode, camera object, control set, analytics name.
    static readonly (PlayerMode Mode, string? Camera, string? Controls, string Name)[] expected =
    [
        (PlayerMode.OnFoot, CityScene.CameraName, DrivingHud.OnFootSetName, "OnFoot"),
        (PlayerMode.Car, DrivingCameras.CarCameraName, DrivingHud.CarSetName, "Car"),
        (PlayerMode.Boat, DrivingCameras.CarCameraName, DrivingHud.CarSetName, "Boat"),
        (PlayerMode.Bike, DrivingCameras.BikeCameraName, DrivingHud.CarSetName, "Bike"),
        (PlayerMode.Hover, DrivingCameras.HeliCameraName, Bluelight.Game.Vehicles.Flight.FlightHud.HoverSetName, "Flying"),
        (PlayerMode.Plane, DrivingCameras.PlaneCameraName, Bluelight.Game.Vehicles.Flight.FlightHud.PlaneSetName, "Plane"),
        (PlayerMode.Tank, DrivingCameras.CarCameraName, Bluelight.Game.Vehicles.Tank.TankHud.SetName, "Tank"),
        (PlayerMode.Train, DrivingCameras.CarCameraName, Bluelight.Game.Vehicles.Train.TrainHud.SetName, "Train"),
    ];

    /// <summary>
    /// A fresh game for each test, running the real scene, since the wiring under test is done by
    /// that scene.
    /// </summary>
    readonly GameFixture game = new(SceneNames.MainPlay);

    public PlayerModeTableTests() => game.WaitForScene(SceneNames.MainPlay);

    [Fact]
    public void TheCityFillsARowPerModeWithItsCameraControlsAndName()
    {
        var city = TessikController.manager!;
        Assert.Same(city, PlayerModeHosts.Current);
        // The first count demands a row for every enum value, the second an entry in the list
        // above. A newly added mode fails here until it has both.
        Assert.Equal(Enum.GetValues<PlayerMode>().Length, city.modes.Rows.Count);
        Assert.Equal(expected.Length, city.modes.Rows.Count);
        foreach (var (mode, camera, controls, name) in expected)
        {
            var row = city.modes[mode];
            Assert.Equal(mode, row.Mode);
            Assert.Equal(camera, row.cameraObject?.name);
            // The row's camera must be the component on its own camera object. If the object were
            // missing, both sides could be null, which is why its name is checked first.
            Assert.Same(row.cameraObject?.GetComponent<Camera>(), row.camera);
            Assert.Equal(controls, row.controls?.name);
            // The HUD is the same for all rows; only the control set differs between them.
            Assert.Equal(CityHud.PlayerControlsName, row.hud!.name);
            Assert.Equal(name, row.AnalyticsName);
        }
        // On foot is the mode the city starts in, so its row must already follow the spawned
        // officer.
        Assert.Same(city.player!.transform, city.modes[PlayerMode.OnFoot].followTarget);
        Assert.Equal(PlayerMode.OnFoot, city.Mode);
        Assert.Equal("OnFoot", BluelightGame.PlayerState().Mode);
    }

    [Fact]
    public void TheHubCarriesTheCitysOwnersAndEachIsTheOneFound()
    {
        var hub = TessikController.manager!.gameObject;

        // Same rather than equal: a second copy of an owner elsewhere in the scene would fail if
        // Instance pointed to it.
        Assert.Same(hub.GetComponent<MissionOutcomes>(), MissionOutcomes.Instance);
        Assert.Same(hub.GetComponent<CopMeter>(), CopMeter.Instance);
        Assert.Same(hub.GetComponent<CityEffects>(), CityEffects.Instance);
        Assert.Same(hub.GetComponent<CityPools>(), CityPools.Instance);
        Assert.Same(hub.GetComponent<CityGuidance>(), CityGuidance.Instance);
        // One reference per owner is sampled to show that the scene filled it in.
        Assert.NotNull(MissionOutcomes.Instance!.timer);
        Assert.NotNull(CopMeter.Instance!.bar);
        Assert.NotNull(CityEffects.Instance!.blendImage);
        Assert.NotNull(CityPools.Instance!.playerCarPool);
        Assert.NotNull(CityGuidance.Instance!.screenIndicator);
    }

    public void Dispose() => game.Dispose();
}
