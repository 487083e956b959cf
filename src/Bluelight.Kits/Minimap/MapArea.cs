using System.Numerics;

namespace Bluelight.Kits.Minimap;

/// <summary>
/// The stretch of ground a map picture covers, on the XZ plane. The picture has north (+Z) at the
/// top: (0,0) of its 0..1 coordinates is the north-west corner, (1,1) the south-east.
/// </summary>
public readonly record struct MapArea(float xMin, float zMin, float xMax, float zMax)
{
    public float width => xMax - xMin;

    public float depth => zMax - zMin;

    /// <summary>The middle, as (x, z).</summary>
    public Vector2 center => new((xMin + xMax) / 2f, (zMin + zMax) / 2f);

    public Vector2 WorldToUv(Vector3 world) => new((world.X - xMin) / width, (zMax - world.Z) / depth);

    /// <summary>The ground point (height 0) at a place on the picture.</summary>
    public Vector3 UvToWorld(Vector2 uv) => new(xMin + uv.X * width, 0f, zMax - uv.Y * depth);

    /// <summary>The nearest (x, z) inside the area.</summary>
    public Vector2 Clamp(Vector2 ground) => new(Math.Clamp(ground.X, xMin, xMax), Math.Clamp(ground.Y, zMin, zMax));
}
