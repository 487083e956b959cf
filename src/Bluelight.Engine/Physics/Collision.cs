using System.Numerics;
using System.Runtime.InteropServices;

namespace Bluelight.Engine.Physics;

/// <summary>
/// The other side of a contact, handed to <c>OnCollisionEnter</c> and <c>OnCollisionExit</c>. One
/// instance is reused for every callback: read it during the callback and copy what you keep.
/// </summary>
public sealed class Collision
{
    List<ContactPoint> points = [];
    int first;
    int count;

    /// <summary>The collider that was struck (or left).</summary>
    public Collider collider { get; private set; } = null!;

    public GameObject gameObject => collider.gameObject;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other body's transform when it has one, else the other collider's.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    /// <summary>The other side's velocity minus this side's at the moment of contact.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>Contact points at the first touch; none on exit.</summary>
    public int contactCount => count;

    public ReadOnlySpan<ContactPoint> contacts => CollectionsMarshal.AsSpan(points).Slice(first, count);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)count ? points[first + index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Set(Collider other, Vector3 velocity, List<ContactPoint> buffer, int start, int length)
    {
        collider = other;
        relativeVelocity = velocity;
        points = buffer;
        first = start;
        count = length;
    }
}
