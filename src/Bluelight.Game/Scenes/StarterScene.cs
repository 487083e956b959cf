using Bluelight.Game.Core;
using Bluelight.Game.Core.Quality;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Services.InSceneAds;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Scenes;

/// <summary>Start-up: a title card, the services that live for the whole run, then the main menu a second later.</summary>
public sealed class StarterScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        _ = new PlaceholderScreen(SceneNames.Starter, "Starting up...");
        // Made before the starter, which hands the ad manager its later calls when it starts.
        FirebaseInit.Create();
        ZqAdManager.Create();
        GadsMeInit.Create();
        DebugLogView.Create();
        var starter = new GameObject("Starter");
        starter.AddComponent<Starter>().sceneName = SceneNames.MainMenu;
        starter.AddComponent<PerformanceSettings>();
        starter.AddComponent<StartupBB>();
        return [];
    }
}
