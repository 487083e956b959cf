using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game;
using Bluelight.Game.Core;
using Bluelight.Game.Core.City;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Tests;

/// <summary>A fresh headless run of the game with an empty in-memory profile.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(string? firstScene = null, MemoryPreferenceStore? preferences = null)
    {
        MGameManager.StartNewRun();
        Preferences = preferences ?? new MemoryPreferenceStore();
        // A returning player who declined on an earlier run: the consent dialog does not stop the run.
        if (!Preferences.HasKey(ProfileKeys.ConsentAnswer.Name))
            Preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)global::Bluelight.Kits.Consent.ConsentAnswer.Declined);
        Host = new GameHost(Preferences);
        // Tests read the log after the city has started.
        TessikController.quietLogs = false;
        BluelightGame.Start(Host.Runtime, firstScene);
        Host.Step();
    }

    public GameHost Host { get; }

    public MemoryPreferenceStore Preferences { get; }

    public string ActiveScene => Host.Runtime.Scenes.activeSceneName;

    /// <summary>Steps until <paramref name="scene"/> is active and its loading screen has gone.</summary>
    public void WaitForScene(string scene, int maxFrames = 300)
    {
        var reached = Host.StepUntil(() => ActiveScene == scene && !global::Bluelight.Kits.SceneLoader.SceneLoader.Active.Exists(), maxFrames);
        Assert.True(reached, $"expected scene {scene}, still in {ActiveScene}");
    }

    /// <summary>Clicks the button on the named object as the player would.</summary>
    public void Click(string objectName)
    {
        var widget = Host.Runtime.Ui.FindWidget(objectName);
        var button = Assert.IsType<Button>(widget);
        Host.Runtime.Input.SetMousePosition(button.rectTransform.screenRect.center);
        Host.ScriptedInput.SetButton(MouseButton.Left, true);
        Host.Step();
        Host.ScriptedInput.SetButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>Esc in the city: opens its menu.</summary>
    public void OpenCityMenu()
    {
        Host.ScriptedInput.SetKey(Key.Escape, true);
        Host.Step();
        Host.ScriptedInput.SetKey(Key.Escape, false);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Enabled = true;
        Log.MinimumLevel = LogLevel.Info;
    }
}
