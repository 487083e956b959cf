/*
 * Starts the main scene from an in-memory profile holding unusable settings and one good value.
 * The profile is filled before the game fixture reads it, the camera is then moved for two
 * seconds, and the results are read from the running city, the audio listener and the log. Each
 * bad setting must fall back by itself, without harming the good one.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.City;

/// <summary>A profile whose numbers cannot be used (damaged or hand-edited) still starts the city, which runs on the defaults.</summary>
public sealed class DamagedProfileCityTests
{
    const int KeptCoins = 4321;

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    public void The_city_starts_and_runs_on_the_defaults_and_the_log_names_each_bad_key(float bad)
    {
        var profile = new MemoryPreferenceStore();
        // MaxValue is a finite number, so a check for NaN and infinity alone would not make that
        // case pass.
        profile.SetFloat(ProfileKeys.CameraSens.Name, bad);
        profile.SetFloat(ProfileKeys.Volume.Name, bad);
        profile.SetFloat(ProfileKeys.Resolution.Name, bad);
        profile.SetInt(ProfileKeys.TrafficDenisty.Name, int.MaxValue);
        // A sound value among the bad ones, read back at the end to show that the fallback does
        // not wipe the profile.
        profile.SetInt(ProfileKeys.Coins.Name, KeptCoins);
        using var game = new GameFixture(SceneNames.MainPlay, profile);
        game.WaitForScene(SceneNames.MainPlay);

        // Look round for two seconds.
        for (var frame = 0; frame < 60; frame++)
        {
            // Mouse movement goes through the sensitivity, so a bad value left in place could
            // spread into the yaw checked below.
            game.Host.Runtime.Input.AddMouseDelta(new Vector2(40f, 15f));
            game.Host.Step();
        }

        Assert.Equal(0, game.Host.ErrorCount);
        var city = TessikController.manager!;
        var orbit = city.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!;
        Assert.Equal(new Vector2(ProfileKeys.CameraSens.Initial), orbit.lookSensitivity);
        Assert.True(float.IsFinite(orbit.Yaw) && float.IsFinite(city.player!.transform.position.Y), $"yaw {orbit.Yaw}, player at {city.player.transform.position}");
        Assert.Equal(ProfileKeys.Volume.Initial, AudioListener.volume);
        Assert.InRange(city.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!.amount, 1, ProfileKeys.TrafficDenistyScale);
        // Exactly one warning per key: a missing warning fails, and so does one repeated on later
        // reads.
        foreach (var key in new[] { "CameraSens", "Volume", "Resolution", "TrafficDenisty" })
            Assert.Single(game.Logs.Warnings, line => line.Contains($"\"{key}\""));
        Assert.Equal(KeptCoins, ProfileKeys.ReadCoins());
    }
}
