/*
 * Checks how road users claim stretches of lane points so that no two hold the same one.
 * TryReserve claims all the points that cover a distance or none, and lists them for the caller;
 * Release gives back what is on the list, and ReleaseEverywhere clears a member from the whole
 * network. Ownership is kept on the lane while the list belongs to the caller, so the tests
 * compare both. The last test runs two threads against one lane to show that claims hold up under
 * contention.
 */
using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Kits.Tests.Traffic;

public sealed class LaneReservationTests
{
    /// <summary>
    /// Member ids; the tests need only that the two differ.
    /// </summary>
    const int Me = 7;
    const int Other = 9;

    // A straight 10 m lane: points 0..10, one metre apart.
    static Lane TenMetres(LaneNetwork network) => network.Add(LaneType.Car, LaneKind.Road, [Vector3.Zero, new Vector3(10f, 0f, 0f)]);

    /// <summary>
    /// The last number is how many points should be claimed, or -1 for a refusal. A distance covers
    /// one more point than it has metres: 3 metres from point 0 take points 0 to 3. The lane has 11
    /// points, so 8 metres fit from point 2 but not from point 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1)]      // no distance: the point itself
    [InlineData(0, 3f, 4)]      // 0..3
    [InlineData(2, 8f, 9)]      // 2..10 reaches the last point exactly
    [InlineData(3, 8f, -1)]     // would run past the end
    [InlineData(10, 0.5f, -1)]  // the last point has nothing after it
    [InlineData(11, 0f, -1)]    // no such point
    [InlineData(-1, 1f, -1)]
    [InlineData(0, float.NaN, -1)]
    [InlineData(0, -1f, -1)]
    public void ReservesPointsCoveringTheDistanceOrNothing(int point, float distance, int expected)
    {
        var network = new LaneNetwork();
        var lane = TenMetres(network);
        // The list starts with a stale entry, which must be gone afterwards even when the
        // reservation fails.
        var reserved = new List<LanePoint> { new(5, 5) };

        var ok = LaneReservations.TryReserve(lane, point, distance, Me, reserved);

        Assert.Equal(expected > 0, ok);
        Assert.Equal(Math.Max(expected, 0), reserved.Count);
        for (var i = 0; i < reserved.Count; i++)
            Assert.Equal(new LanePoint(lane.id, point + i), reserved[i]);
        // Counts on the lane itself, so a refused claim that left points behind would be caught
        // although the list is empty.
        var held = Enumerable.Range(0, lane.points.Count).Count(i => lane.Owner(i) == Me);
        Assert.Equal(Math.Max(expected, 0), held);
    }

    [Fact]
    public void APointHeldByAnotherFailsTheWholeReservationAndOwnPointsCount()
    {
        var network = new LaneNetwork();
        var lane = TenMetres(network);
        var reserved = new List<LanePoint>();
        // One metre from point 6 gives Other the points 6 and 7.
        Assert.True(LaneReservations.TryReserve(lane, 6, 1f, Other, reserved));

        // This needs points 2 to 7. Points 2 to 5 are free, but 6 is taken, so the whole claim
        // fails and the next line checks that none of them stayed claimed.
        Assert.False(LaneReservations.TryReserve(lane, 2, 5f, Me, reserved));
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(lane.IsFree(i)));

        Assert.True(LaneReservations.TryReserve(lane, 0, 2f, Me, reserved));
        // Points 1 and 2 are already held by Me and count as available. The list is replaced, not
        // extended, so point 0 stays owned but is no longer listed.
        Assert.True(LaneReservations.TryReserve(lane, 1, 3f, Me, reserved));
        Assert.Equal([1, 2, 3, 4], reserved.Select(p => p.point));

