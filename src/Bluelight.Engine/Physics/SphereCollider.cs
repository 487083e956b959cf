/*
 * Sizes its volume and its one physics sphere by the same scaled radius, so the two agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Bluelight.Engine.Physics;

/// <summary>A ball around <see cref="center"/>; its radius grows with the largest axis of the scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 sphereCenter;
    float sphereRadius = 0.5f;

    public Vector3 center
    {
        get => sphereCenter;
        set
        {
            sphereCenter = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => sphereRadius;
        set
        {
            sphereRadius = value;
            ShapeChanged();
        }
    }

    internal override Vector3 localCenter => sphereCenter;

    internal override float Volume(Vector3 scale)
    {
        var r = WorldRadius(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }

    /// <summary>
    /// The centre goes in unscaled because Place multiplies it by the scale; the radius is scaled
    /// here, as Place only moves and turns the shape.
    /// </summary>
    internal override void CreateShapes(in ShapePlacement placement, List<RigidBodyShape> into) =>
        into.Add(placement.Place(new SphereShape(WorldRadius(placement.scale)), sphereCenter, Quaternion.Identity));

    /// <summary>
    /// Radius 0.5 under scale (1, 3, 2) gives 1.5. A negative radius counts by its size, and
    /// MinExtent is the floor.
    /// </summary>
    float WorldRadius(Vector3 scale) =>
        MathF.Max(MathF.Abs(sphereRadius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinExtent);
}
