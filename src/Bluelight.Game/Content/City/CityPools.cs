/*
 * Stocks a TessikController with the templates it copies from and the holder objects that keep the
 * copies. Fill runs top to bottom: it sets templates first, then makes pools under one root, with
 * Pool creating a holder and Ready putting inactive copies in it. The rocket effects go the other
 * way round, because Burst writes the holder into the template. In all, 29 copies wait after a
 * run: 9 wrecks, 12 drivers and 8 effects.
 */
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Content.Prefabs;
using Bluelight.Game.Content.Props;
using Bluelight.Game.Core.City;

namespace Bluelight.Game.Content.City;

/// <summary>
/// The city controller's pools and templates, made from the prefabs: wrecks of cars, bikes and
/// helicopters in parts that fly apart, with a few ready in their holders, the people who drive
/// traffic, police cars, and the rocket's flash and hit bursts. The vehicle pools start empty: the spawners fill them.
/// </summary>
public static class CityPools
{
    public const string RootName = "Pools";
    public const int ReadyWrecks = 3;
    public const int ReadyDrivers = 4;
    public const int ReadyEffects = 4;
    /// <summary>
    /// Car drivers get this many templates and bike drivers half as many, so 6 and 3.
    /// </summary>
    const int DriverLooks = 6;

    /// <summary>
    /// Meant to run once per controller: the driver and police car lists are appended to, not
    /// cleared, and each run makes another root.
    /// </summary>
    public static void Fill(TessikController controller)
    {
        var root = new GameObject(RootName).transform;

        controller.desructiveCar = WreckPrefabs.Car();
        controller.desructiveBike = WreckPrefabs.Bike();
        controller.desructiveHeli = WreckPrefabs.Heli();
        controller.destructiveCarHolder = Pool(root, "DestructiveCarHolder", controller.desructiveCar, ReadyWrecks);
        controller.destructiveBikeHolder = Pool(root, "DestructiveBikeHolder", controller.desructiveBike, ReadyWrecks);
        controller.destructiveHeliHolder = Pool(root, "DestructiveHeliHolder", controller.desructiveHeli, ReadyWrecks);

        // The remainder wraps round when there are fewer civilians than looks, so a look can
        // repeat but the index stays in range.
        for (var i = 0; i < DriverLooks; i++)
            controller.drivers.Add(CharacterPrefabs.Civilian(i % CharacterPrefabs.CivilianCount));
        // Carries on from where the car drivers stopped, at 6, 7 and 8 before wrapping; with 8
        // civilians that gives 6, 7 and 0.
        for (var i = 0; i < DriverLooks / 2; i++)
            controller.bikeDrivers.Add(CharacterPrefabs.Civilian((DriverLooks + i) % CharacterPrefabs.CivilianCount));
        controller.fbiAIDrivers.Add(CharacterPrefabs.PoliceOfficerTwo());
        controller.fbiAIDrivers.Add(CharacterPrefabs.PoliceOfficerThree());
        controller.policeCars.Add(VehiclePrefabs.PoliceCar());
        // The lists above must be filled before this, since the first entry is read here. Only
        // that first look is copied ahead; the others are just templates in the list.
        controller.trafficDriverPool = Pool(root, "TrafficDriverPool", controller.drivers[0], ReadyDrivers);
        controller.bikeTrafficDriverPool = Pool(root, "BikeTrafficDriverPool", controller.bikeDrivers[0], ReadyDrivers);
        controller.policeDriverPool = Pool(root, "PoliceDriverPool", controller.fbiAIDrivers[0], ReadyDrivers);

        // Made empty and filled last: the effect template needs its pool before it is copied, so
        // that the copies carry the reference.
        controller.redRocketMuzzlePool = Pool(root, "RedRocketMuzzlePool");
        controller.redRocketHitPool = Pool(root, "RedRocketHitPool");
        controller.redRocketMuzzle = Burst("RedRocketMuzzle", controller.redRocketMuzzlePool, Color.FromBytes(255, 200, 90), 0.5f, 24);
        controller.redRocketHit = Burst("RedRocketHit", controller.redRocketHitPool, Color.FromBytes(255, 120, 40), 1.2f, 64);
        Ready(controller.redRocketMuzzlePool, controller.redRocketMuzzle, ReadyEffects);
        Ready(controller.redRocketHitPool, controller.redRocketHit, ReadyEffects);

        controller.playerCarPool = Pool(root, "PlayerCarPool");
        controller.heliPool = Pool(root, "HeliPool");
        controller.boatPool = Pool(root, "BoatPool");
        controller.planePool = Pool(root, "PlanePool");
        controller.luxuryCarPool = Pool(root, "LuxuryCarPool");
        controller.jetPackCarPool = Pool(root, "JetPackCarPool");
        controller.policeCarPool = Pool(root, "PoliceCarPool");
        controller.streeLightPool = Pool(root, "StreetLightPool");
        controller.redRocketObjectPool = Pool(root, "RedRocketObjectPool");
    }

    /// <summary>
    /// Makes the template for one effect, tied to the pool given. The particle count goes to both
    /// components, so the burst's maximum matches what the pooled part is told to use.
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
        // Alpha 0 at the end, so particles fade out to grey while they grow to twice their size:
        // 0.5 to 1 for the muzzle, 1.2 to 2.4 for the hit.
        burst.endColor = Color.FromBytes(60, 60, 60, 0);
        burst.startSize = size;
        burst.endSize = size * 2f;
        burst.lifetime = 0.8f;
        return effect;
    }

    /// <summary>
    /// Without a template the holder stays empty, and with one but no count it does too, as ready
    /// defaults to 0.
    /// </summary>
    static GameObject Pool(Transform root, string name, GameObject? template = null, int ready = 0)
    {
        var pool = new GameObject(name);
        pool.transform.SetParent(root, false);
        if (template is not null)
            Ready(pool, template, ready);
        return pool;
    }

    /// <summary>
    /// Copies are children of the pool and switched off, so they stay out of play until something
    /// activates them. A count of 0 adds nothing.
    /// </summary>
    static void Ready(GameObject pool, GameObject template, int count)
    {
        for (var i = 0; i < count; i++)
            EngineObject.Instantiate(template, pool.transform).SetActive(false);
    }
}
