/*
 * Drives a traffic spawner over a small street network and checks how it fills its ring, parks
 * members left behind and keeps its counts. The base class supplies the world, the streets and the
 * stepping; each test makes a spawner, changes its amount, place or membership, and steps until
 * the effect shows. Two views of the pool are compared throughout: the per-slot parked marks and
 * the running total in totalFarCars, which must agree after every change. A member taken out of
 * traffic leaves a null slot but stays in the active count.
 */
using System.Numerics;
using Bluelight.Game.Population;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

public sealed class MTSTrafficSpawnerTests : SpawnerWorld
{
    // Half a car's reservation (1.5 × (4.4 m + 3 m)) and a step.
    const float Slack = 6.5f;

    [Fact]
    public void MembersAreOnlyPlacedInsideTheRingAndNeverNearerThanTheStartRadiusAtFirst()
    {
        // The start radius is set in the setup callback because members are already driving when
        // MakeSpawner returns, and those are what is measured first.
        var spawner = MakeSpawner(Streets(), amount: 30, setUp: s => s.initialNotSpawningRadius = 60f);
        var min = MathF.Sqrt(spawner.maxDistanceSquaredMin);
        var max = MathF.Sqrt(spawner.maxDistanceSquaredMax);
        var centre = spawner.transform.position;
        var atStart = Driving(spawner).ToList();
        Assert.NotEmpty(atStart);
        Assert.All(atStart, m => Assert.True(Vector3.Distance(m.transform.position, centre) >= 60f - 1f, $"placed at {m.transform.position}"));

        // Starting the set with the first members exempts them from the ring check, since the
        // start radius governs them instead.
        var seen = new HashSet<TrafficMemberAI>(atStart);
        for (var frame = 0; frame < 10 * FramesPerSecond; frame++)
        {
            Host.Step();
            foreach (var member in Driving(spawner))
            {
                // Add returns false for a member seen before, so each one is measured only in the
                // frame it first appears; later it may have driven anywhere.
                if (!seen.Add(member))
                    continue;
                // Placed this frame midway along its reservation from a ring point, and it has driven one step at most.
                var d = Vector3.Distance(member.transform.position, centre);
                // Half the reservation is 1.5 × 7.4 / 2 = 5.55 m, which leaves just under a metre
                // of the slack for the step driven.
                Assert.True(d >= min - Slack && d <= max + Slack, $"spawned at {d:0.0} m, the ring is {min:0}–{max:0} m");
            }
        }
        Assert.True(spawner.activeCount >= spawner.amount - 1, $"{spawner.activeCount} of {spawner.amount} active");
        Assert.False(spawner.usesWorker);
    }

    // With no time to spare a frame, each search of the scenes takes a frame, then the pool grows by
    // one member a frame, and the ring fills once it is whole.
    [Fact]
    public void APoolSpreadOverFramesGrowsAMemberAFrameThenFillsTheRing()
    {
        // The budget is static, so it has to be set before the spawner is made; with the default
        // the pool might be filled in larger portions.
        MTSTrafficSpawner.FillBudget = TimeSpan.Zero;
        var spawner = MakeSpawner(Streets(), amount: 15, pool: 30);
        var made = new List<int>();
        while (!spawner.Initialized && made.Count < FramesFor(10))
        {
            // Counted before the step, so the list ends one short of the full pool: the step that
            // adds the last member also ends the loop.
            made.Add(spawner.TrafficCarsParent!.transform.childCount);
            Assert.InRange(spawner.activeCount, 0, made[^1]);
            Host.Step();
        }

        Assert.True(spawner.Initialized);
        // Leading zeros are the frames spent searching the scenes. After them a pool of 30 must
        // read 1, 2, 3 up to 29, with no count repeated or skipped.
        Assert.Equal(Enumerable.Range(1, spawner.poolSize - 1), made.SkipWhile(count => count == 0));
        Assert.Equal(spawner.poolSize, spawner.TrafficCarsParent!.transform.childCount);
        StepUntil("15 members driving", () => spawner.activeCount >= 15, FramesFor(5));
    }

    [Fact]
    public void InitializingAPoolBeingSpreadFinishesItAtOnce()
    {
        MTSTrafficSpawner.FillBudget = TimeSpan.Zero;
        var spawner = MakeSpawner(Streets(), amount: 15, pool: 30);
        Host.Step();
        Assert.False(spawner.Initialized);

        // Called with the pool still incomplete, it must make the remaining members within this
        // call; no frame is stepped before the checks.
        spawner.InitializeMe();

        Assert.True(spawner.Initialized);
        Assert.Equal(spawner.poolSize, spawner.TrafficCarsParent!.transform.childCount);
        Assert.All(spawner.TrafficCars, Assert.NotNull);
    }

