using System.Numerics;

namespace Bluelight.Engine.Navigation;

/// <summary>
/// Walks a straight line cell by cell across the grid. Where it passes exactly through a cell
/// corner both cells beside the corner must be walkable, the same rule as the diagonal steps of
/// the search, so that a line never slips between two blocked cells that touch at a corner.
/// </summary>
internal static class GridLine
{
    const float CornerTolerance = 1e-5f;

    /// <summary>
    /// The fraction of the line at which it first enters a cell that is not walkable (or costs more
    /// than <paramref name="maxCost"/>); 1 when it never does.
    /// </summary>
    public static float FirstBlocked(NavSurface surface, Vector2 from, Vector2 to, int areaMask, float maxCost = float.PositiveInfinity)
    {
        var size = surface.CellSize;
        var gx = (from.X - surface.Bounds.xMin) / size;
        var gz = (from.Y - surface.Bounds.zMin) / size;
        var ex = (to.X - surface.Bounds.xMin) / size;
        var ez = (to.Y - surface.Bounds.zMin) / size;
        var x = (int)MathF.Floor(gx);
        var z = (int)MathF.Floor(gz);
        if (!Passable(surface, x, z, areaMask, maxCost))
            return 0f;

        var dx = ex - gx;
        var dz = ez - gz;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dx);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dz);
        var nextX = stepX > 0 ? (x + 1 - gx) * deltaX : stepX < 0 ? (gx - x) * deltaX : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (z + 1 - gz) * deltaZ : stepZ < 0 ? (gz - z) * deltaZ : float.PositiveInfinity;
        var remaining = Math.Abs((int)MathF.Floor(ex) - x) + Math.Abs((int)MathF.Floor(ez) - z);

        while (remaining > 0)
        {
            float t;
            if (MathF.Abs(nextX - nextZ) <= CornerTolerance * MathF.Max(1f, MathF.Min(nextX, nextZ)))
            {
                t = nextX;
                if (t >= 1f)
                    break;
                if (!Passable(surface, x + stepX, z, areaMask, maxCost) || !Passable(surface, x, z + stepZ, areaMask, maxCost))
                    return t;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                remaining -= 2;
            }
            else if (nextX < nextZ)
            {
                t = nextX;
                if (t >= 1f)
                    break;
                x += stepX;
                nextX += deltaX;
                remaining--;
            }
            else
            {
                t = nextZ;
                if (t >= 1f)
                    break;
                z += stepZ;
                nextZ += deltaZ;
                remaining--;
            }
            if (!Passable(surface, x, z, areaMask, maxCost))
                return t;
        }
        return 1f;
    }

    static bool Passable(NavSurface surface, int x, int z, int areaMask, float maxCost) =>
        surface.IsWalkable(x, z, areaMask) && surface.CostOf(z * surface.Width + x) <= maxCost;
}
