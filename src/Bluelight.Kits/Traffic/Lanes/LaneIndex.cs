/*
 * Derives the network's lookups in one pass: the constructor files all points in the grid, groups
 * walkers' lanes into crossing zones with the vehicle points near them, then lists for each turn
 * the turns it conflicts with. The grid must come first, because zone building queries it. Results
 * live here, except that each lane's crossingZones array is written in place with indexes into
 * zones. The network builds this under its lock, and a new one after lanes or connections are
 * added.
 */
using System.Numerics;

namespace Bluelight.Kits.Traffic;

/// <summary>What is worked out once from the whole network: the point grid, the crossing zones, and which turns cross.</summary>
internal sealed class LaneIndex
{
    const float SamePlace = 0.05f;

    public readonly LaneGrid grid;
    public readonly List<CrossingZone> zones = [];
    /// <summary>
    /// Indexed by lane id; a turn's entry holds the ids of its conflicting turns.
    /// </summary>
    public readonly int[][] conflicts;

    public LaneIndex(LaneNetwork network)
    {
        var lanes = network.Lanes;
        grid = new LaneGrid(lanes);
        BuildZones(network, []);
        conflicts = BuildConflicts(lanes);
    }

    void BuildZones(LaneNetwork network, List<LanePoint> near)
    {
        var lanes = network.Lanes;
        var zebras = new Dictionary<(Vector3, Vector3), List<Lane>>();
        foreach (var lane in lanes)
        {
            // Clears ids left by an earlier index, which would point into a different zones list.
            Array.Fill(lane.crossingZones, -1);
            if (lane.kind != LaneKind.Crossing)
                continue;
            // Sorting the two ends gives both walking directions the same key, so they share a
            // zone; the ends must match exactly.
            var key = Order(lane.start, lane.end);
            if (!zebras.TryGetValue(key, out var list))
                zebras[key] = list = [];
            list.Add(lane);
        }
        var vehicles = LaneType.Car | LaneType.Bike;
        var points = new List<LanePoint>();
        foreach (var walkways in zebras.Values)
        {
            var a = walkways[0].start;
            var b = walkways[0].end;
            points.Clear();
            // This circle encloses the whole strip around the zebra: a 10 m one is searched 7.5 m
            // from its middle. Ask the grid directly, as the network's own FindNear would start
            // building another index.
            grid.FindNear(network, (a + b) / 2f, Vector3.Distance(a, b) / 2f + LaneTuning.CrossingHalfWidth, near);
            foreach (var candidate in near)
            {
                var lane = lanes[candidate.lane];
                if ((lane.types & vehicles) == 0 || lane.kind is LaneKind.Crossing or LaneKind.Sidewalk)
                    continue;
                if (FlatDistanceToSegment(lane.points[candidate.point], a, b) < LaneTuning.CrossingHalfWidth)
                    points.Add(candidate);
            }
            // With no vehicle points there is nothing to give way to, so the walkways keep −1.
            if (points.Count == 0)
                continue;
            // The id must equal the zone's position in the list, since ZoneAt uses it as an index.
            var zone = new CrossingZone(zones.Count, [.. walkways], points, lanes);
            zones.Add(zone);
            foreach (var walkway in walkways)
                Array.Fill(walkway.crossingZones, zone.id);
            // A point near two zebras keeps the zone built first, though both zones list it.
            foreach (var point in points)
                if (lanes[point.lane].crossingZones[point.point] < 0)
                    lanes[point.lane].crossingZones[point.point] = zone.id;
        }
    }

