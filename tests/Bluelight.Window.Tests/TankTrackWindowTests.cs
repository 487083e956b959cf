/*
 * Drives a tank through the city scene with a held key and checks that the texture offset of its
 * left track changes as it goes. The test starts the city, seats the player in the tank, then
 * three times steps the game, points a camera of its own at the track and takes two shots. The
 * offset is read before the shots and again after them, so the check rests on Shot letting the
 * game run on. StartCity must come first, because it sets the host that the test, Shot and Dispose
 * share.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Kits.Character;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>
/// "MainPlay" in the window: the officer drives the tank along the street before the station, seen
/// from beside the road, and its tracks' links run under it. The shots are kept to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TankTrackWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FrameCap = ReturningCity.FrameCap;
    const int MaxFrames = 900;
    static readonly Vector3 stand = new(-140f, 0.05f, -238.5f);
    // Beside the road, level with the tracks.
    static readonly Vector3 sideView = new(-4.5f, 0.6f, -1f);

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-tank-tracks");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-tank-tracks-data-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Null until StartCity has run, hence the null check in Dispose for a test that fails before
    /// that.
    /// </summary>
    GameHost host = null!;

    [WindowFact]
    public void TheTracksRunAsTheTankDrives()
    {
        StartCity();
        var city = TessikController.manager!;
        var tank = EngineObject.Instantiate(TankRigs.Tank(), stand, EulerAngles.Euler(0f, 270f, 0f)).GetComponent<TankDriveSource>()!;
        host.StepFrames(2);
        city.player!.transform.position = tank.DoorPosition with { Y = 0.2f };
        host.StepFrames(1);
        Assert.True(city.player.GetComponent<DriveAbility>()!.EnterVehicle(tank));
        host.StepFrames(FrameCap);

        var eye = new GameObject("SideView");
        var camera = eye.AddComponent<Camera>();
        // The highest possible value, so no other camera in the scene can outrank the side view.
        camera.priority = int.MaxValue;
        var tracks = tank.tankWheels!;
        var links = tracks.leftTrack!.material!;
        host.ScriptedInput.SetKey(Key.W, true);
        for (var i = 0; i < 3; i++)
        {
            host.StepFrames(FrameCap / 3);
            // Both points are given in the tank's own space, so the camera is placed anew after
            // each stretch of driving.
            eye.transform.position = tank.transform.TransformPoint(sideView);
            eye.transform.LookAt(tank.transform.TransformPoint(new Vector3(-1.35f, 0.4f, 0f)));
            var offset = links.mainTextureOffset.X;
            Shot($"tank-{i}a-driving");
            Shot($"tank-{i}b-a-frame-on");
            Assert.NotEqual(offset, links.mainTextureOffset.X);
        }
        host.ScriptedInput.SetKey(Key.W, false);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    void StartCity()
    {
        var preferences = ReturningCity.Preferences();
        preferences.SetInt(ProfileKeys.TrafficDenisty.Name, 0);
        host = ReturningCity.Start(window, preferences, folder);
        host.StepFrames(FrameCap);
    }

    string Shot(string name) => ReturningCity.Shot(host, shots, name, output);

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