    [Fact]
    public void MembersLeftFarBehindAreParkedAndTheRingFillsAgainAroundTheNewPlace()
    {
        var spawner = MakeSpawner(Streets(), amount: 15);
        StepUntil("15 members driving", () => spawner.activeCount >= 15, FramesFor(5));
        // Copied to a list now, because the same members are examined after the move, when some no
        // longer drive.
        var before = Driving(spawner).ToList();

        // Along the lanes, so the new ring has lanes in it as well.
        spawner.transform.position = new Vector3(HalfLength - 50f, 0f, 0f);
        // The count alone would hold right after the move, with the old members still driving, so
        // their distance from the new place is required as well.
        StepUntil("15 members driving, all within 300 m of the new place",
            () => spawner.activeCount >= 15 && Driving(spawner).All(m => Vector3.Distance(m.transform.position, spawner.transform.position) < 300f), FramesFor(3));
        // Some of the old members may have been placed again near the new centre, so only those
        // not driving must be at the parking position. The Contains check below keeps this loop
        // from passing on an empty selection.
        foreach (var member in before.Where(m => !m.isEnabled))
            Assert.Equal(MTSTrafficSpawner.ParkingPosition, member.transform.position);
        Assert.Contains(before, m => !m.isEnabled);
        Assert.Equal(ParkedMarks(spawner), spawner.totalFarCars);
    }

    [Fact]
    public void AChangedAmountHoldsFromTheNextSpawnAttemptAndActiveMembersStay()
    {
        var spawner = MakeSpawner(Streets(), amount: 0);
        StepSeconds(1f);
        Assert.Equal(0, spawner.activeCount);
        Assert.Equal(spawner.poolSize, spawner.totalFarCars);

        spawner.amount = 8;
        StepUntil("8 members driving", () => spawner.activeCount == 8, FramesFor(3));
        StepSeconds(1f);
        Assert.Equal(8, spawner.activeCount);

        // Fewer wanted: no more are placed, but those driving keep driving until they are parked.
        spawner.amount = 2;
        StepSeconds(1f);
        Assert.Equal(8, spawner.activeCount);
    }

    [Fact]
    public void AMemberTakenOutOfTrafficIsSkippedAndCountsUntilItIsGivenBack()
    {
        var spawner = MakeSpawner(Streets(), amount: 10);
        StepUntil("10 members driving", () => spawner.activeCount >= 10, FramesFor(5));
        var taken = Driving(spawner).First();
        // The slot number is kept because the spawner's entry turns null once the member is taken
        // out, and it must come back to the same slot.
        var slot = taken.GetComponent<CarIndex>()!.myIndex;
        Assert.True(TrafficMembership.TakeOut(taken.gameObject));
        Assert.False(TrafficMembership.TakeOut(taken.gameObject));
        Assert.Null(spawner.TrafficCars[slot]);
        Assert.False(taken.isEnabled);
        Assert.True(taken.gameObject.activeSelf);

        // Driven far off by the player: neither parked nor stepped, and still one of the active.
        taken.transform.position = new Vector3(5000f, 0f, 5000f);
        var at = taken.transform.position;
        StepSeconds(2f);
        Assert.False(spawner.IsParked(slot));
        Assert.Equal(at, taken.transform.position);
        // Still 10 because the absent member keeps its place in the count; otherwise the spawner
        // would have sent out a replacement.
        Assert.Equal(10, spawner.activeCount);

        var parkedBefore = spawner.totalFarCars;
        TrafficMembership.GiveBack(taken.gameObject);
        Assert.Same(taken, spawner.TrafficCars[slot]);
        StepUntil("the member given back far away to be parked", () => spawner.IsParked(slot), FramesFor(1));
        Assert.Equal(MTSTrafficSpawner.ParkingPosition, taken.transform.position);
        Assert.Equal(ParkedMarks(spawner), spawner.totalFarCars);
        // Not strictly greater: parking this member frees a place, and another parked member may
        // be sent out to fill it.
        Assert.True(spawner.totalFarCars >= parkedBefore);
    }

    // The pool's size comes from the templates, the frequencies and totalAmountOfCars; amount 1 places
    // nothing at start; degenerate networks neither throw nor hang, and place nothing.
    [Theory]
    [InlineData(21, 0, 20, 50, 50)]
    [InlineData(0, 0, 20, 50, 0)]
    [InlineData(6, 3, 20, 50, 0)]
    [InlineData(21, 0, 0, 50, 0)]
    [InlineData(21, 0, 1, 50, 1)]
    [InlineData(21, 0, 50, 50, 50)]
    public void DegenerateNetworksAndAmounts(int lanes, int points, int amount, int pool, int expectedMost)
    {
        var spawner = MakeSpawner(Streets(lanes, points), amount: amount, pool: pool);
        if (amount == 1)
            Assert.Equal(0, spawner.activeCount);
        // The pool holds at least two members per template, even when fewer are asked for.
        Assert.Equal(Math.Max(pool, Templates * 2), spawner.poolSize);
        StepSeconds(4f);
        Assert.True(spawner.activeCount <= Math.Min(amount, expectedMost), $"{spawner.activeCount} active");
        // One short is tolerated. For the first row the count must lie between 19 and 20; rows
        // with an expected most of 0 skip this and must show none at all.
        if (expectedMost > 0)
            Assert.True(spawner.activeCount >= Math.Min(amount, expectedMost) - 1, $"only {spawner.activeCount} active");
        Assert.Equal(ParkedMarks(spawner), spawner.totalFarCars);
    }

