using System.Numerics;

namespace Bluelight.Engine.Tests.Physics;

/// <summary>Vectors that are within a distance of each other count as equal.</summary>
public sealed class Vector3Tolerance(float distance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.DistanceSquared(x, y) <= distance * distance;

    public int GetHashCode(Vector3 obj) => 0;
}
