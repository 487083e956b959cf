namespace Bluelight.Kits.Traffic;

/// <summary>What a traffic member is; the value is its bit number in a lane's <see cref="LaneType"/> mask.</summary>
public enum TrafficVehicleType
{
    Car = 0,
    Bike = 1,
    Pedestrian = 2,
}
