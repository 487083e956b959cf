using System.Numerics;

namespace Bluelight.Kits.Minimap;

/// <summary>
/// Ground to a map view and back, north up: points in the view are in reference pixels from its
/// top left; <see cref="center"/> is the ground (x, z) shown in the middle of the view.
/// </summary>
public readonly record struct MapProjection(Vector2 viewSize, Vector2 center, float pixelsPerMetre)
{
    public Vector2 WorldToView(Vector3 world) =>
        viewSize / 2f + new Vector2(world.X - center.X, center.Y - world.Z) * pixelsPerMetre;

    /// <summary>The ground point (height 0) under a point of the view.</summary>
    public Vector3 ViewToWorld(Vector2 point)
    {
        var offset = (point - viewSize / 2f) / pixelsPerMetre;
        return new Vector3(center.X + offset.X, 0f, center.Y - offset.Y);
    }
}
