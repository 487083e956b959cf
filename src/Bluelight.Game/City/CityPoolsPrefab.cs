/*
 * Builds the object tree that CityPool draws from and hands its references to CityPools and
 * CityEffects. Fill makes the templates first, then a holder for each kind under one root, and
 * Ready stocks a holder with inactive copies. CityPool.Take uses a holder's first child and copies
 * the template only when none is left, so the ready counts set how many takes need no new object.
 * Filling twice would create a second root and add the driver and police car templates again.
 */
using Bluelight.Engine.Rendering;
using Bluelight.Game.Police.Units;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.City;

/// <summary>
/// The city's pools and templates, made from the prefabs: wrecks of cars, bikes,
/// helicopters, planes and tanks in parts that fly apart, with a few ready in their holders, the people who drive
/// traffic, police cars, and the rocket's flash and hit bursts. The vehicle pools start empty: the spawners fill them.
/// </summary>
public static class CityPoolsPrefab
{
    public const string RootName = "Pools";
    /// <summary>
    /// Copies parked per wreck holder at load; a fourth wreck of one kind has to be copied from its
    /// template unless one has come back.
    /// </summary>
    public const int ReadyWrecks = 3;
    public const int ReadyDrivers = 4;
    public const int ReadyEffects = 4;
    const int DriverLooks = 6;

    /// <summary>Fills the wreck and burst templates of <paramref name="effects"/> and the pools of both.</summary>
    public static void Fill(CityPools pools, CityEffects effects)
    {
        var root = new GameObject(RootName).transform;

        effects.destructiveCar = WreckPrefabs.Car();
        effects.destructiveBike = WreckPrefabs.Bike();
        effects.destructiveHeli = WreckPrefabs.Heli();
        effects.destructivePlane = WreckPrefabs.Plane();
        effects.destructiveTank = WreckPrefabs.Tank();
        effects.destructiveCarHolder = Pool(root, "DestructiveCarHolder", effects.destructiveCar, ReadyWrecks);
        effects.destructiveBikeHolder = Pool(root, "DestructiveBikeHolder", effects.destructiveBike, ReadyWrecks);
        effects.destructiveHeliHolder = Pool(root, "DestructiveHeliHolder", effects.destructiveHeli, ReadyWrecks);
        effects.destructivePlaneHolder = Pool(root, "DestructivePlaneHolder", effects.destructivePlane, ReadyWrecks);
        effects.destructiveTankHolder = Pool(root, "DestructiveTankHolder", effects.destructiveTank, ReadyWrecks);

        // The modulo lets the list be longer than the set of civilians: with 4 civilians, the six
        // entries are looks 0, 1, 2, 3, 0, 1.
        for (var i = 0; i < DriverLooks; i++)
            pools.drivers.Add(CharacterPrefabs.Civilian(i % CharacterPrefabs.CivilianCount));
        // Starts where the traffic drivers stopped, at looks 6, 7 and 8 before wrapping, so bikers
        // repeat the same people only once the civilians run out.
        for (var i = 0; i < DriverLooks / 2; i++)
            pools.bikeDrivers.Add(CharacterPrefabs.Civilian((DriverLooks + i) % CharacterPrefabs.CivilianCount));
        pools.fbiAIDrivers.Add(PoliceOfficerRig.Rig(CharacterPrefabs.PoliceOfficerTwo()));
        pools.fbiAIDrivers.Add(PoliceOfficerRig.Rig(CharacterPrefabs.PoliceOfficerThree()));
        pools.policeCars.Add(VehiclePrefabs.PoliceCar());
        // The parked drivers are copies of entry 0 alone, so the driver lists must be filled
        // before these pools are made.
        pools.trafficDriverPool = Pool(root, "TrafficDriverPool", pools.drivers[0], ReadyDrivers);
        pools.bikeTrafficDriverPool = Pool(root, "BikeTrafficDriverPool", pools.bikeDrivers[0], ReadyDrivers);
        pools.policeDriverPool = Pool(root, "PoliceDriverPool", pools.fbiAIDrivers[0], ReadyDrivers);

        // The rocket pools are made empty and stocked last, because a burst template must know its
        // pool before it is copied, and the copies need the finished template.
        effects.redRocketMuzzlePool = Pool(root, "RedRocketMuzzlePool");
        effects.redRocketHitPool = Pool(root, "RedRocketHitPool");
        effects.redRocketMuzzle = Burst("RedRocketMuzzle", effects.redRocketMuzzlePool, Color.FromBytes(255, 200, 90), 0.5f, 24);
        effects.redRocketHit = Burst("RedRocketHit", effects.redRocketHitPool, Color.FromBytes(255, 120, 40), 1.2f, 64);
        Ready(effects.redRocketMuzzlePool, effects.redRocketMuzzle, ReadyEffects);
        Ready(effects.redRocketHitPool, effects.redRocketHit, ReadyEffects);

        pools.playerCarPool = Pool(root, "PlayerCarPool");
        pools.heliPool = Pool(root, "HeliPool");
        pools.boatPool = Pool(root, "BoatPool");
        pools.planePool = Pool(root, "PlanePool");
        pools.luxuryCarPool = Pool(root, "LuxuryCarPool");
        pools.jetPackCarPool = Pool(root, "JetPackCarPool");
        pools.policeCarPool = Pool(root, "PoliceCarPool");
        effects.streetLightPool = Pool(root, "StreetLightPool");
        effects.redRocketObjectPool = Pool(root, "RedRocketObjectPool");
    }

    /// <summary>
    /// Makes a burst template tied to the pool given; the same particle count goes to the emitter
    /// and to its pooling component.
    /// </summary>
    static GameObject Burst(string name, GameObject pool, Color color, float size, int particles)
    {
        var effect = GameObject.CreateTemplate(name);
        var burst = effect.AddComponent<ParticleBurst>();
        var pooled = effect.AddComponent<PooledBurst>();
        pooled.pool = pool;
        pooled.particles = particles;
        burst.maxParticles = particles;
        burst.startColor = color;
        // Alpha 0 at the end fades the particles out while they double in size, from 0.5 to 1 for
        // the muzzle flash.
        burst.endColor = Color.FromBytes(60, 60, 60, 0);
        burst.startSize = size;
        burst.endSize = size * 2f;
        burst.lifetime = 0.8f;
        return effect;
    }

    static GameObject Pool(Transform root, string name, GameObject? template = null, int ready = 0)
    {
        var pool = new GameObject(name);
        pool.transform.SetParent(root, false);
        // Without a template the holder stays empty and the ready count is ignored.
        if (template is not null)
            Ready(pool, template, ready);
        return pool;
    }

    static void Ready(GameObject pool, GameObject template, int count)
    {
        // Copies are switched off at once, since a parked object has to stay idle until
        // CityPool.Take activates it.
        for (var i = 0; i < count; i++)
            EngineObject.Instantiate(template, pool.transform).SetActive(false);
    }
}
