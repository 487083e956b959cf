using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// A spawner's pool, one slot per member: the member (none while it is out of traffic), its
/// transform, where it was last seen, its length, whether it is parked and since when it has stood
/// still. The worker reads the members and parked marks and picks parked slots; the main thread
/// writes everything else.
/// </summary>
internal sealed class MemberSlots
{
    TrafficMemberAI?[] members = [];
    Transform?[] transforms = [];
    Vector3[] positions = [];
    bool[] parked = [];
    float[] depths = [];
    float[] standingSince = [];
    int parkedCount;
    int filled;

    public int Count => members.Length;

    /// <summary>Slots given a member so far: fewer than <see cref="Count"/> while a pool is being made.</summary>
    public int Filled => filled;

    /// <summary>Member per slot; an empty slot belongs to a member taken out of traffic.</summary>
    public IReadOnlyList<TrafficMemberAI?> Members => members;

    public IReadOnlyList<Transform?> Transforms => transforms;

    /// <summary>Where each member was seen last (the parking place while parked); main thread.</summary>
    public Vector3[] Positions => positions;

    public int ParkedCount => Volatile.Read(ref parkedCount);

    public TrafficMemberAI? this[int slot] => Volatile.Read(ref members[slot]);

    public bool IsParked(int slot) => Volatile.Read(ref parked[slot]);

    public float Depth(int slot) => depths[slot];

    public void Allocate(int size)
    {
        members = new TrafficMemberAI?[size];
        transforms = new Transform?[size];
        positions = new Vector3[size];
        parked = new bool[size];
        depths = new float[size];
        standingSince = new float[size];
        Array.Fill(standingSince, float.NaN);
        parkedCount = 0;
        filled = 0;
    }

    /// <summary>Puts a new member in the next slot; returns the slot.</summary>
    public int Add(TrafficMemberAI member, float length)
    {
        var slot = filled++;
        members[slot] = member;
        transforms[slot] = member.transform;
        depths[slot] = length;
        positions[slot] = member.transform.position;
        return slot;
    }

    public void MarkParked(int slot)
    {
        if (Volatile.Read(ref parked[slot]))
            return;
        Volatile.Write(ref parked[slot], true);
        Interlocked.Increment(ref parkedCount);
    }

    public void MarkActive(int slot)
    {
        if (!Volatile.Read(ref parked[slot]))
            return;
        Volatile.Write(ref parked[slot], false);
        Interlocked.Decrement(ref parkedCount);
    }

    /// <summary>Moves the member to <paramref name="place"/> (it is already disabled); the mark is the caller's.</summary>
    public void MoveToParking(int slot, TrafficMemberAI member, Vector3 place)
    {
        member.transform.position = place;
        positions[slot] = place;
    }

    /// <summary>Empties the slot; the member it held, or null when it was empty.</summary>
    public TrafficMemberAI? Empty(int slot)
    {
        if ((uint)slot >= (uint)members.Length || members[slot] is not { } member)
            return null;
        Volatile.Write(ref members[slot], null);
        return member;
    }

    /// <summary>Puts <paramref name="member"/> back in its empty slot; false when the slot is not empty.</summary>
    public bool Refill(int slot, TrafficMemberAI member)
    {
        if ((uint)slot >= (uint)members.Length || members[slot] is not null)
            return false;
        Volatile.Write(ref members[slot], member);
        return true;
    }

    /// <summary>Reads every member's position from its transform; main thread.</summary>
    public void RefreshPositions()
    {
        for (var i = 0; i < transforms.Length; i++)
            if (transforms[i] is { } t && t.IsAlive)
                positions[i] = t.position;
    }

    /// <summary>
    /// A parked slot whose member may drive on <paramref name="lane"/>, searched from a random parked
    /// slot on; −1 when <paramref name="wanted"/> members are out already or none fits.
    /// </summary>
    public int FindParked(Lane lane, int wanted, GameRandom random)
    {
        var count = members.Length;
        var far = ParkedCount;
        if (wanted == 0 || far == 0 || count - far >= wanted)
            return -1;
        var start = FirstParkedFrom(random.Range(0, count));
        if (start < 0)
            return -1;
        for (var i = start; i < count; i++)
            if (Volatile.Read(ref members[i]) is { } member && IsParked(i) && lane.Allows(member.vehicleType))
                return i;
        return -1;
    }

    int FirstParkedFrom(int start)
    {
        var count = members.Length;
        for (var n = 0; n < count; n++)
        {
            var i = (start + n) % count;
            if (IsParked(i))
                return i;
        }
        return -1;
    }

    /// <summary>Forgets that the member stood still: its clock starts again when it next stops.</summary>
    public void ResetStanding(int slot) => standingSince[slot] = float.NaN;

    /// <summary>True when the member has stood still for longer than <paramref name="limit"/> seconds by <paramref name="now"/>.</summary>
    public bool StoodLongerThan(int slot, float now, float limit)
    {
        if (float.IsNaN(standingSince[slot]))
            standingSince[slot] = now;
        return now - standingSince[slot] > limit;
    }
}
