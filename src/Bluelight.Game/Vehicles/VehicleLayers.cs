namespace Bluelight.Game.Vehicles;

/// <summary>The layer of the driven vehicle and those of the spawn points the player-vehicle spawners search.</summary>
public static class VehicleLayers
{
    /// <summary>The vehicle the player drives.</summary>
    public const int Driven = 11;

    public const int CarSpawnPoints = 20;
    public const int BoatSpawnPoints = 21;
    public const int HeliSpawnPoints = 22;
    public const int PlaneSpawnPoints = 23;
    public const int JetPackSpawnPoints = 24;

    public static int Mask(int layer) => 1 << layer;
}
