using Bluelight.Game.City;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Damage;

/// <summary>
/// A vehicle that can be destroyed: when its <see cref="Health"/> dies, whoever drives it gets out,
/// one of the city's wrecks is left where it stood, and the vehicle itself goes (back to traffic,
/// to its pool, or out of the world). Wrecking a car costs the cop meter only when the player did it.
/// </summary>
public sealed class VehicleWreck : Behaviour
{
    public const float CarHealth = 100f;
    public const float BikeHealth = 60f;
    public const float HeliHealth = 150f;

    public WreckKind kind;

    Health? health;

    /// <summary>Gives <paramref name="vehicle"/> its hit points and its wreck; returns its health.</summary>
    public static Health Attach(GameObject vehicle, WreckKind kind)
    {
        var health = vehicle.GetComponent<Health>() ?? vehicle.AddComponent<Health>();
        health.maxHealth = kind switch
        {
            WreckKind.Bike => BikeHealth,
            WreckKind.Heli => HeliHealth,
            _ => CarHealth,
        };
        (vehicle.GetComponent<VehicleWreck>() ?? vehicle.AddComponent<VehicleWreck>()).kind = kind;
        return health;
    }

    // Subscribed once for the vehicle's life: placing it again allocates nothing.
    protected override void Awake()
    {
        health = GetComponent<Health>();
        if (health is not null)
            health.Died += Wreck;
    }

    protected override void OnDestroy()
    {
        if (health is not null)
            health.Died -= Wreck;
    }

    // Out of its pool or back in traffic, it is whole again.
    protected override void OnEnable() => health?.ResetHealth();

    void Wreck()
    {
        if (!isActiveAndEnabled)
            return;
        if (GetComponent<DriveSource>() is { m_Character: { } driver })
            driver.GetComponent<DriveAbility>()?.ExitVehicle();
        if (CityEffects.Instance is { } effects)
        {
            var byPlayer = health!.LastDamage.ByPlayer;
            switch (kind)
            {
                case WreckKind.Car:
                    effects.InitDestructiveCar(transform, byPlayer);
                    break;
                case WreckKind.Bike:
                    effects.InitDestructiveBike(transform);
                    break;
                case WreckKind.Heli:
                    effects.InitDestructiveHeli(transform);
                    break;
                case WreckKind.Plane:
                    effects.InitDestructivePlane(transform);
                    break;
                case WreckKind.Tank:
                    effects.InitDestructiveTank(transform, byPlayer);
                    break;
            }
        }
        Remove();
    }

    // Back where it came from: traffic parks it, a pool takes it, anything else just goes.
    void Remove()
    {
        if (GetComponent<CarIndex>() is not null)
        {
            TrafficMembership.TakeOut(gameObject);
            TrafficMembership.GiveBack(gameObject, park: true);
        }
        else if (GetComponent<MPooler>() is { } pooler)
        {
            pooler.Pooler();
        }
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }
}
