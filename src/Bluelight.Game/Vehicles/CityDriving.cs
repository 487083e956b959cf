using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles.Pools;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// Driving in the city: the vehicle cameras, the HUD's control sets, the spawn points from the
/// layout, the vehicle pools filled from the prefabs, the train on the rail loop, the five spawners (the car spawner also runs
/// the periodic city tick), F at a door, the seated driver's pose and the scene's sounds.
/// </summary>
public static class CityDriving
{
    public const string SpawnersName = "VehicleSpawners";
    public const float CarRadius = 140f;
    public const float DockRadius = 220f;
    public const float AirfieldRadius = 260f;
    public const int PooledCars = 8;
    public const int PooledBikes = 2;
    const int BikeEvery = 7;
    const int TankSlot = 4;
    public const int PooledBoats = 4;
    public const int PooledAircraft = 3;
    public const int PooledJetPacks = 3;
    public const int ReadyRockets = 6;

    /// <summary>Wires it all into <paramref name="city"/> and <paramref name="pools"/>; returns the vehicle cameras for the quality steps.</summary>
    public static IReadOnlyList<Camera> Build(TessikController city, CityPools pools, GeneratedCity generated)
    {
        var cameras = DrivingCameras.Build(city);
        DrivingHud.Build(city);
        Flight.FlightHud.Build(city);
        Tank.TankHud.Build(city);
        Train.TrainHud.Build(city);
        var boat = VehicleTunings.BoatHull();
        VehicleSpawnPoints.Build(generated.layout, boat.Draught);
        FillPools(pools, generated.layout.river.waterLevel);

        var spawners = new GameObject(SpawnersName);
        Spawner<MPlayerCarSpawner>(spawners, VehicleLayers.CarSpawnPoints, CarRadius);
        Spawner<MBoatSpawner>(spawners, VehicleLayers.BoatSpawnPoints, DockRadius);
        Spawner<MHeliSpawner>(spawners, VehicleLayers.HeliSpawnPoints, AirfieldRadius);
        Spawner<MPlaneSpawner>(spawners, VehicleLayers.PlaneSpawnPoints, AirfieldRadius);
        Spawner<JetPackSpawner>(spawners, VehicleLayers.JetPackSpawnPoints, CarRadius);

        Train.TrainRigs.Build(generated.layout);
        Rockets(city.GetComponent<CityEffects>());
        if (city.GetComponent<CityEffects>() is { } effects && city.playerControls is { } hud)
            Weapons.AimMarker.Build(hud.transform, effects);
        city.gameObject.AddComponent<VehicleEntry>();
        city.gameObject.AddComponent<DriverFigurePose>();
        AudioManagerPrefab.Build(city.transform);
        return cameras;
    }

    // Police cars, private cars in new colours and taxis in turn, with police bikes and a tank among them; boats; helicopters, planes and jetpacks.
    static void FillPools(CityPools pools, float waterLevel)
    {
        var police = PlayerVehicleRigs.Car(CarLiveries.Police, VehicleTunings.PoliceCar, recolour: false);
        var sedan = PlayerVehicleRigs.Car(CarLiveries.Private[1], VehicleTunings.Sedan, recolour: true);
        var taxi = PlayerVehicleRigs.Car(CarLiveries.Taxi, VehicleTunings.Taxi, recolour: false);
        var bike = PlayerVehicleRigs.Motorbike();
        var cars = 0;
        var bikes = 0;
        // A bike second and the tank fifth, so the bays nearest the player offer them too.
        for (var slot = 0; cars < PooledCars; slot++)
        {
            if (slot == TankSlot)
                Park(pools.playerCarPool, Tank.TankRigs.Tank());
            else if (slot % BikeEvery == 1 && bikes < PooledBikes)
            {
                Park(pools.playerCarPool, bike);
                bikes++;
            }
            else
                Park(pools.playerCarPool, (cars++ % 3) switch { 0 => police, 1 => sedan, _ => taxi });
        }
        var launch = PlayerVehicleRigs.Boat(waterLevel);
        for (var i = 0; i < PooledBoats; i++)
            Park(pools.boatPool, launch);
        var helicopter = Flight.FlightRigs.Helicopter();
        var plane = Planes.PlaneRigs.Plane();
        for (var i = 0; i < PooledAircraft; i++)
        {
            Park(pools.heliPool, helicopter);
            Park(pools.planePool, plane);
        }
        var jetPack = Flight.FlightRigs.JetPack();
        for (var i = 0; i < PooledJetPacks; i++)
            Park(pools.jetPackCarPool, jetPack);
    }

    // The launchers' rockets, a few ready in the city's rocket pool.
    static void Rockets(CityEffects? effects)
    {
        if (effects is null)
            return;
        effects.redRocket ??= Weapons.RocketPrefab.Build();
        for (var i = 0; i < ReadyRockets; i++)
            Park(effects.redRocketObjectPool, effects.redRocket);
    }

    static void Park(GameObject? pool, GameObject template)
    {
        if (pool is null)
            return;
        EngineObject.Instantiate(template, pool.transform).SetActive(false);
    }

    static void Spawner<T>(GameObject root, int layer, float radius) where T : VehicleSpawner, new()
    {
        var spawner = root.AddComponent<T>();
        spawner.ignoreMask = VehicleLayers.Mask(layer);
        spawner.radius = radius;
    }
}
