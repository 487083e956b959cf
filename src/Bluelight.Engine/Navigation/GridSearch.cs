namespace Bluelight.Engine.Navigation;

/// <summary>
/// A* over the surface's cells: 8 neighbours, a diagonal step only where both cells beside it are
/// walkable and no dearer, each step costing its length times the cost of the area it enters,
/// guided by the octile distance times <see cref="NavSurface.HeuristicWeight"/>. The buffers are
/// sized to the grid once and reused; a search stamp marks which entries belong to the current
/// search, so nothing is cleared between searches.
/// </summary>
internal sealed class GridSearch(NavSurface surface)
{
    const float Diagonal = 1.41421356f;
    // East, west, north, south, then the diagonals.
    static readonly int[] stepX = [1, -1, 0, 0, 1, 1, -1, -1];
    static readonly int[] stepZ = [0, 0, 1, -1, 1, -1, 1, -1];
    static readonly float[] stepLength = [1f, 1f, 1f, 1f, Diagonal, Diagonal, Diagonal, Diagonal];

    readonly float[] costSoFar = new float[surface.CellCount];
    readonly byte[] cameBy = new byte[surface.CellCount];
    readonly uint[] marks = new uint[surface.CellCount];
    readonly OpenSet open = new();
    readonly List<int> cells = [];
    uint stamp;

    /// <summary>The cells of the last path found, start first.</summary>
    public List<int> Cells => cells;

    /// <summary>Finds the cheapest cells from start to goal; the goal must be reachable (the caller checks the regions).</summary>
    public void Find(int start, int goal, int areaMask)
    {
        var width = surface.Width;
        // The estimate is scaled up to search less: paths come out a little dearer than the cheapest.
        var estimateScale = surface.CellSize * surface.HeuristicWeight;
        var step = surface.CellSize;
        var goalX = goal % width;
        var goalZ = goal / width;
        NextStamp(out var opened, out var closed);
        open.Clear();
        cells.Clear();

        costSoFar[start] = 0f;
        marks[start] = opened;
        var h = Estimate(start % width, start / width, goalX, goalZ, estimateScale);
        open.Push(start, h, h);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (marks[cell] == closed)
                continue;
            marks[cell] = closed;
            if (cell == goal)
                break;
            var x = cell % width;
            var z = cell / width;
            var cost = costSoFar[cell];
            for (var d = 0; d < stepX.Length; d++)
            {
                var nx = x + stepX[d];
                var nz = z + stepZ[d];
                if (!surface.IsWalkable(nx, nz, areaMask))
                    continue;
                var next = nz * width + nx;
                if (d >= 4 && !DiagonalOpen(cell, next, nx, nz, x, z, areaMask))
                    continue;
                if (marks[next] == closed)
                    continue;
                var nextCost = cost + stepLength[d] * step * surface.CostOf(next);
                if (marks[next] == opened && nextCost >= costSoFar[next])
                    continue;
                costSoFar[next] = nextCost;
                cameBy[next] = (byte)d;
                marks[next] = opened;
                var remaining = Estimate(nx, nz, goalX, goalZ, estimateScale);
                open.Push(next, nextCost + remaining, remaining);
            }
        }

        for (var cell = goal; cell != start; cell -= stepZ[cameBy[cell]] * width + stepX[cameBy[cell]])
            cells.Add(cell);
        cells.Add(start);
        cells.Reverse();
    }

    // Both cells beside a diagonal step must be walkable and no dearer than its ends, the rule the
    // smoothing's line of sight keeps too: otherwise a path could squeeze past a corner no straight
    // line may take.
    bool DiagonalOpen(int cell, int next, int nx, int nz, int x, int z, int areaMask)
    {
        if (!surface.IsWalkable(nx, z, areaMask) || !surface.IsWalkable(x, nz, areaMask))
            return false;
        var limit = MathF.Max(surface.CostOf(cell), surface.CostOf(next));
        return surface.CostOf(z * surface.Width + nx) <= limit && surface.CostOf(nz * surface.Width + x) <= limit;
    }

    static float Estimate(int x, int z, int goalX, int goalZ, float scale)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * scale;
    }

    void NextStamp(out uint opened, out uint closed)
    {
        if (stamp >= uint.MaxValue / 2 - 1)
        {
            Array.Clear(marks);
            stamp = 0;
        }
        stamp++;
        opened = stamp * 2;
        closed = stamp * 2 + 1;
    }
}