        // Releasing frees only what the member holds, and empties its list.
        reserved.Add(new LanePoint(lane.id, 6));
        LaneReservations.Release(network, reserved, Me);
        Assert.Empty(reserved);
        Assert.Equal(Other, lane.Owner(6));
        // Point 0 dropped off the list at the second claim, so Release couldn't reach it.
        // ReleaseEverywhere goes by owner and needs no list.
        Assert.Equal(Me, lane.Owner(0));
        LaneReservations.ReleaseEverywhere(network, Me);
        Assert.True(lane.IsFree(0));
    }

    [Fact]
    public void EmptyNetworksAndOnePointLanesAreSafe()
    {
        var empty = new LaneNetwork();
        var near = new List<LanePoint>();
        // Even an unlimited radius finds nothing when there are no lanes, and the result is false,
        // not an exception.
        Assert.False(empty.TryFindNearest(Vector3.Zero, float.MaxValue, LaneType.Car, out _));
        Assert.Equal(0, empty.FindNear(Vector3.Zero, 1000f, near));
        Assert.Empty(empty.CrossingZones);
        LaneReservations.ReleaseEverywhere(empty, Me);

        var network = new LaneNetwork();
        var single = network.Add(LaneType.Car, LaneKind.Road, [Vector3.One]);
        var reserved = new List<LanePoint>();
        // A lane of one point can't cover any distance, but a claim of zero metres takes the point
        // itself.
        Assert.False(LaneReservations.TryReserve(single, 0, 4f, Me, reserved));
        Assert.True(LaneReservations.TryReserve(single, 0, 0f, Me, reserved));
        Assert.Equal(0f, single.length);
        // With a length of zero, any distance along the lane gives its only point.
        Assert.Equal(Vector3.One, single.PositionAt(3f, out _));
        // The point at (1, 1, 1) is about 1.73 metres from the origin, well within the radius.
        Assert.True(network.TryFindNearest(Vector3.Zero, 5f, LaneType.Car, out var nearest));
        Assert.Equal(new LanePoint(single.id, 0), nearest);
    }

    // Two threads claim and free overlapping stretches of one short lane as fast as they can; while
    // a thread holds a stretch every point of it reads as its own.
    [Fact]
    public void TwoThreadsNeverHoldOnePoint()
    {
        var network = new LaneNetwork();
        var lane = network.Add(LaneType.Car, LaneKind.Road, [Vector3.Zero, new Vector3(30f, 0f, 0f)]);
        var faults = 0;
        // One slot for each thread, so a plain increment is enough; faults is shared and needs
        // Interlocked.
        var successes = new int[2];
        using var start = new Barrier(2);

        void Hammer(int member, int seed)
        {
            var random = new Random(seed);
            var reserved = new List<LanePoint>();
            // Both threads wait here until the other is ready, so that their loops overlap.
            start.SignalAndWait();
            for (var i = 0; i < 200_000; i++)
            {
                // Starts go up to 23 and distances up to 5, so the furthest point is 28 on a lane
                // that ends at 30. A refusal can therefore only come from the other thread, never
                // from the end of the lane.
                if (LaneReservations.TryReserve(lane, random.Next(0, 24), random.Next(0, 6), member, reserved))
                {
                    successes[member - 1]++;
                    // Ownership is read before the release, while the whole stretch should still
                    // belong to this member.
                    foreach (var p in reserved)
                        if (lane.Owner(p.point) != member)
                            Interlocked.Increment(ref faults);
                    LaneReservations.Release(network, reserved, member);
                }
            }
        }

        var threads = new[] { new Thread(() => Hammer(1, 11)), new Thread(() => Hammer(2, 22)) };
        foreach (var thread in threads)
            thread.Start();
        // Both threads must have finished before the counters and the lane are read.
        foreach (var thread in threads)
            thread.Join();

        Assert.Equal(0, faults);
        // Without this, a run in which nearly every claim was refused would pass with no faults.
        Assert.All(successes, count => Assert.True(count > 1000, $"only {count} reservations went through"));
        // Every successful claim was released and refused ones leave nothing behind, so the lane
        // must end up empty.
        Assert.All(Enumerable.Range(0, lane.points.Count), i => Assert.True(lane.IsFree(i)));
    }
}