    // Turns are filed by the cell of their middle; two that conflict have middles at most the longest turn apart.
    static int[][] BuildConflicts(IReadOnlyList<Lane> lanes)
    {
        var turns = new Dictionary<(int, int), List<Lane>>();
        var bounds = new (Vector2 min, Vector2 max)[lanes.Count];
        var longest = 0f;
        foreach (var lane in lanes)
        {
            if (lane.kind != LaneKind.Turn)
                continue;
            bounds[lane.id] = FlatBounds(lane);
            longest = MathF.Max(longest, lane.length);
            var key = MiddleCell(lane);
            if (!turns.TryGetValue(key, out var list))
                turns[key] = list = [];
            list.Add(lane);
        }
        // A middle is at most half its turn's length from any of its points, so a longest turn of
        // 20 m gives (20 + 2.5) / 16, rounded up to 2 cells each way.
        var reach = (int)MathF.Ceiling((longest + LaneTuning.TurnClearance) / LaneTuning.GridCell);
        var found = new List<int>[lanes.Count];
        foreach (var a in lanes)
        {
            if (a.kind != LaneKind.Turn)
                continue;
            var (cx, cz) = MiddleCell(a);
            for (var x = cx - reach; x <= cx + reach; x++)
                for (var z = cz - reach; z <= cz + reach; z++)
                {
                    if (!turns.TryGetValue((x, z), out var list))
                        continue;
                    foreach (var b in list)
                    {
                        // Each pair is tested once, from its lower id, then recorded on both
                        // sides.
                        if (b.id <= a.id || !Conflict(a, b, bounds))
                            continue;
                        (found[a.id] ??= []).Add(b.id);
                        (found[b.id] ??= []).Add(a.id);
                    }
                }
        }
        var result = new int[lanes.Count][];
        // Lanes without conflicts get an empty array, so lookups need no null check.
        for (var i = 0; i < result.Length; i++)
            result[i] = found[i] is { } list ? [.. list] : [];
        return result;
    }

    static (int, int) MiddleCell(Lane lane)
    {
        var middle = lane.PositionAt(lane.length / 2f, out _);
        return ((int)MathF.Floor(middle.X / LaneTuning.GridCell), (int)MathF.Floor(middle.Z / LaneTuning.GridCell));
    }

    // Turns out of one lane part ways; turns into one lane merge; any others conflict where they come close.
    static bool Conflict(Lane a, Lane b, (Vector2 min, Vector2 max)[] bounds)
    {
        // Must precede the end test: turns sharing both start and end count as parting, not
        // merging.
        if (Vector3.Distance(a.start, b.start) < SamePlace)
            return false;
        if (Vector3.Distance(a.end, b.end) < SamePlace)
            return true;
        var c = LaneTuning.TurnClearance;
        var (aMin, aMax) = bounds[a.id];
        var (bMin, bMax) = bounds[b.id];
        // Boxes more than the clearance apart on either axis cannot hold a close pair, which
        // spares the point-by-point test. Y here carries the world's Z.
        if (aMin.X - c > bMax.X || bMin.X - c > aMax.X || aMin.Y - c > bMax.Y || bMin.Y - c > aMax.Y)
            return false;
        var limit = c * c;
        var pa = a.line;
        var pb = b.line;
        // Only points are compared, not the segments between them, so crossing lines are sure to
        // be caught only while point spacing stays below the clearance.
        for (var i = 0; i < pa.Length; i++)
            for (var j = 0; j < pb.Length; j++)
                if (FlatDistanceSquared(pa[i], pb[j]) < limit)
                    return true;
        return false;
    }

    static (Vector2, Vector2) FlatBounds(Lane lane)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in lane.line)
        {
            var p = new Vector2(point.X, point.Z);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    static (Vector3, Vector3) Order(Vector3 a, Vector3 b) =>
        a.X < b.X || (a.X == b.X && a.Z <= b.Z) ? (a, b) : (b, a);

    static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>
    /// Clamping t measures past an end from that end: for a zebra from (0, 0) to (10, 0), point
    /// (12, 1) has t = 1.2, cut to 1, and lies about 2.24 away. A zero-length segment is measured
    /// from a.
    /// </summary>
    static float FlatDistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        var span = ab.LengthSquared();
        var t = span > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / span, 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }
}
