using System.Numerics;

namespace Bluelight.Kits.Traffic;

/// <summary>
/// Lanes for traffic and walkers with the connections from each lane's end to the lanes that start
/// there. Lines are resampled to evenly spaced points (<see cref="pointSpacing"/>) that members
/// reserve one by one. Lookups that need the whole network (points near a place, crossing zones,
/// turns that cross) are built on first use; lanes and points do not change after that.
/// </summary>
public sealed class LaneNetwork(float pointSpacing = LaneTuning.PointSpacing)
{
    readonly List<Lane> lanes = [];
    readonly List<LaneConnection> connections = [];
    readonly List<List<int>> next = [];
    readonly List<List<int>> previous = [];
    readonly Lock indexGate = new();
    volatile LaneIndex? index;

    /// <summary>Distance between neighbouring points; 0 keeps lines exactly as given.</summary>
    public float pointSpacing { get; } = pointSpacing;

    public IReadOnlyList<Lane> Lanes => lanes;

    public IReadOnlyList<LaneConnection> Connections => connections;

    /// <summary>Lanes that travel may take on to from the end of <paramref name="lane"/>.</summary>
    public IReadOnlyList<int> Next(int lane) => next[lane];

    /// <summary>Lanes whose end leads into the start of <paramref name="lane"/>.</summary>
    public IReadOnlyList<int> Previous(int lane) => previous[lane];

    public IReadOnlyList<CrossingZone> CrossingZones => Index.zones;

    /// <summary>Turns that cross or merge with <paramref name="lane"/>; empty for other lanes.</summary>
    public IReadOnlyList<int> Conflicts(int lane) => Index.conflicts[lane];

    /// <summary>The crossing zone that <paramref name="point"/> lies in, or null.</summary>
    public CrossingZone? ZoneAt(LanePoint point)
    {
        var zones = Index.zones;
        var zone = lanes[point.lane].crossingZones[point.point];
        return zone < 0 ? null : zones[zone];
    }

    /// <summary>The nearest point within <paramref name="maxDistance"/> on a lane that carries any of <paramref name="types"/>.</summary>
    public bool TryFindNearest(Vector3 position, float maxDistance, LaneType types, out LanePoint nearest) =>
        Index.grid.TryFindNearest(this, position, maxDistance, types, out nearest);

    /// <summary>Fills <paramref name="results"/> with every point within <paramref name="radius"/>; returns how many.</summary>
    public int FindNear(Vector3 position, float radius, List<LanePoint> results) => Index.grid.FindNear(this, position, radius, results);

    /// <summary>Works out the lookups now (about half a second for the city) rather than on the first query.</summary>
    public void BuildIndex() => _ = Index;

    public Lane Add(LaneType types, LaneKind kind, Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0)
            throw new ArgumentException("a lane needs a point at least", nameof(points));
        var line = pointSpacing > 0f ? Resample(points, pointSpacing) : (Vector3[])points.Clone();
        var lane = new Lane(lanes.Count, types, kind, line, SpeedLimit(kind, line));
        lock (indexGate)
        {
            lanes.Add(lane);
            next.Add([]);
            previous.Add([]);
            index = null;
        }
        return lane;
    }

    public void Connect(Lane from, Lane to)
    {
        lock (indexGate)
        {
            connections.Add(new LaneConnection(from.id, to.id));
            next[from.id].Add(to.id);
            previous[to.id].Add(from.id);
            index = null;
        }
    }

    LaneIndex Index
    {
        get
        {
            var built = index;
            if (built is not null)
                return built;
            lock (indexGate)
                return index ??= new LaneIndex(this);
        }
    }

    static float SpeedLimit(LaneKind kind, Vector3[] line)
    {
        if (kind is LaneKind.Sidewalk or LaneKind.Crossing)
            return LaneTuning.WalkSpeedLimit;
        var limit = LaneTuning.RoadSpeedLimit;
        if (line.Length < 3)
            return limit;
        var first = Vector3.Normalize(line[1] - line[0]);
        var last = Vector3.Normalize(line[^1] - line[^2]);
        var bend = MathF.Acos(Math.Clamp(Vector3.Dot(first, last), -1f, 1f));
        if (bend < 0.2f)
            return limit;
        var length = 0f;
        for (var i = 1; i < line.Length; i++)
            length += Vector3.Distance(line[i - 1], line[i]);
        var radius = length / bend;
        return MathF.Min(limit, MathF.Sqrt(LaneTuning.CornerAcceleration * radius));
    }

    // Evenly spaced along the given line, keeping both ends exactly.
    static Vector3[] Resample(Vector3[] points, float spacing)
    {
        var total = 0f;
        for (var i = 1; i < points.Length; i++)
            total += Vector3.Distance(points[i - 1], points[i]);
        if (points.Length == 1 || total <= 0f)
            return (Vector3[])points.Clone();
        var segments = Math.Max(1, (int)MathF.Ceiling(total / spacing - 0.01f));
        var step = total / segments;
        var line = new Vector3[segments + 1];
        line[0] = points[0];
        line[^1] = points[^1];
        var source = 1;
        var travelled = 0f;
        for (var k = 1; k < segments; k++)
        {
            var wanted = k * step;
            var piece = Vector3.Distance(points[source - 1], points[source]);
            while (travelled + piece < wanted && source < points.Length - 1)
            {
                travelled += piece;
                source++;
                piece = Vector3.Distance(points[source - 1], points[source]);
            }
            var t = piece > 0f ? Math.Clamp((wanted - travelled) / piece, 0f, 1f) : 0f;
            line[k] = Vector3.Lerp(points[source - 1], points[source], t);
        }
        return line;
    }
}
