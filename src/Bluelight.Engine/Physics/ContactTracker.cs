using System.Numerics;
using Jitter2.Dynamics;

namespace Bluelight.Engine.Physics;

/// <summary>
/// Turns Jitter's begin and end of contact, raised inside its step, into queued enter and exit
/// callbacks per collider pair. A mesh collider touches through several triangles at once, so each
/// pair counts its Jitter contacts and enters on the first, exits on the last. Contacts that vanish
/// without an event from Jitter (a body or shape removed) are ended here through <see cref="Forget"/>.
/// </summary>
internal sealed class ContactTracker(Dictionary<ulong, Collider> owners)
{
    const int MaxPoints = 4;

    readonly Dictionary<ColliderPair, int> touching = [];

    public List<ContactEvent> Events { get; } = [];

    public List<ContactPoint> Points { get; } = [];

    public void Begin(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var a, out var b))
            return;
        var pair = new ColliderPair(a, b);
        touching.TryGetValue(pair, out var count);
        touching[pair] = count + 1;
        if (count > 0)
            return;
        ref var data = ref arbiter.Handle.Data;
        Vector3 velocityA = arbiter.Body1.Velocity;
        Vector3 velocityB = arbiter.Body2.Velocity;
        // Jitter's normal points from the first body to the second; each side gets it pointing at itself.
        var firstA = Points.Count;
        AddPoints(ref data, arbiter, -1f);
        var firstB = Points.Count;
        AddPoints(ref data, arbiter, 1f);
        var pointCount = firstB - firstA;
        Events.Add(new ContactEvent(a, b, true, velocityB - velocityA, firstA, pointCount));
        Events.Add(new ContactEvent(b, a, true, velocityA - velocityB, firstB, pointCount));
    }

    public void End(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var a, out var b))
            return;
        var pair = new ColliderPair(a, b);
        if (!touching.TryGetValue(pair, out var count))
            return;
        if (count > 1)
        {
            touching[pair] = count - 1;
            return;
        }
        touching.Remove(pair);
        Vector3 velocityA = arbiter.Body1.Velocity;
        Vector3 velocityB = arbiter.Body2.Velocity;
        Events.Add(new ContactEvent(a, b, false, velocityB - velocityA, Points.Count, 0));
        Events.Add(new ContactEvent(b, a, false, velocityA - velocityB, Points.Count, 0));
    }

    /// <summary>Ends every contact of a body whose shapes are about to go.</summary>
    public void Forget(RigidBody body)
    {
        foreach (var arbiter in body.Contacts)
            End(arbiter);
    }

    /// <summary>The colliders of a contact: the first on the arbiter's first body, whose shape has the lower id.</summary>
    public bool Resolve(Arbiter arbiter, out Collider a, out Collider b)
    {
        var key = arbiter.Handle.Data.Key;
        if (owners.TryGetValue(key.Key1, out a!) && owners.TryGetValue(key.Key2, out b!))
            return true;
        b = null!;
        return false;
    }

    void AddPoints(ref ContactData data, Arbiter arbiter, float sign)
    {
        Vector3 origin1 = arbiter.Body1.Position;
        Vector3 origin2 = arbiter.Body2.Position;
        for (var i = 0; i < MaxPoints; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0)
                continue;
            ref var contact = ref Slot(ref data, i);
            var onFirst = origin1 + (Vector3)contact.RelativePosition1;
            var onSecond = origin2 + (Vector3)contact.RelativePosition2;
            Points.Add(new ContactPoint((onFirst + onSecond) * 0.5f, (Vector3)contact.Normal * sign));
        }
    }

    static ref ContactData.Contact Slot(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }
}
