/*
 * Checks the box that limits spawning in an area and the trigger that takes hold of a single
 * member. The volume tests place a box with the Volume helper, add members by hand and let host
 * steps drop those that were disabled or drove out. One test skips the world's stepping and works
 * the member list from several threads at once. The trigger test follows a member from hand-over
 * to release, then tries a starting lane that does not exist.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Kits.Traffic;

namespace Bluelight.Kits.Tests.Traffic;

public sealed class TrafficVolumeTests : TrafficWorld
{
    static TrafficVolume Volume(Vector3 center, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject("Volume");
        go.transform.SetPositionAndRotation(center, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var volume = go.AddComponent<TrafficVolume>();
        volume.size = size;
        return volume;
    }

    /// <summary>
    /// Half sizes are 10, 5 and 3, and each row lies 0.1 to either side of a face or at the centre.
    /// An offset of 9.9 along the length becomes z = 109.9, which an unturned box would leave out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(9.9f, 0f, 0f, true)]
    [InlineData(10.1f, 0f, 0f, false)]
    [InlineData(0f, 0f, 2.9f, true)]
    [InlineData(0f, 0f, 3.1f, false)]
    [InlineData(0f, 5.1f, 0f, false)]
    public void ContainsPointsInsideItsTurnedBox(float alongX, float up, float alongZ, bool inside)
    {
        // 20 × 10 × 6 turned a quarter round: its length lies along the world's z axis.
        var volume = Volume(new Vector3(100f, 0f, 100f), new Vector3(20f, 10f, 6f), MathF.PI / 2f);
        Host.Step();
        var point = new Vector3(100f - alongZ, up, 100f + alongX);
        Assert.Equal(inside, volume.Contains(point));
    }

    [Fact]
    public void SpawningStopsWhenTurnedOffOrFullAndMembersWhoLeaveDropOff()
    {
        // The box spans x from -5 to 45 and z from -5 to 5, so it holds the first leg of the loop
        // but not the leg going north.
        var volume = Volume(new Vector3(20f, 0f, 0f), new Vector3(50f, 10f, 10f));
        volume.maxMembers = 2;
        var first = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 0);
        var second = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 20);
        Host.Step();

        volume.Add(first);
        // Adding the same member twice must count once, or the limit of two would already be
        // reached.
        volume.Add(first);
        Assert.True(volume.allowsSpawning);
        volume.Add(second);
        Assert.Equal(2, volume.Count);
        Assert.False(volume.allowsSpawning);

        second.Disable();
        // The disabled member is dropped during a step, so the count is read only after one has
        // run.
        Host.Step();
        Assert.Equal(1, volume.Count);
        Assert.True(volume.allowsSpawning);
        // The switch wins over free room: with one of two places taken, spawning is still refused.
        volume.allowSpawning = false;
        Assert.False(volume.allowsSpawning);

        // The first car drives round the corner at x = 40 and out of the box.
        StepUntil("the first car to leave the box", () => volume.Count == 0, FramesFor(20));
    }

    [Fact]
    public void TheMemberListHoldsUpUnderConcurrentAddsAndRemoves()
    {
        var volume = Volume(Vector3.Zero, new Vector3(1000f, 100f, 1000f));
        var members = Enumerable.Range(0, 8).Select(_ => Member(TrafficVehicleType.Car)).ToArray();
        var errors = 0;
        // Three parties, the two workers and this thread, so that all begin together.
        using var start = new Barrier(3);
        void Churn(int offset)
        {
            var snapshot = new List<TrafficMemberAI>();
            start.SignalAndWait();
            for (var i = 0; i < 50_000; i++)
            {
                var member = members[(i + offset) % members.Length];
                volume.Add(member);
                volume.Snapshot(snapshot);
                // Errors are counted rather than asserted, because an exception on a plain thread
                // would bring down the test process instead of failing the test.
                if (snapshot.Distinct().Count() != snapshot.Count)
                    Interlocked.Increment(ref errors);
                volume.Remove(member);
            }
        }
        var threads = new[] { new Thread(() => Churn(0)), new Thread(() => Churn(3)) };
        foreach (var thread in threads)
            thread.Start();
        start.SignalAndWait();
        // These reads only have to survive the churn without throwing; their values change all the
        // time and are discarded.
        for (var i = 0; i < 200; i++)
            _ = volume.allowsSpawning && volume.Count >= 0;
        foreach (var thread in threads)
            thread.Join();

        Assert.Equal(0, errors);
        // Each thread removes what it added, so whichever finishes last, no member can remain.
        Assert.Equal(0, volume.Count);
    }

    [Fact]
    public void AnEventTriggerHoldsTheMemberItIsHandedUntilItLetsGo()
    {
        var trigger = new GameObject("Trigger").AddComponent<TrafficEventTrigger>();
        trigger.spawnMemberOnStartingPoint = true;
        trigger.startingLane = Tiny.Road.id;
        trigger.startingPoint = 5;
        trigger.Initialize(Network);
        Assert.True(trigger.isInitialized);
        Assert.True(trigger.spawnMemberOnStartingPoint);

        var handed = new List<TrafficMemberAI>();
        trigger.MemberHandedOver += (_, m) => handed.Add(m);
        var car = Spawn(TrafficVehicleType.Car, Tiny.Road, trigger.startingPoint);
        trigger.HandOver(car);
        Assert.True(car.reservedForEventTrigger);
        Assert.Same(car, trigger.member);
        Assert.Equal([car], handed);
        trigger.Release();
        Assert.False(car.reservedForEventTrigger);
        Assert.Null(trigger.member);

        var nowhere = new GameObject("Nowhere").AddComponent<TrafficEventTrigger>();
        nowhere.spawnMemberOnStartingPoint = true;
        // No lane has this id, so Initialize must clear the request to spawn there.
        nowhere.startingLane = 999;
        nowhere.Initialize(Network);
        Assert.False(nowhere.spawnMemberOnStartingPoint);
    }
}
