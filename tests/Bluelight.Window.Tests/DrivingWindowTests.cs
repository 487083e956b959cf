using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>"MainPlay" as a player takes it: walk to a parked car, F, drive behind the chase camera with the car's controls, F; then a boat at the dock.</summary>
[Collection(WindowCollection.Name)]
public sealed class DrivingWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FrameCap = 30;
    const int MaxFrames = 900;

    // Kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-driving");

    static readonly Color gasGreen = Color.FromBytes(40, 150, 90);

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-driving-data-" + Guid.NewGuid().ToString("N"));

    GameHost host = null!;

    TessikController City => TessikController.manager!;

    Transform Officer => City.player!.transform;

    [WindowFact]
    public void TheOfficerDrivesACarThroughTheCityAndABoatOnTheRiver()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)global::Bluelight.Kits.Consent.ConsentAnswer.Declined);
        // Past the first-play intro, whose hand-over would take the camera as the officer gets in.
        preferences.SetInt(ProfileKeys.IntroMission.Name, ProfileKeys.IntroMission.Marker);
        // The city's opening film was seen on an earlier run.
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        MGameManager.StartNewRun();
        host = new GameHost(preferences, folder, window.Backend(fpsOverride: FrameCap, steady: true));
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        Assert.True(host.StepUntil(() => TessikController.manager is not null && !global::Bluelight.Kits.SceneLoader.SceneLoader.Active.Exists(), MaxFrames));
        Directory.CreateDirectory(shots);

        var car = Nearest<CarDriveSource>();
        WalkTo(car);
        Shot("1-at-the-car");
        Tap(Key.F);
        Assert.True(City.isPlayerInCar);
        Hold(Key.W, 4f);
        var driving = Shot("2-driving");
        using (var frame = new Screenshot(driving))
        {
            var gas = frame.BoundsWhere(new Rect(frame.Width * 0.8f, frame.Height * 0.7f, frame.Width * 0.2f, frame.Height * 0.3f), c => Screenshot.Near(c, gasGreen, 40));
            Assert.True(gas is not null, $"no GAS button in {driving}");
        }
        Hold(Key.S, 2.5f);
        Tap(Key.F);
        host.StepFrames(FrameCap);
        Assert.False(City.isPlayerInCar);
        Shot("3-out-of-the-car");

        var slip = VehicleSpawnPoints.BoatSlips(CityLayout.Default, VehicleTunings.BoatHull().Draught)[0];
        Officer.position = slip.position with { Y = 0.5f } - Vector3.UnitX * 4f;
        var boat = Nearest<BoatDriveSource>();
        WalkTo(boat);
        Tap(Key.F);
        Assert.True(City.isPlayerInBoat);
        Hold(Key.W, 5f);
        Shot("4-boat");
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    T Nearest<T>() where T : DriveSource
    {
        // Parked ones: a car of the traffic would drive off while the officer walks to it.
        Assert.True(host.StepUntil(() => Parked<T>().Any(), MaxFrames), $"no {typeof(T).Name} waits near the officer");
        return Parked<T>().OrderBy(v => Vector3.DistanceSquared(v.DoorPosition, Officer.position)).First();
    }

    static IEnumerable<T> Parked<T>() where T : DriveSource =>
        DriveSource.Waiting.OfType<T>().Where(v => !TrafficMembership.IsInTraffic(v.gameObject));

    // Faces the door with the camera and walks until the action button shows.
    void WalkTo(DriveSource vehicle)
    {
        var orbit = City.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!;
        host.ScriptedInput.SetKey(Key.W, true);
        var reached = host.StepUntil(() =>
        {
            var to = vehicle.DoorPosition - Officer.position;
            orbit.SetAngles(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, orbit.Pitch);
            // The door of this vehicle, not of another one passed on the way (the station's jetpack).
            return City.ActionButton!.activeSelf && DriveSource.NearestDoor(Officer.position) == vehicle;
        }, MaxFrames);
        host.ScriptedInput.SetKey(Key.W, false);
        host.StepFrames(FrameCap / 2);
        Assert.True(reached, $"the officer at {Officer.position} did not reach the door at {vehicle.DoorPosition}");
    }

    void Tap(Key key)
    {
        host.ScriptedInput.SetKey(key, true);
        host.Step();
        host.ScriptedInput.SetKey(key, false);
        host.Step();
    }

    void Hold(Key key, float seconds)
    {
        host.ScriptedInput.SetKey(key, true);
        host.StepFrames((int)(seconds * FrameCap));
        host.ScriptedInput.SetKey(key, false);
    }

    string Shot(string name)
    {
        var path = Path.Combine(shots, name + ".png");
        host.RequestScreenshot(path);
        host.Step();
        output.WriteLine(path);
        return path;
    }

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
