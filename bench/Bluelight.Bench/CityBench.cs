using System.Diagnostics;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Bench;

/// <summary>
/// The city headless: "MainPlay" loaded, timed frame by frame with the bytes the frame allocated on
/// the main thread. The officer runs a fixed square (W and Shift held, a quarter turn of the mouse
/// every few seconds) at the stored starting density, then drives the nearest car round the blocks
/// (W held, A for a turn every few seconds) at density 25, then drives again at 10, 25, 50 and 100
/// vehicles (more than the stored scale allows raise the pool before the city starts). Every case
/// starts from the same seed.
/// </summary>
internal static class CityBench
{
    const int LoadFrames = 600;
    const int WarmUpFrames = 300;
    const int TimedFrames = 1_800;
    const int SweepFrames = 900;
    const int FramesPerLeg = 120;
    const int TurnFrames = 20;
    const int DrivingDensity = 25;
    const int Seed = 18;
    static readonly int[] sweep = [10, 25, 50, 100];
    // Mouse pixels for a quarter turn at the stored default sensitivity.
    static readonly Vector2 quarterTurn = new(450f, 0f);

    public static IEnumerable<(string Name, string Value)> Run()
    {
        foreach (var row in Running())
            yield return row;
        foreach (var row in Driving(DrivingDensity, TimedFrames, "city: frame, officer driving, density 25"))
            yield return row;
        foreach (var density in sweep)
            foreach (var row in Driving(density, SweepFrames, $"city: driving, density {density}").Take(2))
                yield return row;
    }

    static IEnumerable<(string Name, string Value)> Running()
    {
        GameRandom.Seed(Seed);
        using var host = new GameHost(BenchProfiles.Returning());
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        var player = Load(host, null);
        var start = player.transform.position;
        host.ScriptedInput.SetKey(Key.W, true);
        host.ScriptedInput.SetKey(Key.LeftShift, true);
        var timing = Time(host, TimedFrames, (h, i) =>
        {
            if (i % FramesPerLeg == 0)
                h.Runtime.Input.AddMouseDelta(quarterTurn);
        });
        return
        [
            ("city: frame, officer running a square", timing.Frame),
            ("  bytes allocated per frame", timing.Bytes),
            ("  officer ended from the start", $"{Vector3.Distance(start, player.transform.position):F0} m"),
        ];
    }

    // The waiting vehicle nearest the officer, however far.
    static DriveSource? NearestWaiting(Vector3 position) =>
        DriveSource.Waiting.OrderBy(v => Vector3.DistanceSquared(v.transform.position, position)).FirstOrDefault(v => !v.IsOccupied);

    static IEnumerable<(string Name, string Value)> Driving(int density, int frames, string name)
    {
        GameRandom.Seed(Seed);
        using var host = new GameHost(BenchProfiles.Returning());
        ProfileKeys.TrafficDenisty.Set(density);
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        var player = Load(host, density);
        DriveSource? car = null;
        if (!host.StepUntil(() => (car = NearestWaiting(player.transform.position)) is not null, LoadFrames))
            throw new InvalidOperationException("no car to drive");
        if (!player.GetComponent<DriveAbility>()!.EnterVehicle(car!))
            throw new InvalidOperationException("the officer did not get into the car");
        var start = car!.transform.position;
        host.ScriptedInput.SetKey(Key.W, true);
        var timing = Time(host, frames, (h, i) => h.ScriptedInput.SetKey(Key.A, i % FramesPerLeg < TurnFrames));
        var traffic = EngineObject.FindObjectsOfType<MTSTrafficSpawner>().First(s => s.name == CityTraffic.SpawnerName);
        return
        [
            (name, timing.Frame),
            ("  bytes allocated per frame", timing.Bytes),
            ("  car from the start, traffic, bodies", $"{Vector3.Distance(start, car.transform.position):F0} m, {traffic.activeCount}/{traffic.amount}, {Bodies(host.Runtime.Physics)}"),
        ];
    }

    static string Bodies(PhysicsWorld physics) =>
        $"{physics.BodyCount} bodies ({physics.MovingBodyCount} with a Rigidbody, {physics.AwakeBodyCount} awake), {physics.TriggerCount} triggers";

    // Loads the city; a density over the stored scale gets a pool that large before the traffic starts.
    static GameObject Load(GameHost host, int? density)
    {
        if (density > ProfileKeys.TrafficDenistyScale)
        {
            MTSTrafficSpawner? traffic = null;
            if (!host.StepUntil(() => (traffic = EngineObject.FindObjectsOfType<MTSTrafficSpawner>().FirstOrDefault(s => s.name == CityTraffic.SpawnerName)) is not null, LoadFrames))
                throw new InvalidOperationException("the city has no traffic");
            traffic!.density = null;
            traffic.totalAmountOfCars = Math.Max(traffic.totalAmountOfCars, density.Value);
            traffic.amount = density.Value;
        }
        if (!host.StepUntil(() => TessikController.manager?.player is not null, LoadFrames))
            throw new InvalidOperationException("the city did not load");
        return TessikController.manager!.player!;
    }

    static (string Frame, string Bytes) Time(GameHost host, int frames, Action<GameHost, int> input)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            input(host, i);
            host.Step();
        }
        var times = new double[frames];
        var bytes = new long[frames];
        var gcBefore = GC.CollectionCount(0);
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            input(host, WarmUpFrames + i);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var collections = GC.CollectionCount(0) - gcBefore;
        Array.Sort(times);
        var allocating = bytes.Count(b => b > 0);
        return ($"{times.Average():F3} ms mean, {times[(int)(frames * 0.99)]:F3} ms p99",
            $"{bytes.Average():F0} mean, {bytes.Max()} max, {allocating} of {frames} frames allocate, {collections} gen-0 GCs");
    }
}
