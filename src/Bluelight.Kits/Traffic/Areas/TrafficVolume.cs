using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Traffic;

/// <summary>
/// A box of the city (the object's pose, <see cref="size"/> in its own axes) that counts the traffic
/// members in it and may stop spawning there. <see cref="Contains"/> and the member list are safe
/// from the spawner's worker: the box is republished from the main thread whenever the object moves,
/// and the list is locked. Members that leave the box or stop driving drop off the list each frame.
/// </summary>
public sealed class TrafficVolume : Behaviour
{
    public Vector3 size = new(50f, 20f, 50f);

    /// <summary>Spawning is allowed here at all.</summary>
    public bool allowSpawning = true;

    /// <summary>Spawning stops while this many members are in the box; 0 for no limit.</summary>
    public int maxMembers;

    readonly List<TrafficMemberAI> members = [];
    readonly List<TrafficMemberAI> leaving = [];
    readonly Lock gate = new();
    volatile VolumeBox? box;

    public bool allowsSpawning
    {
        get
        {
            if (!allowSpawning)
                return false;
            if (maxMembers <= 0)
                return true;
            lock (gate)
                return members.Count < maxMembers;
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
                return members.Count;
        }
    }

    public bool Contains(Vector3 point) => (box ??= Publish()).Contains(point);

    /// <summary>Counts <paramref name="member"/> here; adding one already counted changes nothing.</summary>
    public void Add(TrafficMemberAI member)
    {
        lock (gate)
            if (!members.Contains(member))
                members.Add(member);
    }

    public bool Remove(TrafficMemberAI member)
    {
        lock (gate)
            return members.Remove(member);
    }

    /// <summary>Copies the members counted here into <paramref name="into"/>.</summary>
    public void Snapshot(List<TrafficMemberAI> into)
    {
        into.Clear();
        lock (gate)
            into.AddRange(members);
    }

    protected override void OnEnable() => box = Publish();

    protected override void Update()
    {
        var current = box;
        if (current is null || current.Moved(transform, size))
            box = current = Publish();
        lock (gate)
            foreach (var member in members)
                if (!member.IsAlive || !member.isEnabled || !current.Contains(member.transform.position))
                    leaving.Add(member);
        if (leaving.Count == 0)
            return;
        lock (gate)
            foreach (var member in leaving)
                members.Remove(member);
        leaving.Clear();
    }

    VolumeBox Publish() => new(transform.position, transform.rotation, size);
}
