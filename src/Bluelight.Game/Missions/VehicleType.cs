namespace Bluelight.Game.Missions;

/// <summary>The vehicle a checkpoint run hands out and its checkpoints ask for; the numbers are kept for the mission data.</summary>
public enum VehicleType
{
    Bike = 0,
    Car = 1,
    Boat = 2,
    Heli = 3,
    Plane = 4,
}
