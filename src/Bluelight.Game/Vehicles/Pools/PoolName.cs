namespace Bluelight.Game.Vehicles.Pools;

/// <summary>Which city pool a vehicle belongs to; the numbers are those the scene data uses.</summary>
public enum PoolName
{
    PoliceCarPool = 0,
    PoliceDriverPool = 1,
    PlayerCarPool = 2,
    HeliPool = 3,
    BoatPool = 4,
    PlanePool = 5,
    LuxuryCarPool = 6,
}
