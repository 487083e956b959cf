/*
 * Fits the shared spawner to planes, keeping their list and count apart from the helicopters'.
 */
using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles;

/// <summary>Planes on the airfield's stands near the player.</summary>
public sealed class MPlaneSpawner : VehicleSpawner
{
    public const int MaxPlanes = 3;

    public List<GameObject> planeSpawned = [];

    public override int PlaceLimit => MaxPlanes;

    protected override float SearchWait => 4f;

    public override List<GameObject> Placed => planeSpawned;

    protected override GameObject? PoolOf(CityPools pools) => pools.planePool;

    /// <summary>
    /// The caller can write through this reference straight into the pools' count.
    /// </summary>
    protected override ref int CounterOf(CityPools pools) => ref pools.spawnedPlaneCount;
}
