using System.Numerics;

namespace Bluelight.Engine.Navigation;

/// <summary>
/// Pulls a path of cells taut: keeps the cells where it turns, then from each corner goes straight
/// to the farthest of them still in sight. A shortcut may not cross ground dearer than either of
/// its ends, so a path that kept to the pavement does not cut across the road.
/// </summary>
internal sealed class PathSmoother(NavSurface surface)
{
    readonly List<Vector2> turns = [];

    /// <summary>Fills <paramref name="corners"/> with the corners between <paramref name="start"/> and <paramref name="end"/>.</summary>
    public void Smooth(List<int> cells, Vector2 start, Vector2 end, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        turns.Clear();
        for (var i = 1; i + 1 < cells.Count; i++)
            if (cells[i] - cells[i - 1] != cells[i + 1] - cells[i])
                turns.Add(Ground(surface.CellCentre(cells[i])));
        if (cells.Count > 1)
            turns.Add(Ground(surface.CellCentre(cells[^1])));
        turns.Add(end);

        var anchor = start;
        // The exact start may sit where the first straight run is out of sight; its cell's centre never is.
        if (!InSight(anchor, turns[0], areaMask))
        {
            anchor = Ground(surface.CellCentre(cells[0]));
            Emit(anchor, corners);
        }
        var next = 0;
        while (true)
        {
            var farthest = next;
            while (farthest + 1 < turns.Count && InSight(anchor, turns[farthest + 1], areaMask))
                farthest++;
            if (farthest == turns.Count - 1)
                return;
            anchor = turns[farthest];
            Emit(anchor, corners);
            next = farthest + 1;
        }
    }

    bool InSight(Vector2 from, Vector2 to, int areaMask)
    {
        var limit = MathF.Max(surface.CostOf(surface.CellAt(from)), surface.CostOf(surface.CellAt(to)));
        return GridLine.FirstBlocked(surface, from, to, areaMask, limit) >= 1f;
    }

    void Emit(Vector2 corner, List<Vector3> corners) =>
        corners.Add(new Vector3(corner.X, surface.HeightOf(surface.CellAt(corner)), corner.Y));

    static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
}
