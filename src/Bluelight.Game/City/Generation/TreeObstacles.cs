using System.Numerics;
using Bluelight.Kits.Character;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The city's trees as the orbit camera sees them, with no collider each (thousands of static
/// bodies would cost every physics step): a trunk is a hard upright cylinder, the crown a soft one,
/// kept in a grid of cells so a sweep looks only at the trees near it.
/// </summary>
public sealed class TreeObstacles : IOrbitObstacles
{
    const float CellSize = 8f;

    // A little inside the leaves' outline, so a camera grazing the edge is not pulled in.
    const float CrownShrink = 0.85f;

    readonly List<Upright> trunks = [];
    readonly List<Upright> crowns = [];
    readonly Dictionary<(int, int), List<int>> cells = [];
    float widest;

    public int Count => trunks.Count;

    /// <summary>A tree standing at <paramref name="foot"/> with its trunk and crown in these bounds (relative to the foot).</summary>
    public void Add(Vector3 foot, Bounds trunk, Bounds crown)
    {
        var index = trunks.Count;
        trunks.Add(Upright.Around(foot, trunk, 1f));
        crowns.Add(Upright.Around(foot, crown, CrownShrink));
        widest = MathF.Max(widest, crowns[index].radius);
        var key = Cell(foot.X, foot.Z);
        if (!cells.TryGetValue(key, out var list))
            cells[key] = list = [];
        list.Add(index);
    }

    public (float Hard, float Soft) Sweep(Vector3 origin, Vector3 direction, float radius, float maxDistance)
    {
        var hard = maxDistance;
        var soft = maxDistance;
        var end = origin + direction * maxDistance;
        var reach = widest + radius;
        var (x0, z0) = Cell(MathF.Min(origin.X, end.X) - reach, MathF.Min(origin.Z, end.Z) - reach);
        var (x1, z1) = Cell(MathF.Max(origin.X, end.X) + reach, MathF.Max(origin.Z, end.Z) + reach);
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue((x, z), out var list))
                    continue;
                foreach (var i in list)
                {
                    hard = MathF.Min(hard, trunks[i].Hit(origin, direction, radius, hard));
                    soft = MathF.Min(soft, crowns[i].Hit(origin, direction, radius, soft));
                }
            }
        return (hard, soft);
    }

    /// <summary>Every trunk whose middle lies within <paramref name="reach"/> of <paramref name="point"/> on the ground, into <paramref name="found"/> (cleared first).</summary>
    public void TrunksNear(Vector3 point, float reach, List<TreeTrunk> found)
    {
        found.Clear();
        var (x0, z0) = Cell(point.X - reach, point.Z - reach);
        var (x1, z1) = Cell(point.X + reach, point.Z + reach);
        var at = new Vector2(point.X, point.Z);
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue((x, z), out var list))
                    continue;
                foreach (var i in list)
                {
                    var trunk = trunks[i];
                    if (Vector2.DistanceSquared(trunk.centre, at) <= reach * reach)
                        found.Add(new TreeTrunk(new Vector3(trunk.centre.X, trunk.bottom, trunk.centre.Y), trunk.radius, trunk.top - trunk.bottom));
                }
            }
    }

    static (int, int) Cell(float x, float z) => ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));

    readonly record struct Upright(Vector2 centre, float radius, float bottom, float top)
    {
        public static Upright Around(Vector3 foot, Bounds bounds, float shrink)
        {
            var centre = foot + bounds.center;
            var half = bounds.extents * shrink;
            return new Upright(new Vector2(centre.X, centre.Z), MathF.Min(half.X, half.Z), centre.Y - half.Y, centre.Y + half.Y);
        }

        // The ball's centre against the cylinder grown by its radius: the distance along the ray, or `limit`.
        public float Hit(Vector3 origin, Vector3 direction, float ball, float limit)
        {
            var r = radius + ball;
            var from = new Vector2(origin.X, origin.Z) - centre;
            var along = new Vector2(direction.X, direction.Z);
            var low = bottom - ball;
            var high = top + ball;
            var c = from.LengthSquared() - r * r;
            if (c <= 0f)
            {
                if (origin.Y >= low && origin.Y <= high)
                    return 0f;
                // Under or over it: in through the flat end.
                var cap = origin.Y < low ? low : high;
                var toCap = MathF.Abs(direction.Y) > 1e-6f ? (cap - origin.Y) / direction.Y : -1f;
                return toCap >= 0f && toCap < limit && Vector2.DistanceSquared(from + new Vector2(direction.X, direction.Z) * toCap, Vector2.Zero) <= r * r ? toCap : limit;
            }
            var a = along.LengthSquared();
            if (a < 1e-8f)
                return limit;
            var b = Vector2.Dot(from, along);
            var discriminant = b * b - a * c;
            if (discriminant < 0f)
                return limit;
            var t = (-b - MathF.Sqrt(discriminant)) / a;
            if (t < 0f || t >= limit)
                return limit;
            var y = origin.Y + direction.Y * t;
            return y >= low && y <= high ? t : limit;
        }
    }
}
