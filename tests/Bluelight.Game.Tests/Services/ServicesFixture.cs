using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Consent;
using Bluelight.Kits.Ads;
using Bluelight.Kits.InSceneAds;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Tests.Services;

/// <summary>
/// A headless run with its own data folder and every service put back to a fresh run's state: the
/// local ad network, the local consent service, a network that answers, no links really opened.
/// </summary>
public sealed class ServicesFixture : IDisposable
{
    public ServicesFixture(string firstScene, MemoryPreferenceStore? preferences = null, bool online = true)
    {
        MGameManager.StartNewRun();
        AdServices.Use(null);
        ConsentServices.Use(null);
        AppOpenAdManager.Forget();
        InSceneAdSdk.Reset();
        Connectivity.Probe = () => online;
        UrlOpener.Launcher = Links;
        Folder = Path.Combine(Path.GetTempPath(), "bluelight-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new GameHost(Preferences, Folder);
        TessikController.quietLogs = false;
        BluelightGame.Start(Host.Runtime, firstScene);
        Host.Step();
    }

    public GameHost Host { get; }

    public MemoryPreferenceStore Preferences { get; }

    public string Folder { get; }

    public RecordingLauncher Links { get; } = new();

    public LocalAdNetwork Network => AdServices.Local!;

    public string ActiveScene => Host.Runtime.Scenes.activeSceneName;

    /// <summary>Steps until the condition holds, failing with <paramref name="what"/> if it never does.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 600) =>
        Assert.True(Host.StepUntil(condition, maxFrames), $"never happened: {what}");

    public void Click(string objectName)
    {
        var button = Assert.IsType<Bluelight.Engine.UI.Button>(Host.Runtime.Ui.FindWidget(objectName));
        Host.Runtime.Input.SetMousePosition(button.rectTransform.screenRect.center);
        Host.ScriptedInput.SetButton(MouseButton.Left, true);
        Host.Step();
        Host.ScriptedInput.SetButton(MouseButton.Left, false);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Enabled = true;
        Connectivity.Probe = null!;
        UrlOpener.Launcher = new DesktopUrlLauncher();
        AdServices.Use(null);
        ConsentServices.Use(null);
        AppOpenAdManager.Forget();
        InSceneAdSdk.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
