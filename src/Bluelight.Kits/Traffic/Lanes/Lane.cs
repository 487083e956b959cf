using System.Numerics;

namespace Bluelight.Kits.Traffic;

/// <summary>
/// One way of travel: a centre line of evenly spaced points from its first to its last, who may use
/// it, where it lies, and for each point the member that holds it (0 = free).
/// </summary>
public sealed class Lane
{
    readonly float[] distances;

    internal readonly Vector3[] line;

    // Written only with compare-and-swap, through LaneReservations and the members' own claims.
    internal readonly int[] owners;

    /// <summary>The crossing zone each point lies in, −1 for none; filled when the network is indexed.</summary>
    internal readonly int[] crossingZones;

    internal Lane(int id, LaneType types, LaneKind kind, Vector3[] line, float speedLimit)
    {
        this.id = id;
        this.types = types;
        this.kind = kind;
        this.line = line;
        this.speedLimit = speedLimit;
        owners = new int[line.Length];
        crossingZones = new int[line.Length];
        Array.Fill(crossingZones, -1);
        distances = new float[line.Length];
        for (var i = 1; i < line.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(line[i - 1], line[i]);
        length = distances[^1];
    }

    public int id { get; }

    public LaneType types { get; }

    public LaneKind kind { get; }

    /// <summary>The centre line in travel order.</summary>
    public IReadOnlyList<Vector3> points => line;

    public Vector3 start => line[0];

    public Vector3 end => line[^1];

    public float length { get; }

    /// <summary>The fastest a member should travel here, in metres per second.</summary>
    public float speedLimit { get; }

    public bool Allows(TrafficVehicleType vehicle) => (types & vehicle.LaneBit()) != 0;

    /// <summary>The member holding <paramref name="point"/>, 0 when it is free.</summary>
    public int Owner(int point) => Volatile.Read(ref owners[point]);

    public bool IsFree(int point) => Owner(point) == 0;

    /// <summary>How far along the line <paramref name="point"/> lies.</summary>
    public float DistanceAt(int point) => distances[point];

    /// <summary>The last point at or before <paramref name="distance"/> along the line.</summary>
    public int PointAt(float distance)
    {
        if (distance <= 0f)
            return 0;
        var index = Array.BinarySearch(distances, distance);
        return index >= 0 ? index : Math.Max(0, ~index - 1);
    }

    /// <summary>The point <paramref name="distance"/> along the line, clamped to its ends, and the heading there.</summary>
    public Vector3 PositionAt(float distance, out Vector3 heading)
    {
        if (line.Length == 1)
        {
            heading = Vector3.UnitZ;
            return line[0];
        }
        var i = Math.Min(PointAt(distance), line.Length - 2);
        var span = distances[i + 1] - distances[i];
        var t = span > 0f ? Math.Clamp((distance - distances[i]) / span, 0f, 1f) : 0f;
        var delta = line[i + 1] - line[i];
        heading = delta.LengthSquared() > 0f ? Vector3.Normalize(delta) : Vector3.UnitZ;
        return line[i] + delta * t;
    }
}
