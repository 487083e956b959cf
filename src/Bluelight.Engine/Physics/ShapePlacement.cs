using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Bluelight.Engine.Physics;

/// <summary>
/// Where a collider's transform sits in the frame of the body its shapes join (the body's centre of
/// mass, with the body's rotation and no scale), and the collider's world scale.
/// </summary>
internal readonly record struct ShapePlacement(Vector3 position, Quaternion rotation, Vector3 scale)
{
    // Below this, an offset or a turn is not worth a transformed shape.
    const float Tolerance = 1e-6f;

    /// <summary>
    /// Within rounding of <paramref name="other"/>: a body rebuilt elsewhere in the city finds its
    /// colliders where they were, give or take what subtracting world positions rounds off.
    /// </summary>
    public bool IsNear(in ShapePlacement other) =>
        Vector3.DistanceSquared(position, other.position) < NearDistance * NearDistance
        && MathF.Abs(Quaternion.Dot(rotation, other.rotation)) > 1f - NearTurn
        && Vector3.DistanceSquared(scale, other.scale) < NearDistance * NearDistance;

    const float NearDistance = 1e-3f;
    const float NearTurn = 1e-6f;

    /// <summary>A point of the collider's own (scaled) space in the body frame.</summary>
    public Vector3 PointInBody(Vector3 local) => position + Vector3.Transform(local * scale, rotation);

    /// <summary>
    /// Puts a shape built around the collider's origin at <paramref name="localCenter"/>, turned by
    /// <paramref name="localRotation"/>; bare shapes stay bare where no move is needed.
    /// </summary>
    public RigidBodyShape Place(RigidBodyShape shape, Vector3 localCenter, Quaternion localRotation)
    {
        var offset = PointInBody(localCenter);
        var turn = Quaternion.Concatenate(localRotation, rotation);
        if (offset.LengthSquared() < Tolerance * Tolerance && MathF.Abs(MathF.Abs(turn.W) - 1f) < Tolerance)
            return shape;
        JVector translation = offset;
        var linear = JMatrix.CreateFromQuaternion(turn);
        return new TransformedShape(shape, translation, linear);
    }
}
