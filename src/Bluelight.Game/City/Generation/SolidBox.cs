using System.Numerics;

namespace Bluelight.Game.City.Generation;

/// <summary>A static box collider of the city: its middle, full size and turn.</summary>
public readonly record struct SolidBox(string name, Vector3 center, Vector3 size, Quaternion rotation)
{
    public static SolidBox Over(string name, GroundRect rect, float bottom, float top) =>
        new(name, rect.At((bottom + top) / 2f), new Vector3(rect.width, top - bottom, rect.depth), Quaternion.Identity);
}
