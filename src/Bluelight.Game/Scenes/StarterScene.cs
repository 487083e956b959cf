using Bluelight.Game.Core;
using Bluelight.Game.Core.Quality;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Services.InSceneAds;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Scenes;

/// <summary>Start-up: the splash with its progress, the services that live for the whole run, then the main menu a second later.</summary>
public sealed class StarterScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        // Made before the starter, which hands the ad manager its later calls when it starts.
        FirebaseInit.Create();
        ZqAdManager.Create();
        GadsMeInit.Create();
        DebugLogView.Create();
        var starter = new GameObject("Starter").AddComponent<Starter>();
        starter.sceneName = SceneNames.MainMenu;
        StartupSplashPrefab.Build(starter);
        starter.gameObject.AddComponent<PerformanceSettings>();
        starter.gameObject.AddComponent<StartupBB>();
        return [];
    }
}
