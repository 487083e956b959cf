using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>The shapes of images filled to an amount, in screen pixels (y down).</summary>
public static class FillGeometry
{
    /// <summary>The most points <see cref="Radial"/> writes: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>The left <paramref name="amount"/> (0..1) of the rectangle.</summary>
    public static Rect Horizontal(Rect rect, float amount) => rect with { width = rect.width * Math.Clamp(amount, 0f, 1f) };

    /// <summary>
    /// The share of the rectangle swept clockwise from straight up around its centre through
    /// <paramref name="amount"/> (0..1) of a turn, as a fan: the centre first, then the points along
    /// the edge in order. Returns how many points it wrote (0 when nothing shows).
    /// </summary>
    public static int Radial(Rect rect, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.width <= 0f || rect.height <= 0f)
            return 0;
        var centre = rect.center;
        var half = rect.size / 2f;
        var end = amount * MathF.Tau;
        // Angles clockwise from up at which the sweep reaches each corner: top right, bottom right, bottom left, top left.
        var toCorner = MathF.Atan2(half.X, half.Y);
        Span<float> cornerAngles = [toCorner, MathF.PI - toCorner, MathF.PI + toCorner, MathF.Tau - toCorner];
        Span<Vector2> corners = [new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y)];

        var count = 0;
        points[count++] = centre;
        points[count++] = centre + new Vector2(0f, -half.Y);
        for (var i = 0; i < corners.Length && cornerAngles[i] < end; i++)
            points[count++] = centre + corners[i];
        points[count++] = centre + OnEdge(end, half);
        return count;
    }

    // Where a ray from the centre at this angle (clockwise from up) leaves the rectangle.
    static Vector2 OnEdge(float angle, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var toSide = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        var toTopOrBottom = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return direction * MathF.Min(toSide, toTopOrBottom);
    }
}
