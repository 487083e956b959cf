/*
 * Fits the shared spawner to helicopters, with their own limit, wait, list, pool and counter.
 */
using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles;

/// <summary>Helicopters on the pads near the player.</summary>
public sealed class MHeliSpawner : VehicleSpawner
{
    public const int MaxHelicopters = 3;

    public List<GameObject> heliSpawned = [];

    public override int PlaceLimit => MaxHelicopters;

    protected override float SearchWait => 4f;

    public override List<GameObject> Placed => heliSpawned;

    protected override GameObject? PoolOf(CityPools pools) => pools.heliPool;

    /// <summary>
    /// A reference, not a copy: writing through it changes the pools' field.
    /// </summary>
    protected override ref int CounterOf(CityPools pools) => ref pools.spawnedHeliCount;
}
