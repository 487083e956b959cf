using System.Numerics;

namespace Bluelight.Engine.Navigation;

/// <summary>
/// The answer of a surface query: whether it hit (found a point, or met the edge of the walkable
/// cells), where, how far from where the query started, and the area there (-1 for none).
/// </summary>
public readonly record struct NavHit(bool hit, Vector3 position, float distance, int area)
{
    public static readonly NavHit None = new(false, Vector3.Zero, float.PositiveInfinity, -1);
}
