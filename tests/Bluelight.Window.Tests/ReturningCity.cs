using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>
/// "MainPlay" in the shared window as a returning player meets it: consent answered, the opening film
/// and the first-play mission behind him, the game on the steady clock.
/// </summary>
internal static class ReturningCity
{
    public const int FrameCap = 30;

    // Only a guard: the city loads in far fewer frames.
    const int LoadFrames = 1200;

    public static MemoryPreferenceStore Preferences()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)global::Bluelight.Kits.Consent.ConsentAnswer.Declined);
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        preferences.SetInt(ProfileKeys.IntroMission.Name, ProfileKeys.IntroMission.Marker);
        return preferences;
    }

    /// <summary>Loads the city; with a <paramref name="seed"/> traffic and walkers draw the same streets each run.</summary>
    public static GameHost Start(SharedWindow window, MemoryPreferenceStore preferences, string folder, int? seed = null)
    {
        MGameManager.StartNewRun();
        var host = new GameHost(preferences, folder, window.Backend(fpsOverride: FrameCap, steady: true));
        if (seed is { } value)
        {
            host.Runtime.MakeCurrent();
            GameRandom.Seed(value);
        }
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        Assert.True(host.StepUntil(() => TessikController.manager is not null && !global::Bluelight.Kits.SceneLoader.SceneLoader.Active.Exists(), LoadFrames), "the city did not load");
        return host;
    }

    /// <summary>Saves the next frame as <paramref name="name"/>.png in <paramref name="shots"/>, to be looked at.</summary>
    public static string Shot(GameHost host, string shots, string name, ITestOutputHelper output)
    {
        Directory.CreateDirectory(shots);
        var path = Path.Combine(shots, name + ".png");
        host.RequestScreenshot(path);
        host.Step();
        output.WriteLine(path);
        return path;
    }
}
