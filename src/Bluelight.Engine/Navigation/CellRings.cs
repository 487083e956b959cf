/*
 * Starts at the grid cell under the point, or the border cell nearest to it, and visits square
 * rings around it while a nearer cell is still possible. Each cell the filter accepts is measured
 * to its nearest edge, and the best squared distance so far tightens the limit that ends the
 * search. Distances are flat, with the vector's Y standing for world Z.
 */
using System.Numerics;

namespace Bluelight.Engine.Navigation;

/// <summary>Finds the accepted cell nearest to a point by searching square rings of cells outwards.</summary>
internal static class CellRings
{
    /// <summary>The nearest accepted cell within <paramref name="maxDistance"/> (to the cell's nearest edge), or -1.</summary>
    public static int Nearest<TFilter>(NavSurface surface, Vector2 point, float maxDistance, TFilter filter, out float distanceSquared)
        where TFilter : struct, ICellFilter
    {
        var size = surface.CellSize;
        var bounds = surface.Bounds;
        var cx = Math.Clamp((int)MathF.Floor((point.X - bounds.xMin) / size), 0, surface.Width - 1);
        var cz = Math.Clamp((int)MathF.Floor((point.Y - bounds.zMin) / size), 0, surface.Depth - 1);
        var outside = Vector2.Distance(point, Vector2.Clamp(point, new Vector2(bounds.xMin, bounds.zMin), new Vector2(bounds.xMax, bounds.zMax)));

        var best = -1;
        var bestSquared = maxDistance * maxDistance;
        var maxRing = Math.Max(surface.Width, surface.Depth);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Nothing in this ring or beyond can be nearer than this.
            var bound = MathF.Max(outside, (ring - 1) * size);
            // The point may lie anywhere in its own cell, hence ring - 1: with cells of 0.5, ring
            // 3 is at least 1 away.
            if (bound * bound > bestSquared)
                break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= surface.Depth)
                    continue;
                var edgeRow = z == cz - ring || z == cz + ring;
                // Rows between the top and bottom touch the ring only at their two ends, so the
                // step jumps from one to the other.
                var step = edgeRow ? 1 : Math.Max(1, 2 * ring);
                for (var x = cx - ring; x <= cx + ring; x += step)
                {
                    if (x < 0 || x >= surface.Width)
                        continue;
                    var cell = z * surface.Width + x;
                    if (!filter.Accepts(cell))
                        continue;
                    var squared = SquaredDistanceToCell(surface, x, z, point);
                    // The first find may lie exactly at maxDistance; after that only a strictly
                    // nearer cell wins, so ties keep the earlier one.
                    if (squared < bestSquared || (best < 0 && squared <= bestSquared))
                    {
                        best = cell;
                        bestSquared = squared;
                    }
                }
            }
        }
        distanceSquared = best < 0 ? float.PositiveInfinity : bestSquared;
        return best;
    }

    static float SquaredDistanceToCell(NavSurface surface, int x, int z, Vector2 point)
    {
        var x0 = surface.Bounds.xMin + x * surface.CellSize;
        var z0 = surface.Bounds.zMin + z * surface.CellSize;
        // Both differences are negative or zero within the cell's span, so a point inside the cell
        // is at distance 0.
        var dx = MathF.Max(0f, MathF.Max(x0 - point.X, point.X - (x0 + surface.CellSize)));
        var dz = MathF.Max(0f, MathF.Max(z0 - point.Y, point.Y - (z0 + surface.CellSize)));
        return dx * dx + dz * dz;
    }
}
