using System.Numerics;

namespace Bluelight.Engine.Physics;

/// <summary>What a ray or sphere cast struck. Only meaningful when the cast returned true.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { get; }

    /// <summary>Where the surface was struck, in world space.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at <see cref="point"/>, facing the caster.</summary>
    public Vector3 normal { get; }

    /// <summary>How far along the cast the surface was met.</summary>
    public float distance { get; }

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The body's transform when the collider belongs to one, else the collider's.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;
}
