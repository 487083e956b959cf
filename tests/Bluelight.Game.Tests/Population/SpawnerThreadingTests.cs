using System.Diagnostics;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Population;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

/// <summary>What the worker may and may not do: it reads whole published snapshots, and every placement waits for the main thread.</summary>
public sealed class SpawnerThreadingTests : SpawnerWorld
{
    // The main thread publishes versions in which every value is the version number; a reader on
    // another thread must only ever see all values of one version.
    [Fact]
    public void AReaderOnAnotherThreadOnlyEverSeesWholeSnapshots()
    {
        const int Members = 50;
        var shared = new SpawnerSnapshot(Members, 4, 2);
        var source = new SpawnerSnapshot(Members, 4, 2);
        var done = false;
        var torn = 0;
        var reads = 0;
        var reader = new Thread(() =>
        {
            var view = new SpawnerSnapshot(Members, 4, 2);
            while (!Volatile.Read(ref done))
            {
                shared.Read(view);
                reads++;
                var v = view.spawnerPosition.X;
                if (view.gameTime != v || view.memberPositions.Any(p => p.X != v || p.Z != v) || view.sphereRadiiSquared.Any(r => r != v)
                    || view.otherCentres.Any(p => p.Y != v))
                    torn++;
            }
        });
        reader.Start();
        var watch = Stopwatch.StartNew();
        for (var version = 1; watch.ElapsedMilliseconds < 300; version++)
        {
            source.spawnerPosition = new Vector3(version);
            source.gameTime = version;
            Array.Fill(source.memberPositions, new Vector3(version));
            Array.Fill(source.sphereRadiiSquared, version);
            Array.Fill(source.otherCentres, new Vector3(version));
            shared.Publish(source);
        }
        Volatile.Write(ref done, true);
        reader.Join();
        Assert.True(reads > 100, $"only {reads} reads");
        Assert.Equal(0, torn);
    }

    // While the main thread does not run a frame, the worker's placement waits for it: no member
    // is touched. The next frame places it, on the main thread.
    [Fact]
    public void TheWorkerPlacesNothingItselfButWaitsForTheMainThread()
    {
        var spawner = MakeSpawner(Streets(), worker: true, amount: 10, setUp: s => s.initialNotSpawningRadius = 5000f);
        Assert.Equal(0, spawner.activeCount);
        Assert.True(WaitForAPendingPlacement(), "the worker sent no placement");
        ThreadProbe.activations.Clear();
        var active = spawner.activeCount;
        Thread.Sleep(100);
        Assert.Equal(1, Host.Runtime.MainThread.pendingCount);
        Assert.Equal(active, spawner.activeCount);
        Assert.Empty(ThreadProbe.activations);

        Host.Step();
        Assert.Equal(active + 1, spawner.activeCount);
        Assert.True(StepUntil(() => spawner.activeCount >= 10, 3f), $"{spawner.activeCount} active");
        Assert.NotEmpty(ThreadProbe.activations);
        Assert.All(ThreadProbe.activations, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
        Assert.NotEqual(Environment.CurrentManagedThreadId, spawner.Worker!.managedThreadId);
    }

    // The game closes while the worker waits on a placement: the placement completes unrun, the
    // worker ends, and closing takes well under the join's time-out.
    [Fact]
    public void ClosingTheGameWithAPlacementPendingLetsTheWorkerGoAndJoinsIt()
    {
        var spawner = MakeSpawner(Streets(), worker: true, amount: 10, setUp: s => s.initialNotSpawningRadius = 5000f);
        var worker = spawner.Worker!;
        Assert.True(WaitForAPendingPlacement(), "the worker sent no placement");

        var watch = Stopwatch.StartNew();
        Host.Runtime.Shutdown();
        watch.Stop();
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"closing took {watch.Elapsed.TotalMilliseconds:0} ms");
        Assert.False(worker.isAlive);
        Assert.True(worker.isClosed);
        Assert.True(Host.Runtime.MainThread.isClosed);
        // The points the worker had reserved for the member that was never placed are free again.
        var held = spawner.TrafficCars.Where(m => m is { isEnabled: true }).Sum(m => { var points = new List<LanePoint>(); m!.CopyReservedPoints(points); return points.Count; });
        var owned = spawner.manager!.Lanes.Sum(lane => Enumerable.Range(0, lane.points.Count).Count(i => !lane.IsFree(i)));
        Assert.Equal(held, owned);
    }

    // Frames until the worker is caught waiting on a placement between two of them.
    bool WaitForAPendingPlacement()
    {
        for (var frame = 0; frame < 10 * FramesPerSecond; frame++)
        {
            Host.Step();
            if (SpinWait.SpinUntil(() => Host.Runtime.MainThread.pendingCount > 0, 30))
                return true;
        }
        return false;
    }

    [Fact]
    public void TheWorkerIsABackgroundThreadAndIsNotStartedWithoutOne()
    {
        var spawner = MakeSpawner(Streets(), worker: true);
        Assert.True(spawner.usesWorker);
        spawner.enabled = false;
        Assert.Null(spawner.Worker);
        spawner.enabled = true;
        Assert.True(spawner.usesWorker);
        Assert.True(spawner.Worker!.isAlive);
    }

    // A minute of game time in worker mode, members taken out and given back at random: the parked
    // count matches the marks, no point has two members, and no more are out than wanted.
    [Fact]
    public void StressTakingMembersOutAndGivingThemBackWhileTheWorkerSpawns()
    {
        const int Amount = 25;
        var spawner = MakeSpawner(Streets(), worker: true, amount: Amount);
        var random = new Random(3);
        var out_ = new List<TrafficMemberAI>();
        var held = new Dictionary<LanePoint, int>();
        var scratch = new List<LanePoint>();
        for (var frame = 0; frame < 60 * FramesPerSecond; frame++)
        {
            Step();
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
            if (frame % 120 == 60)
                spawner.transform.position = new Vector3(random.Next(-400, 400), 0f, random.Next(-300, 300));

            Assert.Equal(ParkedMarks(spawner), spawner.totalFarCars);
            Assert.True(spawner.activeCount <= Amount + 1, $"{spawner.activeCount} active at frame {frame}");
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
        Assert.Equal(0, spawner.Worker!.errorCount);
        Assert.True(spawner.spawnAttemptCount > 100, $"{spawner.spawnAttemptCount} attempts");
    }
}
