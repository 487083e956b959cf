using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Tests;

/// <summary>
/// A fresh headless run of the game with an empty in-memory profile. Tests count its errors
/// themselves. With a seed the run's draws (traffic, reactions) repeat from run to run.
/// </summary>
public sealed class GameFixture : SceneTest
{
    /// <param name="openingFilm">A first visit to the city, with its opening film; otherwise the film was seen on an earlier run.</param>
    public GameFixture(string? firstScene = null, MemoryPreferenceStore? preferences = null, int? seed = null, bool openingFilm = false) : base(FreshRun(preferences, openingFilm))
    {
        if (seed is { } value)
            GameRandom.Seed(value);
        ErrorsFail = false;
        Preferences = (MemoryPreferenceStore)Runtime.Preferences;
        // Tests read the log after the city has started.
        TessikController.quietLogs = false;
        BluelightGame.Start(Runtime, firstScene);
        Host.Step();
    }

    public MemoryPreferenceStore Preferences { get; }

    public string ActiveScene => Runtime.Scenes.activeSceneName;

    /// <summary>Steps until <paramref name="scene"/> is active and its loading screen has gone, and then its first frame, in which everything in it starts.</summary>
    public void WaitForScene(string scene, int maxFrames = 300)
    {
        StepUntil($"scene {scene} (still in {ActiveScene})",
            () => ActiveScene == scene && !global::Bluelight.Kits.SceneLoader.SceneLoader.Active.Exists(), maxFrames);
        Host.Step();
    }

    /// <summary>Esc in the city: opens its menu, and waits out and closes the interstitial that opening asks for, as a player would.</summary>
    public void OpenCityMenu()
    {
        Tap(Key.Escape);
        if (global::Bluelight.Game.Services.Ads.AdServices.Local?.Showing is not { IsAlive: true } ad)
            return;
        StepUntil("the interstitial can be closed", () => ad.CanClose, 30 * 30);
        Click(global::Bluelight.Kits.Ads.HouseAdScreen.CloseButtonName);
        Host.Step();
    }

    /// <summary>The names of the cameras that could draw the world now (the highest of them draws).</summary>
    public static string[] DrawingCameras() =>
        [.. EngineObject.FindObjectsOfType<Camera>().Where(camera => camera.isActiveAndEnabled).Select(camera => camera.name)];

    protected override void OnDispose()
    {
        Log.Enabled = true;
        Log.MinimumLevel = LogLevel.Info;
    }

    static MemoryPreferenceStore FreshRun(MemoryPreferenceStore? preferences, bool openingFilm)
    {
        MGameManager.StartNewRun();
        preferences ??= new MemoryPreferenceStore();
        // A returning player who declined on an earlier run: the consent dialog does not stop the run.
        if (!preferences.HasKey(ProfileKeys.ConsentAnswer.Name))
            preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)global::Bluelight.Kits.Consent.ConsentAnswer.Declined);
        if (!openingFilm)
            preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        return preferences;
    }
}
