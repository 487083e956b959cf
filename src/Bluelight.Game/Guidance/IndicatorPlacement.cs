using System.Numerics;

namespace Bluelight.Game.Guidance;

/// <summary>
/// Where a HUD pointer goes for a target's screen point (x, y in pixels from the top left, z its
/// depth): on the point while it is in view, else on the rim of a rectangle inset from the edges,
/// along the line from the screen centre towards the target.
/// </summary>
public static class IndicatorPlacement
{
    /// <summary>In front of the camera and inside the area pointers use.</summary>
    public static bool IsOnScreen(Vector3 screenPoint, float width, float height) =>
        screenPoint.Z > 0f && screenPoint.X > 0f && screenPoint.X < width && screenPoint.Y > 0f && screenPoint.Y < height;

    /// <summary>
    /// The rim position for a target out of view. <paramref name="border"/> is the share of the
    /// smaller half-size kept free at the edges (0 to 1). A point behind the camera projects
    /// mirrored, so it is mirrored back through the centre first.
    /// </summary>
    public static Vector2 EdgePoint(Vector3 screenPoint, float width, float height, float border)
    {
        var x = screenPoint.X;
        var y = screenPoint.Y;
        if (screenPoint.Z < 0f)
        {
            x = width - x;
            y = height - y;
        }
        var halfWidth = width / 2f;
        var halfHeight = height / 2f;
        var angle = MathF.Atan2(y - halfHeight, x - halfWidth) - MathF.PI / 2f;
        var sin = MathF.Sin(angle);
        var cos = MathF.Cos(angle);
        // dy / dx of the direction; infinite straight up or down, where px comes out 0.
        var cotangent = cos / -sin;
        var offset = MathF.Min(halfWidth, halfHeight) * Math.Clamp(border, 0f, 1f);
        var boundsX = halfWidth - offset;
        var boundsY = halfHeight - offset;

        var py = cos > 0f ? boundsY : -boundsY;
        var px = py / cotangent;
        if (px > boundsX)
        {
            px = boundsX;
            py = cotangent * boundsX;
        }
        else if (px < -boundsX)
        {
            px = -boundsX;
            py = cotangent * -boundsX;
        }
        return new Vector2(px + halfWidth, py + halfHeight);
    }

    /// <summary>The pointer's position for a screen point: the point itself in view, else on the rim.</summary>
    public static Vector2 Place(Vector3 screenPoint, float width, float height, float border, out bool onScreen)
    {
        onScreen = IsOnScreen(screenPoint, width, height);
        return onScreen ? new Vector2(screenPoint.X, screenPoint.Y) : EdgePoint(screenPoint, width, height, border);
    }
}
