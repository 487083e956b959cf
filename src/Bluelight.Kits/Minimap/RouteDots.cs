using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Minimap;

/// <summary>A route laid on a view as evenly spaced round dots, only where they fall inside it.</summary>
internal sealed class RouteDots(Transform parent, Texture2D dot)
{
    // However long the route, a frame never places more than this.
    const int MaxDots = 600;

    readonly IconPool pool = new(parent, "RouteDot");

    public void Draw(MapRoute? route, in MapProjection projection, float spacing, float size)
    {
        pool.Begin();
        if (route is { IsDrawn: true } && spacing > 0f)
            Lay(route, projection, spacing, size);
        pool.End();
    }

    void Lay(MapRoute route, in MapProjection projection, float spacing, float size)
    {
        var view = projection.viewSize;
        var half = size / 2f;
        var dotSize = new Vector2(size, size);
        var points = route.points;
        var from = projection.WorldToView(points[0]);
        // How far along the next leg the next dot falls.
        var carry = 0f;
        for (var i = 1; i < points.Count && pool.Used < MaxDots; i++)
        {
            var to = projection.WorldToView(points[i]);
            var leg = to - from;
            var length = leg.Length();
            if (length > 0f && Overlaps(from, to, view, half))
            {
                var step = leg / length;
                for (var along = carry; along < length && pool.Used < MaxDots; along += spacing)
                {
                    var at = from + step * along;
                    if (at.X >= half && at.Y >= half && at.X <= view.X - half && at.Y <= view.Y - half)
                    {
                        var image = pool.Next(at, dotSize);
                        image.sprite = dot;
                        image.color = route.color;
                    }
                }
            }
            carry = length > 0f ? Remainder(carry - length, spacing) : carry;
            from = to;
        }
    }

    // What is left of the spacing once a leg has used up its length.
    static float Remainder(float overshoot, float spacing)
    {
        var left = overshoot % spacing;
        return left < 0f ? left + spacing : left;
    }

    static bool Overlaps(Vector2 a, Vector2 b, Vector2 view, float margin) =>
        MathF.Max(a.X, b.X) >= -margin && MathF.Min(a.X, b.X) <= view.X + margin
        && MathF.Max(a.Y, b.Y) >= -margin && MathF.Min(a.Y, b.Y) <= view.Y + margin;
}