    [Fact]
    public void WithoutTemplatesThePoolIsEmptyAndNothingHappens()
    {
        var spawner = MakeSpawner(Streets(), setUp: s => s.cars.Clear());
        StepSeconds(1f);
        Assert.Equal(0, spawner.poolSize);
        Assert.True(spawner.Initialized);
    }

    // The amount follows the density it is given from the start on, through every change, until it stops.
    [Fact]
    public void ASpawnerGivenADensityFollowsItsAmountWhileItRuns()
    {
        var density = TrafficDensitySetting.Current;
        density.Store(4);
        var spawner = MakeSpawner(Streets(), amount: 20, setUp: s => s.density = density);
        // The density's 4 replaces the 20 passed in, while the pool keeps its own size.
        Assert.Equal(4, spawner.amount);
        Assert.Equal(50, spawner.poolSize);

        density.Store(12);
        Assert.Equal(12, spawner.amount);
        // The factor scales the stored value: 12 × 0.5 = 6.
        density.QualityFactor = 0.5f;
        Assert.Equal(6, spawner.amount);
        StepUntil("6 members driving", () => spawner.activeCount == 6, FramesFor(3));

        // While disabled the spawner ignores changes, so the amount stays 6. Enabling it reads the
        // density afresh: 20 × 0.5 = 10.
        spawner.enabled = false;
        density.Store(20);
        Assert.Equal(6, spawner.amount);
        spawner.enabled = true;
        Assert.Equal(10, spawner.amount);
    }

    [Fact]
    public void AMemberReservedForAnEventIsNeverParked()
    {
        var spawner = MakeSpawner(Streets(), amount: 10);
        StepUntil("10 members driving", () => spawner.activeCount >= 10, FramesFor(5));
        var held = Driving(spawner).First();
        held.reservedForEventTrigger = true;
        spawner.transform.position = new Vector3(0f, 0f, 5000f);
        StepSeconds(2f);
        Assert.True(held.isEnabled);
        Assert.False(spawner.IsParked(held.GetComponent<CarIndex>()!.myIndex));
        // With the ring 5 km away the others are parked and none is placed, so the held member is
        // the one missing from the parked total.
        Assert.Equal(1, spawner.poolSize - spawner.totalFarCars);
    }

    // A minute of passes, members taken out and given back at random: the parked count matches the
    // marks, no point has two members, and no more are out than wanted.
    [Fact]
    public void StressTakingMembersOutAndGivingThemBackWhileItSpawns()
    {
        const int Amount = 25;
        const int Passes = 60 * FramesPerSecond;
        var spawner = MakeSpawner(Streets(), amount: Amount);
        // Passes may already have run while the spawner was made, so only the difference is
        // compared at the end.
        var passesBefore = spawner.workerPassCount;
        // A fixed seed makes the same choices each run, so a failure at some frame can be
        // repeated.
        var random = new Random(3);
        var out_ = new List<TrafficMemberAI>();
        var held = new Dictionary<LanePoint, int>();
        var scratch = new List<LanePoint>();
        for (var frame = 0; frame < Passes; frame++)
        {
            Host.Step();
            // The skip can run past the last driving member; then nothing is taken out in this
            // frame.
            if (frame % 7 == 0 && Driving(spawner).Skip(random.Next(Amount)).FirstOrDefault() is { } taken)
            {
                Assert.True(TrafficMembership.TakeOut(taken.gameObject));
                out_.Add(taken);
            }
            if (frame % 11 == 0 && out_.Count > 0)
            {
                var back = out_[random.Next(out_.Count)];
                out_.Remove(back);
                TrafficMembership.GiveBack(back.gameObject, park: random.Next(2) == 0);
            }
            // Moves the ring at frames 60, 180, 300 and so on, which forces parking and placing
            // while members are out.
            if (frame % 120 == 60)
                spawner.transform.position = new Vector3(random.Next(-400, 400), 0f, random.Next(-300, 300));

            Assert.Equal(ParkedMarks(spawner), spawner.totalFarCars);
            Assert.True(spawner.activeCount <= Amount + 1, $"{spawner.activeCount} active at frame {frame}");
            // Rebuilt each frame from the members in their slots, so TryAdd fails when a lane
            // point is already held. Members taken out are null here and not looked at.
            held.Clear();
            foreach (var member in spawner.TrafficCars)
            {
                if (member is null)
                    continue;
                member.CopyReservedPoints(scratch);
                foreach (var point in scratch)
                    Assert.True(held.TryAdd(point, member.memberId), $"lane {point.lane} point {point.point} held by two members");
            }
        }
        // Exactly one pass per stepped frame, 1800 in all, whatever was taken out or moved
        // meanwhile.
        Assert.Equal(Passes, spawner.workerPassCount - passesBefore);
        Assert.True(spawner.spawnAttemptCount > 100, $"{spawner.spawnAttemptCount} attempts");
    }
}
