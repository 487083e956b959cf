using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Population;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

/// <summary>
/// The worker thread as the window runs it: it reads whole published snapshots, every placement
/// waits for the main thread, and stopping it (disabling the spawner, closing the game) never waits
/// on a placement that will not come.
/// </summary>
public sealed class SpawnerThreadingTests : SpawnerWorld
{
    // A guard against a worker that never gets there, not a pace: the tests wait on what the worker does.
    static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    // The main thread publishes versions in which every value is the version number; a reader on
    // another thread must only ever see all values of one version.
    [Fact]
    public void AReaderOnAnotherThreadOnlyEverSeesWholeSnapshots()
    {
        const int Members = 50;
        const int Versions = 2000;
        const int Reads = 2000;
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
                Interlocked.Increment(ref reads);
                var v = view.spawnerPosition.X;
                if (view.gameTime != v || view.memberPositions.Any(p => p.X != v || p.Z != v) || view.sphereRadiiSquared.Any(r => r != v)
                    || view.otherCentres.Any(p => p.Y != v))
                    torn++;
            }
        });
        reader.Start();
        for (var version = 1; version <= Versions || Volatile.Read(ref reads) < Reads; version++)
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
        Assert.Equal(0, torn);
    }

    // While the main thread does not run a frame, the worker's placement waits for it: no member
    // is touched. The next frame places it, on the main thread.
    [Fact]
    public void TheWorkerPlacesNothingItselfButWaitsForTheMainThread()
    {
        var spawner = MakeSpawner(Streets(), TrafficStepping.Threaded, amount: 10, setUp: s => s.initialNotSpawningRadius = 5000f);
        Assert.True(spawner.usesWorker);
        Assert.NotEqual(Environment.CurrentManagedThreadId, spawner.Worker!.managedThreadId);
        Assert.True(StepToAPendingPlacement(spawner), "the worker sent no placement");
        ThreadProbe.activations.Clear();
        var active = spawner.activeCount;

        // Blocked on the hand-over, the worker cannot touch the member before a frame drains it.
        Assert.Equal(1, Host.Runtime.MainThread.pendingCount);
        Assert.Equal(active, spawner.activeCount);
        Assert.Empty(ThreadProbe.activations);

        Host.Step();
        Assert.Equal(active + 1, spawner.activeCount);
        Assert.NotEmpty(ThreadProbe.activations);
        Assert.All(ThreadProbe.activations, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    // The game closes while the worker waits on a placement: the placement completes unrun, the
    // worker ends, and the points it had reserved for the member that was never placed are free again.
    [Fact]
    public void ClosingTheGameWithAPlacementPendingLetsTheWorkerGoAndJoinsIt()
    {
        var spawner = MakeSpawner(Streets(), TrafficStepping.Threaded, amount: 10, setUp: s => s.initialNotSpawningRadius = 5000f);
        var worker = spawner.Worker!;
        Assert.True(StepToAPendingPlacement(spawner), "the worker sent no placement");

        Host.Runtime.Shutdown();
        Assert.False(worker.isAlive);
        Assert.True(worker.isClosed);
        Assert.True(Host.Runtime.MainThread.isClosed);
        AssertPointsHeldOnlyByDrivingMembers(spawner);
        AssertNoWorkerLeftBehind();
    }

    // Disabling the spawner while its worker waits on a placement (or is just about to) lets the
    // worker go unplaced, joins it without waiting out the time-out, and enabling starts a new one.
    [Fact]
    public void DisablingWithAPlacementPendingNeverWaitsOnIt()
    {
        const int Cycles = 20;
        var spawner = MakeSpawner(Streets(), TrafficStepping.Threaded, amount: 10, setUp: s => s.initialNotSpawningRadius = 5000f);
        for (var cycle = 0; cycle < Cycles; cycle++)
        {
            var worker = spawner.Worker!;
            Assert.True(StepToAPendingPlacement(spawner), $"cycle {cycle}: the worker sent no placement");
            var active = spawner.activeCount;

            spawner.enabled = false;
            Assert.Null(spawner.Worker);
            Assert.False(worker.isAlive);
            Assert.Equal(active, spawner.activeCount);
            AssertPointsHeldOnlyByDrivingMembers(spawner);

            spawner.enabled = true;
            Assert.True(spawner.Worker is { isAlive: true }, $"cycle {cycle}: no worker after enabling");
        }
        // Straight after a frame, the worker is mid-pass and may be about to send: the race that used to block.
        for (var cycle = 0; cycle < Cycles; cycle++)
        {
            Host.Step();
            spawner.enabled = false;
            spawner.enabled = true;
        }
        AssertNoWorkerLeftBehind();
    }

    // The hand-over that blocks closing begins only after closing has tried once to let it go:
    // closing keeps letting go until the thread has ended.
    [Fact]
    public void ClosingTheWorkerLetsGoOfAHandOverThatBeginsAfterItStarted()
    {
        var dispatcher = new MainThreadDispatcher();
        var work = new CountedWork();
        using var passing = new ManualResetEventSlim();
        using var closing = new ManualResetEventSlim();
        var sent = true;
        var worker = new TrafficWorker("Test worker", () =>
        {
            passing.Set();
            closing.Wait();
            sent = dispatcher.Send(work);
        }, pauseMilliseconds: 1);
        passing.Wait();

        var closed = worker.Close(patience, () =>
        {
            dispatcher.Cancel(work);
            closing.Set();
        });

        Assert.True(closed);
        Assert.False(worker.isAlive);
        Assert.False(sent);
        Assert.Equal(0, work.runs);
    }

    // A pass that throws is heard with its exception, and the next pass still runs.
    [Fact]
    public void AFailingPassIsReportedAndTheWorkerGoesOn()
    {
        var reported = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        using var thirdPass = new ManualResetEventSlim();
        var passes = 0;
        var worker = new TrafficWorker("Test worker", () =>
        {
            var pass = Interlocked.Increment(ref passes);
            if (pass == 1)
                throw new InvalidOperationException("first pass");
            if (pass == 3)
                thirdPass.Set();
        }, pauseMilliseconds: 1, reported.Enqueue);
        Assert.True(thirdPass.Wait(patience));

        Assert.True(worker.Close(patience));
        var failure = Assert.Single(reported);
        Assert.Equal("first pass", failure.Message);
        Assert.True(passes >= 3);
    }

    sealed class CountedWork : MainThreadWork
    {
        public int runs;

        protected override void Run() => runs++;
    }

    // Frames until the worker is caught waiting on a placement after one of them.
    bool StepToAPendingPlacement(MTSTrafficSpawner spawner)
    {
        for (var frame = 0; frame < 10 * FramesPerSecond; frame++)
        {
            Host.Step();
            // Two passes after the frame, one of them read it whole; a placement blocks the pass that sends it.
            var passes = spawner.workerPassCount;
            Assert.True(SpinWait.SpinUntil(() => Host.Runtime.MainThread.pendingCount > 0 || spawner.workerPassCount >= passes + 2, patience));
            if (Host.Runtime.MainThread.pendingCount > 0)
                return true;
        }
        return false;
    }

    static void AssertPointsHeldOnlyByDrivingMembers(MTSTrafficSpawner spawner)
    {
        var held = spawner.TrafficCars.Where(m => m is { isEnabled: true }).Sum(m => { var points = new List<LanePoint>(); m!.CopyReservedPoints(points); return points.Count; });
        var owned = spawner.manager!.Lanes.Sum(lane => Enumerable.Range(0, lane.points.Count).Count(i => !lane.IsFree(i)));
        Assert.Equal(held, owned);
    }

    void AssertNoWorkerLeftBehind() => Assert.DoesNotContain(Logs.Errors, e => e.Contains("traffic worker", StringComparison.OrdinalIgnoreCase));
}
