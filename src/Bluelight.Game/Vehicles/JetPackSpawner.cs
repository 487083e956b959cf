using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// Jetpacks near the player. A far jetpack goes back to its own pool with its counter lowered, once,
/// so the jetpack pool keeps serving and car points never receive a jetpack.
/// </summary>
public sealed class JetPackSpawner : VehicleSpawner
{
    public const int MaxJetPacks = 3;

    public List<GameObject> jetSpawned = [];

    public override int PlaceLimit => MaxJetPacks;

    protected override float SearchWait => 3f;

    public override List<GameObject> Placed => jetSpawned;

    protected override GameObject? PoolOf(CityPools pools) => pools.jetPackCarPool;

    protected override ref int CounterOf(CityPools pools) => ref pools.spawnedJetPacks;

    protected override void Return(CityPools pools, GameObject vehicle)
    {
        if (!vehicle.activeSelf)
            return;
        pools.spawnedJetPacks--;
        CityPool.Return(vehicle, pools.jetPackCarPool);
    }
}
