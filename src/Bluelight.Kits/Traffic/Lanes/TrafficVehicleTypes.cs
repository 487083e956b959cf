namespace Bluelight.Kits.Traffic;

public static class TrafficVehicleTypes
{
    /// <summary>The lane mask bit that lets this kind of member use a lane.</summary>
    public static LaneType LaneBit(this TrafficVehicleType vehicle) => (LaneType)(1 << (int)vehicle);
}
