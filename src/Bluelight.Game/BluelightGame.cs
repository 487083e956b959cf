using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Population;
using Bluelight.Game.Scenes;
using Bluelight.Kits.SceneLoader;

namespace Bluelight.Game;

/// <summary>Puts the game into a runtime: its scenes and its loading screen, then the first scene.</summary>
public static class BluelightGame
{
    /// <summary>Registers everything and asks for <paramref name="firstScene"/> (the consent step unless told otherwise).</summary>
    public static void Start(GameRuntime runtime, string? firstScene = null)
    {
        // The loading screen below is the runtime's own, like every game static.
        runtime.MakeCurrent();
        GameScenes.Register(runtime.Scenes);
        SceneLoader.ScreenTemplate ??= LoadingScreenPrefab.Build();
        var scene = firstScene ?? GameScenes.First;
        if (!runtime.Scenes.IsRegistered(scene))
            throw new ArgumentException($"There is no scene named '{scene}'. Scenes: {string.Join(", ", runtime.Scenes.RegisteredNames)}");
        runtime.Scenes.LoadScene(scene);
    }

    /// <summary>The pursuit's stars for the run report: 0 while no pursuit runs.</summary>
    public static int WantedLevel() => Police.Pursuit.MPoliceController.Current is { isPursuing: true } pursuit ? pursuit.activeStar : 0;

    /// <summary>Where the player is and what they control, for the run report; null until there is a player.</summary>
    public static (Vector3? Position, string? Mode) PlayerState()
    {
        var city = TessikController.manager;
        if (!city.Exists() || !city.player.Exists())
            return (null, null);
        return (city.player.transform.position, city.CurrentMode.AnalyticsName);
    }

    /// <summary>The running mission's name for the run report, or null in free roam and outside the city.</summary>
    public static string? MissionName() => Missions.MissionLifecycle.Instance?.MissionName;

    /// <summary>How many traffic vehicles and walkers are out, for the run report; null where the scene has no such spawner.</summary>
    public static (int? Vehicles, int? Walkers) TrafficState() =>
        (ActiveIn(CityTraffic.SpawnerName), ActiveIn(CityTraffic.WalkerSpawnerName));

    static int? ActiveIn(string spawnerName) => GameObject.Find(spawnerName)?.GetComponent<MTSTrafficSpawner>()?.activeCount;
}
