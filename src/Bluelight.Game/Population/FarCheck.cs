using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// The main thread's round of the members, a share at a time: one that has left the ring (or has
/// stood stuck out of close range too long) is parked, a parked one found in range again counts as
/// active, and each is told whether it is within close range.
/// </summary>
internal sealed class FarCheck(MTSTrafficSpawner spawner, MemberSlots slots, SpawnRing ring)
{
    /// <summary>Slower than this, in m/s, a member counts as standing.</summary>
    const float StandingSpeed = 0.1f;

    int current;
    int checkedInShare;

    /// <summary>Checks the next <see cref="MTSTrafficSpawner.carsCheckedPerFrame"/> members; <paramref name="view"/> has the other spawners' areas.</summary>
    public void Run(SpawnerSnapshot view)
    {
        var count = slots.Count;
        if (count == 0)
            return;
        var centre = spawner.transform.position;
        var nearLimit = MTSTrafficSpawner.NearFactor * ring.MaxSquared;
        var closeLimit = spawner.closerRange * spawner.closerRange;
        for (; current < count; current++, checkedInShare++)
        {
            var member = slots[current];
            if (member is null)
                continue;
            member.SetGlobalPointOffset(spawner.globalPointOffset);
            if (checkedInShare > spawner.carsCheckedPerFrame)
            {
                checkedInShare = 0;
                return;
            }
            var at = slots.Positions[current];
            var d = Vector3.DistanceSquared(at, centre);
            var near = member.reservedForEventTrigger || (d <= nearLimit && member.gameObject.activeSelf);
            var parked = slots.IsParked(current);
            if (near && !parked && d > closeLimit && Stuck(current, member))
                near = false;
            if (near && parked)
            {
                slots.MarkActive(current);
            }
            else if (!near && !parked && !member.isSpawning && !PlacementRules.InsideAnotherSpawner(at, view))
            {
                slots.MarkParked(current);
                member.Disable(deactivateObject: true, immediate: true);
                slots.MoveToParking(current, member, spawner.unusedCarsPosition);
            }
            if (d > closeLimit)
                member.NotifyFar();
            else
                member.NotifyNear();
        }
        current = 0;
        checkedInShare = 0;
    }

    // Standing, out of close range, for longer than the spawner waits; the clock starts when it stops.
    bool Stuck(int slot, TrafficMemberAI member)
    {
        var limit = spawner.stuckParkSeconds;
        if (limit <= 0f || member.reservedForEventTrigger || !member.isEnabled || member.speed > StandingSpeed)
        {
            slots.ResetStanding(slot);
            return false;
        }
        return slots.StoodLongerThan(slot, Time.time, limit);
    }
}
