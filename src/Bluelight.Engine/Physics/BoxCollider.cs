/*
 * Turns a centre and edge lengths into one Jitter box. Changing either goes through ShapeChanged,
 * which marks the built shapes stale and has the world reshape the collider. Volume and
 * CreateShapes both size the box through WorldSize, so mass weighting matches the collision shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Bluelight.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 boxCenter;
    Vector3 boxSize = Vector3.One;

    public Vector3 center
    {
        get => boxCenter;
        set
        {
            boxCenter = value;
            ShapeChanged();
        }
    }

    /// <summary>Full edge lengths before the transform's scale.</summary>
    public Vector3 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            ShapeChanged();
        }
    }

    internal override Vector3 localCenter => boxCenter;

    internal override float Volume(Vector3 scale)
    {
        var extent = WorldSize(scale);
        return extent.X * extent.Y * extent.Z;
    }

    internal override void CreateShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var extent = WorldSize(placement.scale);
        into.Add(placement.Place(new BoxShape(extent.X, extent.Y, extent.Z), boxCenter, Quaternion.Identity));
    }

    /// <summary>
    /// Negative edges are mirrored and flat ones thickened: size (2, -1, 0) at scale 1 gives (2, 1,
    /// 0.0001).
    /// </summary>
    Vector3 WorldSize(Vector3 scale) => Vector3.Max(Vector3.Abs(boxSize * scale), new Vector3(MinExtent));
}
