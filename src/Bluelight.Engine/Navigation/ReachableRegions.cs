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
    readonly Stack<int> pending = new();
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

    // Four neighbours suffice: a diagonal step is only allowed where both cells beside it are walkable.
    void Label(int[] labels, int areaMask)
    {
        Array.Clear(labels);
        var width = surface.Width;
        var next = 1;
        for (var seed = 0; seed < labels.Length; seed++)
        {
            if (labels[seed] != 0 || !surface.IsWalkable(seed, areaMask))
                continue;
            labels[seed] = next;
            pending.Push(seed);
            while (pending.TryPop(out var cell))
            {
                var x = cell % width;
                Visit(labels, cell - width, next, areaMask);
                Visit(labels, cell + width < labels.Length ? cell + width : -1, next, areaMask);
                Visit(labels, x > 0 ? cell - 1 : -1, next, areaMask);
                Visit(labels, x < width - 1 ? cell + 1 : -1, next, areaMask);
            }
            next++;
        }
    }

    void Visit(int[] labels, int cell, int label, int areaMask)
    {
        if (cell < 0 || labels[cell] != 0 || !surface.IsWalkable(cell, areaMask))
            return;
        labels[cell] = label;
        pending.Push(cell);
    }
}
