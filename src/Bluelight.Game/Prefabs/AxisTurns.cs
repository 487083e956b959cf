using System.Numerics;

namespace Bluelight.Game.Prefabs;

/// <summary>Euler turns that lay the builder's upright shapes (cylinders, cones, tapered boxes, planes) along another axis.</summary>
internal static class AxisTurns
{
    /// <summary>Up becomes +X: axles, wheels.</summary>
    public static readonly Vector3 UpToX = new(0f, 0f, -90f);

    /// <summary>Up becomes +Z: barrels, noses, a plane facing forward.</summary>
    public static readonly Vector3 UpToForward = new(90f, 0f, 0f);

    /// <summary>Up becomes -Z: tail booms.</summary>
    public static readonly Vector3 UpToBack = new(-90f, 0f, 0f);
}
