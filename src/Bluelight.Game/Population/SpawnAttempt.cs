using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// One spawn attempt, on the worker or stepped: a scanned candidate the rules allow, a parked member
/// that may drive there, its points reserved and its route set, then its placement sent to the
/// main thread (run at once when this is the main thread).
/// </summary>
internal sealed class SpawnAttempt(MTSTrafficSpawner spawner, MemberSlots slots, PlacementRules rules, CandidateRing candidates)
{
    readonly List<LanePoint> reserved = new(128);
    int attempts;

    public int Count => Volatile.Read(ref attempts);

    /// <summary>True when it placed a member.</summary>
    public bool Try(LaneNetwork lanes, SpawnerSnapshot view, GameRandom random, MainThreadDispatcher? dispatcher, PlacementWork? work)
    {
        Interlocked.Increment(ref attempts);
        var candidate = candidates.Pick(random);
        if ((uint)candidate.lane >= (uint)lanes.Lanes.Count)
            return false;
        var lane = lanes.Lanes[candidate.lane];
        if ((uint)candidate.point >= (uint)lane.points.Count
            || !rules.Allow(lane, candidate.point, lane.points[candidate.point] + spawner.globalPointOffset, view, out var volume))
            return false;
        var slot = slots.FindParked(lane, spawner.amount, random);
        if (slot < 0)
            return false;
        var member = slots[slot];
        if (member is null || !member.isInitialized || member.isSpawning || member.isEnabled)
            return false;
        if (!LaneReservations.TryReserve(lane, candidate.point, MTSTrafficSpawner.ReservationFactor * slots.Depth(slot), member.memberId, reserved))
            return false;
        member.isSpawning = true;
        if (volume >= 0)
            rules.Volumes[volume].Add(member);
        var k = reserved.Count;
        member.TakeReservedPoints(reserved);
        member.InitRoute(candidate.lane, candidate.point + k - 1, candidate.point, candidate.point, spawner.respawnIfUpSideDown);
        if (dispatcher is null || work is null || !Send(dispatcher, work, slot, candidate.lane, candidate.point + (k - 1) / 2))
        {
            // The game is going, or the spawner stopping: leave the member parked and its points free.
            member.ReleaseReservedPoints();
            member.isSpawning = false;
            return false;
        }
        return true;
    }

    static bool Send(MainThreadDispatcher dispatcher, PlacementWork work, int slot, int lane, int point)
    {
        work.slot = slot;
        work.lane = lane;
        work.point = point;
        return dispatcher.Send(work);
    }
}
