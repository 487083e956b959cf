/*
 * Files lane points into square cells over X and Z, so that a place query reads only the cells its
 * radius touches. The constructor fills the cells once; both queries then let CoversEverything
 * choose between a range of cells and all the filled ones, and measure each candidate's real
 * distance. Cells store lane ids and point numbers, not positions, so callers must pass the
 * network whose lanes were filed.
 */
using System.Numerics;

namespace Bluelight.Kits.Traffic;

/// <summary>Every lane point filed by the flat grid cell it lies in, for "which points are near here".</summary>
internal sealed class LaneGrid
{
    readonly Dictionary<long, List<LanePoint>> cells = [];

    public LaneGrid(IReadOnlyList<Lane> lanes)
    {
        foreach (var lane in lanes)
            for (var i = 0; i < lane.points.Count; i++)
            {
                var key = Key(Cell(lane.points[i].X), Cell(lane.points[i].Z));
                if (!cells.TryGetValue(key, out var list))
                    cells[key] = list = [];
                list.Add(new LanePoint(lane.id, i));
            }
    }

    /// <summary>
    /// A point exactly at the limit counts, and of equally near points the last visited wins. When
    /// none is found, nearest is left at default, which reads like point 0 of lane 0, so check the
    /// result first.
    /// </summary>
    public bool TryFindNearest(LaneNetwork network, Vector3 position, float maxDistance, LaneType types, out LanePoint nearest)
    {
        var search = new NearestSearch(network, position, maxDistance * maxDistance, types);
        if (CoversEverything(position, maxDistance, out var x0, out var x1, out var z0, out var z1))
            foreach (var list in cells.Values)
                search.Visit(list);
        else
            for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                    if (cells.TryGetValue(Key(x, z), out var list))
                        search.Visit(list);
        nearest = search.nearest;
        return search.found;
    }

    public int FindNear(LaneNetwork network, Vector3 position, float radius, List<LanePoint> results)
    {
        results.Clear();
        var limit = radius * radius;
        if (CoversEverything(position, radius, out var x0, out var x1, out var z0, out var z1))
            foreach (var list in cells.Values)
                Collect(network, list, position, limit, results);
        else
            for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                    if (cells.TryGetValue(Key(x, z), out var list))
                        Collect(network, list, position, limit, results);
        return results.Count;
    }

    /// <summary>
    /// Measures in three dimensions although cells are flat: height only adds to a distance, so the
    /// cell range misses no point within the limit.
    /// </summary>
    static void Collect(LaneNetwork network, List<LanePoint> list, Vector3 position, float limit, List<LanePoint> results)
    {
        foreach (var candidate in list)
            if (Vector3.DistanceSquared(network.Lanes[candidate.lane].points[candidate.point], position) <= limit)
                results.Add(candidate);
    }

    // A search wider than the grid visits the filled cells instead of counting through empty ones.
    bool CoversEverything(Vector3 position, float radius, out int x0, out int x1, out int z0, out int z1)
    {
        radius = MathF.Max(0f, radius);
        x0 = x1 = z0 = z1 = 0;
        // An upper bound on cells per axis: radius 40 gives 40 / 16 * 2 + 2 = 7, so with fewer
        // than 49 filled cells all are visited. NaN and infinite radii also stop here, before the
        // casts to int.
        var span = radius / LaneTuning.GridCell * 2f + 2f;
        if (float.IsNaN(span) || span * span > cells.Count)
            return true;
        x0 = Cell(position.X - radius);
        x1 = Cell(position.X + radius);
        z0 = Cell(position.Z - radius);
        z1 = Cell(position.Z + radius);
        return false;
    }

    /// <summary>
    /// Floor keeps −1 in cell −1; a bare cast would round it to 0 and merge the cells either side
    /// of zero.
    /// </summary>
    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / LaneTuning.GridCell);

    /// <summary>
    /// Without the uint cast a negative z would sign-extend and overwrite the x half.
    /// </summary>
    static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    struct NearestSearch(LaneNetwork network, Vector3 position, float best, LaneType types)
    {
        public LanePoint nearest;
        public bool found;

        public void Visit(List<LanePoint> list)
        {
            foreach (var candidate in list)
            {
                var lane = network.Lanes[candidate.lane];
                if ((lane.types & types) == 0)
                    continue;
                var d = Vector3.DistanceSquared(lane.points[candidate.point], position);
                if (d <= best)
                {
                    best = d;
                    nearest = candidate;
                    found = true;
                }
            }
        }
    }
}
