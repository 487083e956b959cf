using System.Numerics;

namespace Bluelight.Kits.Minimap;

/// <summary>Keeps an icon inside a view: a point past the edge slides back towards the middle until it sits on the edge, so it still points the right way.</summary>
public static class FrameClamp
{
    /// <summary><paramref name="offset"/> from the view's middle, held within ±<paramref name="halfExtent"/>.</summary>
    public static Vector2 Clamp(Vector2 offset, Vector2 halfExtent, out bool clamped)
    {
        var ax = MathF.Abs(offset.X);
        var ay = MathF.Abs(offset.Y);
        clamped = ax > halfExtent.X || ay > halfExtent.Y;
        if (!clamped)
            return offset;
        var sx = ax > 0f ? halfExtent.X / ax : float.PositiveInfinity;
        var sy = ay > 0f ? halfExtent.Y / ay : float.PositiveInfinity;
        return offset * MathF.Min(sx, sy);
    }
}
