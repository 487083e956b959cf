using System.Collections;
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Core.City;
using Bluelight.Game.Core.Utilities;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The family of player-vehicle spawners. One routine waits, finds free spawn points near the
/// player (trigger boxes on the spawner's layers; a held point's box is off, so it is not found)
/// and stands pooled vehicles on them while the city's counter allows; another returns every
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

    protected abstract GameObject? PoolOf(TessikController city);

    protected abstract ref int CounterOf(TessikController city);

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
            if (TessikController.manager is not { } city || !PlayerPosition(city, out var at))
                continue;
            t = Physics.OverlapSphereNonAlloc(at, radius, positions, ignoreMask, QueryTriggerInteraction.Collide);
            var count = Math.Min(t, PointsPerSearch);
            for (var i = 0; i < count; i++)
            {
                if (between is not null)
                    yield return between;
                if (TessikController.manager != city || CounterOf(city) > PlaceLimit || PoolChildren.FirstInactive(PoolOf(city)) is null)
                    break;
                if (positions[i] is BoxCollider { enabled: true } point)
                    Place(city, point);
            }
            AfterPlacing(city);
        }
    }

    /// <summary>Takes the pool's first parked vehicle, holds the point through it and stands it there.</summary>
    public void Place(TessikController city, BoxCollider point)
    {
        var vehicle = PoolChildren.TakeFirstInactive(PoolOf(city));
        if (vehicle is null)
            return;
        p = vehicle;
        vehicle.GetComponent<ISpawnPointHolder>()?.ReservePoint(point);
        vehicle.transform.SetPositionAndRotation(point.transform.position, point.transform.rotation);
        vehicle.SetActive(true);
        if (!Placed.Contains(vehicle))
            Placed.Add(vehicle);
        CounterOf(city)++;
    }

    /// <summary>Runs once per cycle, after the placing.</summary>
    protected virtual void AfterPlacing(TessikController city)
    {
    }

    IEnumerator DespawnCheck()
    {
        var wait = new WaitForSeconds(DespawnWait);
        while (true)
        {
            yield return wait;
            if (TessikController.manager is { } city && PlayerPosition(city, out var at))
                Despawn(city, at);
        }
    }

    /// <summary>Every placed vehicle farther than <see cref="radius"/> from <paramref name="player"/> goes back.</summary>
    public void Despawn(TessikController city, Vector3 player)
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
            Return(city, vehicle);
            Placed.RemoveAt(i);
        }
    }

    /// <summary>A far vehicle goes back to its pool, counted back once however often it is returned.</summary>
    protected virtual void Return(TessikController city, GameObject vehicle) => vehicle.GetComponent<MPooler>()?.Pooler();

    static bool PlayerPosition(TessikController city, out Vector3 at)
    {
        if (city.player is { } player && player.Exists())
        {
            at = player.transform.position;
            return true;
        }
        at = default;
        return false;
    }
}
