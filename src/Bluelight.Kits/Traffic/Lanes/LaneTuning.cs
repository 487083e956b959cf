namespace Bluelight.Kits.Traffic;

/// <summary>How the network lays out and indexes its lanes.</summary>
public static class LaneTuning
{
    /// <summary>Distance between neighbouring points of a lane, in metres; one point is about one metre of road.</summary>
    public const float PointSpacing = 1f;

    /// <summary>The limit on roads and through a junction when going straight, in m/s (50 km/h).</summary>
    public const float RoadSpeedLimit = 13.9f;

    /// <summary>The limit on walkers' lanes, in m/s.</summary>
    public const float WalkSpeedLimit = 2f;

    /// <summary>Sideways acceleration a bend may ask of a vehicle, in m/s²; sets the limit on turns.</summary>
    public const float CornerAcceleration = 3f;

    /// <summary>Side of a cell of the point lookup grid, in metres.</summary>
    public const float GridCell = 16f;

    /// <summary>Vehicle points this close to a zebra's line belong to its crossing zone, in metres.</summary>
    public const float CrossingHalfWidth = 2.5f;

    /// <summary>Two turns whose lines come this close cross or merge, so only one may be used at a time.</summary>
    public const float TurnClearance = 2.5f;
}
