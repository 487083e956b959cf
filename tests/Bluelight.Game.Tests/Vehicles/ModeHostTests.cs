/*
 * Boards a waiting car or boat in the loaded main scene, leaves it again, and checks that
 * everything tied to the mode switches over together. A helper finds the vehicle nearest the
 * officer, and the test then enters and exits through the drive ability, stepping the host once
 * after each. After both steps it compares the city's mode, the current drive source, the reported
 * player state, and the camera and controls of the two mode rows involved.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>Every vehicle kind the city has enters its mode through the city's mode host and leaves it on foot again.</summary>
public sealed class ModeHostTests : IDisposable
{
    const int FramesPerSecond = 30;

    readonly GameFixture game = new(SceneNames.MainPlay);

    public ModeHostTests() => game.WaitForScene(SceneNames.MainPlay);

    static TessikController City => TessikController.manager!;

    GameObject Officer => City.player!;

    DriveSource Waiting(PlayerMode mode)
    {
        // Boats wait at the slips, so the officer is first moved to 4 m beside the first one; the
        // search below only looks at what waits near the officer.
        if (mode == PlayerMode.Boat)
        {
            var slip = VehicleSpawnPoints.BoatSlips(CityLayout.Default, VehicleTunings.BoatHull().Draught)[0];
            Officer.transform.position = slip.position with { Y = 1f } - Vector3.UnitX * 4f;
        }
        // Not the traffic's cars, which drive on.
        IEnumerable<DriveSource> Ready() => DriveSource.Waiting.Where(v => v.Mode == mode && !TrafficMembership.IsInTraffic(v.gameObject));
        Assert.True(game.Host.StepUntil(() => Ready().Any(), 10 * FramesPerSecond), $"no vehicle of {mode} waits near the officer");
        // Several may be ready at once; taking the nearest by squared distance gives the same
        // order as true distance.
        return Ready().OrderBy(v => Vector3.DistanceSquared(v.transform.position, Officer.transform.position)).First();
    }

    [Theory]
    [InlineData(PlayerMode.Car)]
    [InlineData(PlayerMode.Boat)]
    public void EnteringAndLeavingGoesThroughTheHostAndRestoresOnFoot(PlayerMode mode)
    {
        var vehicle = Waiting(mode);
        var ability = Officer.GetComponent<DriveAbility>()!;
        var onFoot = City.modes[PlayerMode.OnFoot];
        var row = City.modes[mode];
        var told = 0;
        // A named local function is used so that the very same handler can be removed after the
        // exit.
        void Count() => told++;
        TessikController.onCameraChanged += Count;

        Assert.True(ability.EnterVehicle(vehicle));
        game.Host.Step();

        Assert.Equal(mode, City.Mode);
        Assert.Same(vehicle, DriveSource.current);
        // The camera row has to follow this vehicle in particular, not just any vehicle of the
        // same mode.
        Assert.Same(vehicle.transform, row.followTarget);
        Assert.Equal(row.AnalyticsName, BluelightGame.PlayerState().Mode);
        Assert.True(row.cameraObject!.activeSelf);
        Assert.False(onFoot.cameraObject!.activeSelf);
        Assert.True(row.controls!.activeSelf);
        Assert.False(onFoot.controls!.activeSelf);
        Assert.Same(row.camera, City.GetCurrentActiveCamera());

        Assert.True(ability.ExitVehicle());
        game.Host.Step();
        // The event is static and outlives this test's scene, so the handler is taken off again.
        TessikController.onCameraChanged -= Count;

        Assert.Equal(PlayerMode.OnFoot, City.Mode);
        Assert.Null(DriveSource.current);
        Assert.Equal("OnFoot", BluelightGame.PlayerState().Mode);
        Assert.True(onFoot.cameraObject.activeSelf);
        Assert.False(row.cameraObject.activeSelf);
        Assert.True(onFoot.controls.activeSelf);
        Assert.False(row.controls.activeSelf);
        Assert.Same(onFoot.camera, City.GetCurrentActiveCamera());
        // One notice for entering and one for leaving: a higher count would mean that a single
        // switch was announced twice.
        Assert.Equal(2, told);
    }

    public void Dispose() => game.Dispose();
}
