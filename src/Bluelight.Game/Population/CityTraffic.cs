using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Population;

/// <summary>
/// The city's traffic: a spawner of cars and motorbikes over the city's lanes with the pool of 50,
/// set as the controller's traffic spawner (its amount follows the traffic density), a second one
/// that keeps its own number of walkers on the sidewalks and zebras, both following the player,
/// and the controller's driver figures made into drivers that get out and walk away. The build
/// yields after each vehicle template is made, so that a loader can spread it over frames.
/// </summary>
public static class CityTraffic
{
    public const string SpawnerName = "TrafficSpawner";
    public const string WalkerSpawnerName = "PedestrianSpawner";
    public const int PoolSize = 50;

    // Vehicles appear from 20 m (out of the player's way) to 120 m, walkers from 15 m to 80 m: close
    // enough that the streets in view look busy, far enough that nobody appears under the player's nose.
    const float RingCentre = 70f;
    const float RingHalfWidth = 50f;
    const float WalkerRingCentre = 47f;
    const float WalkerRingHalfWidth = 32f;

    // Walkers further than this hold their pose and stop sweeping ahead.
    const float WalkerAnimationRange = 35f;

    /// <summary>Builds the traffic, yielding the number of vehicle templates made so far after each one.</summary>
    public static IEnumerable<int> Build(TessikController controller, CityPools pools, GeneratedCity city, TrafficMix? mix = null)
    {
        mix ??= TrafficMix.City;
        RigDrivers(pools.drivers, pools.trafficDriverPool, bike: false);
        RigDrivers(pools.bikeDrivers, pools.bikeTrafficDriverPool, bike: true);

        // The lanes' crossing and turn lookups take a while: worked out beside the rest of the load, so
        // that the first member placed finds them ready instead of stalling its frame of play.
        Task.Run(city.lanes.BuildIndex);

        var templates = new List<TSSpawnVehicles>();
        foreach (var template in TrafficTemplates.Vehicles(mix))
        {
            templates.Add(template);
            yield return templates.Count;
        }

        var vehicles = Spawner(SpawnerName, city, templates, PoolSize, ProfileKeys.StartingTrafficDenisty);
        vehicles.density = TrafficDensitySetting.Current;
        vehicles.MaxDistance = RingCentre;
        vehicles.Offset = RingHalfWidth;
        controller.trafficSpawner = vehicles.gameObject;

        var walkers = Spawner(WalkerSpawnerName, city, TrafficTemplates.Walkers(mix), mix.WalkerPool, mix.WalkersActive);
        walkers.MaxDistance = WalkerRingCentre;
        walkers.Offset = WalkerRingHalfWidth;
        walkers.closerRange = WalkerAnimationRange;
    }

    static MTSTrafficSpawner Spawner(string name, GeneratedCity city, List<TSSpawnVehicles> templates, int pool, int amount)
    {
        var go = new GameObject(name);
        if (city.spawnPoints.Count > 0)
            go.transform.position = city.spawnPoints[0].position;
        var spawner = go.AddComponent<MTSTrafficSpawner>();
        spawner.manager = city.lanes;
        spawner.cars = templates;
        spawner.totalAmountOfCars = pool;
        spawner.amount = amount;
        return spawner;
    }

    static void RigDrivers(List<GameObject> templates, GameObject? pool, bool bike)
    {
        foreach (var template in templates)
            TrafficTemplates.Driver(template, bike);
        if (pool is null)
            return;
        foreach (var child in pool.transform.Children)
            TrafficTemplates.Driver(child.gameObject, bike);
    }
}
