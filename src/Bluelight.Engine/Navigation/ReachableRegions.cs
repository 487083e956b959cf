namespace Bluelight.Engine.Navigation;

/// <summary>
/// Labels the connected regions of walkable cells, per area mask, so that a path query knows at
/// once whether its target can be reached and never floods the whole city to find out. Labels are
/// worked out on first use after each change to the surface; 0 marks cells outside the mask.
/// </summary>
internal sealed class ReachableRegions(NavSurface surface)
{
    readonly Dictionary<int, int[]> labelsByMask = [];
    readonly Stack<int[]> spare = new();
    // Union-find over the runs of walkable cells in each row.
    readonly List<int> runParent = [];
    readonly List<(int Start, int End, int Run)> previousRow = [];
    readonly List<(int Start, int End, int Run)> currentRow = [];
    int labelledVersion = -1;

    public int[] For(int areaMask)
    {
        if (labelledVersion != surface.Version)
        {
            foreach (var labels in labelsByMask.Values)
                spare.Push(labels);
            labelsByMask.Clear();
            labelledVersion = surface.Version;
        }
        if (!labelsByMask.TryGetValue(areaMask, out var found))
        {
            found = spare.Count > 0 ? spare.Pop() : new int[surface.CellCount];
            Label(found, areaMask);
            labelsByMask[areaMask] = found;
        }
        return found;
    }

    // Runs of walkable cells along each row, joined to the runs they touch in the row before: four
    // neighbours suffice, as a diagonal step is only allowed where both cells beside it are walkable.
    void Label(int[] labels, int areaMask)
    {
        var width = surface.Width;
        runParent.Clear();
        previousRow.Clear();
        for (var z = 0; z < surface.Depth; z++)
        {
            currentRow.Clear();
            var row = z * width;
            var x = 0;
            while (x < width)
            {
                if (!surface.IsWalkable(row + x, areaMask))
                {
                    labels[row + x++] = 0;
                    continue;
                }
                var start = x;
                while (x < width && surface.IsWalkable(row + x, areaMask))
                    x++;
                var run = runParent.Count;
                runParent.Add(run);
                currentRow.Add((start, x, run));
                Array.Fill(labels, run + 1, row + start, x - start);
            }
            JoinOverlaps();
            previousRow.Clear();
            previousRow.AddRange(currentRow);
        }
        for (var cell = 0; cell < labels.Length; cell++)
            if (labels[cell] != 0)
                labels[cell] = Root(labels[cell] - 1) + 1;
    }

    void JoinOverlaps()
    {
        var i = 0;
        var j = 0;
        while (i < previousRow.Count && j < currentRow.Count)
        {
            var above = previousRow[i];
            var here = currentRow[j];
            if (above.Start < here.End && here.Start < above.End)
                Join(above.Run, here.Run);
            if (above.End <= here.End)
                i++;
            else
                j++;
        }
    }

    void Join(int a, int b)
    {
        var rootA = Root(a);
        var rootB = Root(b);
        if (rootA != rootB)
            runParent[Math.Max(rootA, rootB)] = Math.Min(rootA, rootB);
    }

    int Root(int run)
    {
        while (runParent[run] != run)
        {
            runParent[run] = runParent[runParent[run]];
            run = runParent[run];
        }
        return run;
    }
}
