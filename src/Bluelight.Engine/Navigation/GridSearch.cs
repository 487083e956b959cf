namespace Bluelight.Engine.Navigation;

/// <summary>
/// A* over the surface's cells: 8 neighbours, a diagonal step only where both cells beside it are
/// walkable, each step costing its length times the cost of the area it enters, guided by the
/// octile distance. The buffers are sized to the grid once and reused; a search stamp marks which
/// entries belong to the current search, so nothing is cleared between searches.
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

    /// <summary>The last search's expanded cells, for measuring.</summary>
    public int Expanded { get; private set; }

    /// <summary>Finds the cheapest cells from start to goal; the goal must be reachable (the caller checks the regions).</summary>
    public void Find(int start, int goal, int areaMask)
    {
        var width = surface.Width;
        var size = surface.CellSize;
        var goalX = goal % width;
        var goalZ = goal / width;
        NextStamp(out var opened, out var closed);
        open.Clear();
        cells.Clear();
        Expanded = 0;

        costSoFar[start] = 0f;
        marks[start] = opened;
        var h = Estimate(start % width, start / width, goalX, goalZ, size);
        open.Push(start, h, h);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (marks[cell] == closed)
                continue;
            marks[cell] = closed;
            Expanded++;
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
                if (d >= 4 && (!surface.IsWalkable(nx, z, areaMask) || !surface.IsWalkable(x, nz, areaMask)))
                    continue;
                var next = nz * width + nx;
                if (marks[next] == closed)
                    continue;
                var nextCost = cost + stepLength[d] * size * surface.CostOf(next);
                if (marks[next] == opened && nextCost >= costSoFar[next])
                    continue;
                costSoFar[next] = nextCost;
                cameBy[next] = (byte)d;
                marks[next] = opened;
                var remaining = Estimate(nx, nz, goalX, goalZ, size);
                open.Push(next, nextCost + remaining, remaining);
            }
        }

        for (var cell = goal; cell != start; cell -= stepZ[cameBy[cell]] * width + stepX[cameBy[cell]])
            cells.Add(cell);
        cells.Add(start);
        cells.Reverse();
    }

    static float Estimate(int x, int z, int goalX, int goalZ, float size)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * size;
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
