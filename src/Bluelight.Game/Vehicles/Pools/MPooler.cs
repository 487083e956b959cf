using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles.Pools;

/// <summary>
/// On every pooled vehicle: sends it back to its city pool when the spawners or a drive source are
/// done with it, or leaves a wreck where it stands. The police pools keep their own bookkeeping.
/// </summary>
public sealed class MPooler : Behaviour
{
    public PoolName poolName;

    /// <summary>The car's place at its mission giver; luxury cars go back there.</summary>
    public int index;

    // Set when parked, cleared when taken out again: a second return of a parked vehicle must not
    // lower the spawners' counts again, or they would make more vehicles than their limits.
    bool parked;

    /// <summary>A luxury car went back to its pool: the dealer-car unlock puts car <c>index</c> back at its place.</summary>
    public static event Action<int>? LuxuryCarReturned
    {
        add => luxuryCarReturned.Value += value;
        remove => luxuryCarReturned.Value -= value;
    }

    static readonly RuntimeSlot<Action<int>?> luxuryCarReturned = new();

    protected override void OnEnable() => parked = false;

    public void Pooler()
    {
        if (parked || CityPools.Instance is not { } city)
            return;
        switch (poolName)
        {
            case PoolName.PlayerCarPool:
                city.spawnedPlayerCars--;
                Park(city, city.playerCarPool);
                break;
            case PoolName.HeliPool:
                city.spawnedHeliCount--;
                Park(city, city.heliPool);
                break;
            case PoolName.BoatPool:
                city.spawnedBoatCount--;
                Park(city, city.boatPool);
                break;
            case PoolName.PlanePool:
                city.spawnedPlaneCount--;
                Park(city, city.planePool);
                break;
            case PoolName.LuxuryCarPool:
                city.AddInLuxuryPool(gameObject, city.luxuryCarPool);
                luxuryCarReturned.Value?.Invoke(index);
                Hide();
                break;
        }
    }

    void Park(CityPools city, GameObject? pool)
    {
        city.AddInPool(gameObject, pool);
        Hide();
    }

    // Out of the world even when the scene lacks the pool, since its count was already given back.
    void Hide()
    {
        parked = true;
        gameObject.SetActive(false);
    }

    /// <summary>Leaves a wreck where the vehicle is; the car wreck also costs the player on the cop meter.</summary>
    public void DestructivePooler()
    {
        if (CityEffects.Instance is not { } city)
            return;
        switch (poolName)
        {
            case PoolName.PlayerCarPool:
            case PoolName.LuxuryCarPool:
                city.InitDestructiveCar(transform);
                break;
            case PoolName.HeliPool:
                city.InitDestructiveHeli(transform);
                break;
        }
    }
}
