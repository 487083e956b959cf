using Bluelight.Game.City;

namespace Bluelight.Game.Vehicles;

/// <summary>Parked cars on the street bays near the player, a moment apart; its cycle also runs the city's periodic tick.</summary>
public sealed class MPlayerCarSpawner : VehicleSpawner
{
    public int NumberOfVehicle = 6;
    public List<GameObject> playerSpawnedCars = [];

    public override int PlaceLimit => NumberOfVehicle;

    protected override float SearchWait => 2f;

    protected override float PlaceWait => 0.1f;

    protected override float DespawnWait => 1f;

    public override List<GameObject> Placed => playerSpawnedCars;

    protected override GameObject? PoolOf(CityPools pools) => pools.playerCarPool;

    protected override ref int CounterOf(CityPools pools) => ref pools.spawnedPlayerCars;

    protected override void AfterPlacing(CityPools pools) => CityTick.Run(TessikController.manager);
}
