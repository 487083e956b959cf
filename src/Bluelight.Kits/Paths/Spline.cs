using System.Numerics;

namespace Bluelight.Kits.Paths;

/// <summary>
/// A smooth curve through control points (centripetal-free, uniform Catmull-Rom), open or looped,
/// measured by arc length: a position, a heading and a pose at any distance along it. Distances
/// outside the path are brought back into it: wrapped on a loop, clamped on an open path.
/// Queries allocate nothing; the curve is fixed once made.
/// </summary>
public sealed class Spline
{
    // Samples per segment for the arc-length table.
    const int Steps = 16;

    readonly Vector3[] points;
    readonly float[] lengths;

    public Spline(IReadOnlyList<Vector3> controlPoints, bool looped)
    {
        if (controlPoints.Count < 2)
            throw new ArgumentException("A path needs at least two points", nameof(controlPoints));
        points = [.. controlPoints];
        Looped = looped;
        lengths = new float[Segments * Steps + 1];
        var previous = Point(0, 0f);
        for (var i = 1; i < lengths.Length; i++)
        {
            var here = Point((i - 1) / Steps, ((i - 1) % Steps + 1) / (float)Steps);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, here);
            previous = here;
        }
    }

    public bool Looped { get; }

    public int Count => points.Length;

    public Vector3 this[int index] => points[index];

    /// <summary>The length along the curve.</summary>
    public float Length => lengths[^1];

    int Segments => Looped ? points.Length : points.Length - 1;

    /// <summary>The distance brought into the path: wrapped when looped, else clamped to its ends.</summary>
    public float Standardize(float distance)
    {
        if (!float.IsFinite(distance))
            return 0f;
        if (!Looped)
            return Math.Clamp(distance, 0f, Length);
        var wrapped = distance % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }

    public Vector3 PositionAt(float distance)
    {
        var (segment, t) = Locate(distance);
        return Point(segment, t);
    }

    /// <summary>The unit direction of travel at the distance.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var (segment, t) = Locate(distance);
        var tangent = Tangent(segment, t);
        return tangent.LengthSquared() > 1e-10f ? Vector3.Normalize(tangent) : Vector3.UnitZ;
    }

    /// <summary>Facing along the path, up as near the world's up as the path lets it be.</summary>
    public Quaternion RotationAt(float distance)
    {
        var direction = DirectionAt(distance);
        var up = MathF.Abs(direction.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        return Bluelight.Engine.Transform.LookRotation(direction, up);
    }

    // Which segment and how far into it a distance along the curve falls, by the arc-length table.
    (int Segment, float T) Locate(float distance)
    {
        var d = Standardize(distance);
        var low = 0;
        var high = lengths.Length - 1;
        while (high - low > 1)
        {
            var mid = (low + high) / 2;
            if (lengths[mid] <= d)
                low = mid;
            else
                high = mid;
        }
        var span = lengths[high] - lengths[low];
        var within = span > 0f ? (d - lengths[low]) / span : 0f;
        var sample = low + within;
        var segment = Math.Min((int)(sample / Steps), Segments - 1);
        return (segment, (sample - segment * Steps) / Steps);
    }

    Vector3 Point(int segment, float t)
    {
        var (p0, p1, p2, p3) = Controls(segment);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    Vector3 Tangent(int segment, float t)
    {
        var (p0, p1, p2, p3) = Controls(segment);
        var t2 = t * t;
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t2);
    }

    (Vector3, Vector3, Vector3, Vector3) Controls(int segment) =>
        (At(segment - 1), At(segment), At(segment + 1), At(segment + 2));

    // A loop wraps its points; an open path repeats its end points past its ends.
    Vector3 At(int index)
    {
        var n = points.Length;
        return Looped ? points[((index % n) + n) % n] : points[Math.Clamp(index, 0, n - 1)];
    }
}
