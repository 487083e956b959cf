using Bluelight.Game.Core.City;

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

    protected override GameObject? PoolOf(TessikController city) => city.playerCarPool;

    protected override ref int CounterOf(TessikController city) => ref city.spawnedPlayerCars;

    protected override void AfterPlacing(TessikController city) => CityTick.Run(city);
}
