using System.Collections;
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Vehicles.Pools;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The family of player-vehicle spawners. One routine waits, finds free spawn points near the
/// player (trigger boxes on the spawner's layers; a held point's box is off, so it is not found)
/// and stands pooled vehicles on them while the pools' counter allows; another returns every
/// placed vehicle that is farther than <see cref="radius"/> from the player to its pool. The
/// members give the pool, the counter and the timings.
/// </summary>
public abstract class VehicleSpawner : Behaviour
{
    public const int PositionsBuffer = 5;

    /// <summary>Metres: where points are looked for, and past which placed vehicles go back.</summary>
    public float radius = 150f;

    /// <summary>The layers of this spawner's points.</summary>
    public int ignoreMask;

    /// <summary>The vehicle being placed.</summary>
    public GameObject? p;

    /// <summary>How many points the last search found.</summary>
    public int t;

    public Collider[] positions = new Collider[PositionsBuffer];

    /// <summary>Places while the counter is at most this.</summary>
    public abstract int PlaceLimit { get; }

    protected abstract float SearchWait { get; }

    protected virtual float PlaceWait => 0f;

    protected virtual float DespawnWait => 2f;

    /// <summary>At most this many points are used per search.</summary>
    protected virtual int PointsPerSearch => PositionsBuffer;

    /// <summary>The vehicles this spawner has placed.</summary>
    public abstract List<GameObject> Placed { get; }

    protected abstract GameObject? PoolOf(CityPools pools);

    protected abstract ref int CounterOf(CityPools pools);

    protected override void Start()
    {
        StartCoroutine(PlacementCycle());
        StartCoroutine(DespawnCheck());
    }

    IEnumerator PlacementCycle()
    {
        var search = new WaitForSeconds(SearchWait);
        var between = PlaceWait > 0f ? new WaitForSeconds(PlaceWait) : null;
        while (true)
        {
            yield return search;
            if (CityPools.Instance is not { } pools || !PlayerPosition(out var at))
                continue;
            t = Physics.OverlapSphereNonAlloc(at, radius, positions, ignoreMask, QueryTriggerInteraction.Collide);
            var count = Math.Min(t, PointsPerSearch);
            for (var i = 0; i < count; i++)
            {
                if (between is not null)
                    yield return between;
                if (CityPools.Instance != pools || CounterOf(pools) > PlaceLimit || PoolChildren.FirstInactive(PoolOf(pools)) is null)
                    break;
                if (positions[i] is BoxCollider { enabled: true } point)
                    Place(pools, point);
            }
            AfterPlacing(pools);
        }
    }

    /// <summary>Takes the pool's first parked vehicle, holds the point through it and stands it there.</summary>
    public void Place(CityPools pools, BoxCollider point)
    {
        var vehicle = PoolChildren.TakeFirstInactive(PoolOf(pools));
        if (vehicle is null)
            return;
        p = vehicle;
        vehicle.GetComponent<ISpawnPointHolder>()?.ReservePoint(point);
        vehicle.transform.SetPositionAndRotation(point.transform.position, point.transform.rotation);
        vehicle.SetActive(true);
        if (!Placed.Contains(vehicle))
            Placed.Add(vehicle);
        CounterOf(pools)++;
    }

    /// <summary>Runs once per cycle, after the placing.</summary>
    protected virtual void AfterPlacing(CityPools pools)
    {
    }

    IEnumerator DespawnCheck()
    {
        var wait = new WaitForSeconds(DespawnWait);
        while (true)
        {
            yield return wait;
            if (CityPools.Instance is { } pools && PlayerPosition(out var at))
                Despawn(pools, at);
        }
    }

    /// <summary>Every placed vehicle farther than <see cref="radius"/> from <paramref name="player"/> goes back.</summary>
    public void Despawn(CityPools pools, Vector3 player)
    {
        var far = radius * radius;
        for (var i = Placed.Count - 1; i >= 0; i--)
        {
            var vehicle = Placed[i];
            if (!vehicle.Exists())
            {
                Placed.RemoveAt(i);
                continue;
            }
            if (Vector3.DistanceSquared(vehicle.transform.position, player) <= far)
                continue;
            Return(pools, vehicle);
            Placed.RemoveAt(i);
        }
    }

    /// <summary>A far vehicle goes back to its pool, counted back once however often it is returned.</summary>
    protected virtual void Return(CityPools pools, GameObject vehicle) => vehicle.GetComponent<MPooler>()?.Pooler();

    static bool PlayerPosition(out Vector3 at)
    {
        if (PlayerModeHosts.Current?.Player is { } player && player.Exists())
        {
            at = player.transform.position;
            return true;
        }
        at = default;
        return false;
    }
}
