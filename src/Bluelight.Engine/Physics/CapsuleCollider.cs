using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Bluelight.Engine.Physics;

/// <summary>
/// A rounded cylinder around <see cref="center"/>, <see cref="height"/> long from cap to cap along
/// <see cref="direction"/> (Y by default). The scale along that axis stretches the height; the larger
/// of the two other axes scales the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    Vector3 capsuleCenter;
    float capsuleRadius = 0.5f;
    float capsuleHeight = 2f;
    CapsuleDirection axis = CapsuleDirection.Y;

    public Vector3 center
    {
        get => capsuleCenter;
        set
        {
            capsuleCenter = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => capsuleRadius;
        set
        {
            capsuleRadius = value;
            ShapeChanged();
        }
    }

    /// <summary>Total length including both caps; never less than the diameter.</summary>
    public float height
    {
        get => capsuleHeight;
        set
        {
            capsuleHeight = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection direction
    {
        get => axis;
        set
        {
            axis = value;
            ShapeChanged();
        }
    }

    internal override Vector3 localCenter => capsuleCenter;

    internal override float Volume(Vector3 scale)
    {
        var (r, length) = WorldSize(scale);
        return MathF.PI * r * r * (length + 4f / 3f * r);
    }

    internal override void CreateShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var (r, length) = WorldSize(placement.scale);
        var turn = axis switch
        {
            CapsuleDirection.X => YToX,
            CapsuleDirection.Z => YToZ,
            _ => Quaternion.Identity,
        };
        into.Add(placement.Place(new CapsuleShape(r, length), capsuleCenter, turn));
    }

    // Radius and the length of the straight stretch between the caps.
    (float Radius, float Length) WorldSize(Vector3 scale)
    {
        var (along, across) = axis switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var r = MathF.Max(MathF.Abs(capsuleRadius) * across, MinExtent);
        return (r, MathF.Max(MathF.Abs(capsuleHeight) * along - 2f * r, 0f));
    }
}
