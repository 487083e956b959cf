/*
 * Fits the shared spawner to boats by supplying their limit, search settings, list, pool and
 * counter.
 */
using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles;

/// <summary>Boats at the slips near the player.</summary>
public sealed class MBoatSpawner : VehicleSpawner
{
    public const int MaxBoats = 3;

    public List<GameObject> boatSpawned = [];

    public override int PlaceLimit => MaxBoats;

    protected override float SearchWait => 6f;

    protected override int PointsPerSearch => 3;

    public override List<GameObject> Placed => boatSpawned;

    protected override GameObject? PoolOf(CityPools pools) => pools.boatPool;

    /// <summary>
    /// Handed out by reference, so changes land in the pools' own count.
    /// </summary>
    protected override ref int CounterOf(CityPools pools) => ref pools.spawnedBoatCount;
}
