using System.Numerics;

namespace Bluelight.Engine.Physics;

/// <summary>
/// What the physics accepts: numbers, and no more than anything in the game could reach. A value
/// beyond these makes forces that overflow a step later, so it is treated like one that is not a number.
/// </summary>
internal static class SaneNumbers
{
    /// <summary>Metres from the origin, per axis.</summary>
    public const float MaxPosition = 1e7f;

    /// <summary>Metres (or radians) a second, per axis.</summary>
    public const float MaxSpeed = 1e5f;

    public static bool IsSane(Vector3 v, float limit = float.MaxValue) =>
        Within(v.X, limit) && Within(v.Y, limit) && Within(v.Z, limit);

    public static bool IsSane(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-6f;

    static bool Within(float value, float limit) => float.IsFinite(value) && MathF.Abs(value) <= limit;
}
