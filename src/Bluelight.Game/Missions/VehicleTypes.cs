using Bluelight.Game.City.Modes;

namespace Bluelight.Game.Missions;

/// <summary>Which player mode counts as being in each kind of vehicle.</summary>
public static class VehicleTypes
{
    public static PlayerMode Mode(this VehicleType type) => type switch
    {
        VehicleType.Bike => PlayerMode.Bike,
        VehicleType.Car => PlayerMode.Car,
        VehicleType.Boat => PlayerMode.Boat,
        VehicleType.Heli => PlayerMode.Hover,
        _ => PlayerMode.Plane,
    };
}
