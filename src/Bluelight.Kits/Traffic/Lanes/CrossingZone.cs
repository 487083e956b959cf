namespace Bluelight.Kits.Traffic;

/// <summary>
/// Where a zebra crosses the vehicle lanes: the walkers' lanes over it (both ways) and the vehicle
/// points that lie on it. Vehicles give way while a walker holds any point of the crossing, including
/// one waiting on its kerb; walkers wait on the kerb while a vehicle holds a point on the zebra.
/// </summary>
public sealed class CrossingZone
{
    readonly Lane[] walkways;
    readonly LanePoint[] vehiclePoints;
    readonly Lane[] vehicleLanes;

    internal CrossingZone(int id, Lane[] walkways, List<LanePoint> vehiclePoints, IReadOnlyList<Lane> lanes)
    {
        this.id = id;
        this.walkways = walkways;
        this.vehiclePoints = [.. vehiclePoints];
        vehicleLanes = new Lane[this.vehiclePoints.Length];
        for (var i = 0; i < vehicleLanes.Length; i++)
            vehicleLanes[i] = lanes[this.vehiclePoints[i].lane];
    }

    public int id { get; }

    public IReadOnlyList<Lane> Walkways => walkways;

    public IReadOnlyList<LanePoint> VehiclePoints => vehiclePoints;

    public bool HasPedestrians()
    {
        foreach (var lane in walkways)
            for (var i = 0; i < lane.points.Count; i++)
                if (!lane.IsFree(i))
                    return true;
        return false;
    }

    public bool HasVehicles()
    {
        for (var i = 0; i < vehiclePoints.Length; i++)
            if (!vehicleLanes[i].IsFree(vehiclePoints[i].point))
                return true;
        return false;
    }
}
