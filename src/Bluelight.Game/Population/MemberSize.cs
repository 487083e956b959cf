using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Game.Population;

/// <summary>A member's size from its solid shapes, in its own axes, as if it stood unturned at the origin.</summary>
public static class MemberSize
{
    /// <summary>The box round every non-trigger collider of <paramref name="member"/> and its children; it starts as a point at the origin.</summary>
    public static Bounds Of(GameObject member)
    {
        var toRoot = member.transform.worldToLocalMatrix;
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var collider in member.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (collider.isTrigger || Local(collider) is not { } local)
                continue;
            box = box.Encapsulate(local.Transformed(collider.transform.localToWorldMatrix * toRoot));
        }
        return box;
    }

    /// <summary>Twice the half-length along its forward axis, plus <paramref name="padding"/>.</summary>
    public static float Length(GameObject member, float padding) => 2f * Of(member).extents.Z + padding;

    static Bounds? Local(Collider collider) => collider switch
    {
        BoxCollider box => new Bounds(box.center, box.size / 2f),
        SphereCollider sphere => new Bounds(sphere.center, new Vector3(sphere.radius)),
        CapsuleCollider capsule => new Bounds(capsule.center, CapsuleExtents(capsule)),
        _ => null,
    };

    static Vector3 CapsuleExtents(CapsuleCollider capsule)
    {
        var r = capsule.radius;
        var half = MathF.Max(r, capsule.height / 2f);
        return capsule.direction switch
        {
            CapsuleDirection.X => new Vector3(half, r, r),
            CapsuleDirection.Z => new Vector3(r, r, half),
            _ => new Vector3(r, half, r),
        };
    }
}
