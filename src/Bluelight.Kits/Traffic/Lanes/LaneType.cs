namespace Bluelight.Kits.Traffic;

/// <summary>Who may use a lane; a lane may carry several kinds.</summary>
[Flags]
public enum LaneType
{
    None = 0,
    Car = 1,
    Bike = 2,
    Pedestrian = 4,
}
