using System.Numerics;

namespace Bluelight.Engine.Tests;

/// <summary>Tolerant comparisons of positions and rotations.</summary>
public static class Pose
{
    const float Distance = 1e-4f;

    // 1 - |q1·q2| below this keeps two rotations within about a tenth of a degree.
    const float RotationGap = 1e-6f;

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Distance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation: q and -q turn every vector the same way.</summary>
    public static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) < RotationGap, $"expected {expected}, got {actual}");
}
