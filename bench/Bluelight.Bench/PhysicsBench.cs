/*
 * Times physics steps in two scenes and yields a label and a figure for each, every scene in a
 * host of its own. Heap and Towers lay out their boxes through Ground and Box, then hand the host
 * to Time, which steps it and sorts the per-step times. PhysicsStepBackend reports a frame length
 * of Clock.FixedStep, so one host step is also one physics step. Nothing runs until the caller
 * enumerates Run.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Bench;

/// <summary>
/// Milliseconds per physics step (world step, pose sync, triggers; callbacks excluded) for 300 unit
/// boxes: dropped in a loose heap onto the ground and timed while they fall, land and settle; then
/// stacked in 30 towers of 10 and timed once they rest. The heap runs on one thread and on Jitter's
/// workers, to show what multi-threading buys at this size.
/// </summary>
internal static class PhysicsBench
{
    const int BoxCount = 300;
    const int HeapSide = 10;
    const float HeapSpacing = 1.6f;
    const float HeapBottom = 4f;
    const int TowerCount = 30;
    const int TowerHeight = BoxCount / TowerCount;
    const float TowerSpacing = 3f;
    const int FallSteps = 250;
    const int SettleSteps = 500;
    const int RestSteps = 250;
    const int Seed = 7;

    public static IEnumerable<(string Name, string Value)> Run()
    {
        // The first heap only compiles the code paths.
        Heap(multiThreaded: false);
        yield return ($"physics, {BoxCount} boxes dropped, 1 thread", Heap(multiThreaded: false));
        yield return ($"physics, {BoxCount} boxes dropped, worker threads", Heap(multiThreaded: true));
        yield return ($"physics, {BoxCount} boxes stacked at rest", Towers());
    }

    static string Heap(bool multiThreaded)
    {
        using var host = new GameHost(backend: new PhysicsStepBackend());
        host.Runtime.Physics.MultiThreaded = multiThreaded;
        Ground();
        // The fixed seed gives the one-thread and the worker-thread heap the same starting layout,
        // so their figures can be compared.
        var random = new Random(Seed);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < BoxCount; i++)
        {
            // Fills three layers of 10 by 10: box 237 gets x 7, z 3 and y 2, which puts it at
            // (3.2, 7.2, -3.2).
            var x = i % HeapSide;
            var z = i / HeapSide % HeapSide;
            var y = i / (HeapSide * HeapSide);
            var position = new Vector3((x - HeapSide / 2f) * HeapSpacing, HeapBottom + y * HeapSpacing, (z - HeapSide / 2f) * HeapSpacing);
            var turn = Quaternion.CreateFromYawPitchRoll(random.NextSingle(), random.NextSingle(), random.NextSingle());
            bodies.Add(Box(position, turn));
        }
        var line = Time(host, FallSteps);
        return $"{line}, {bodies.Count(b => b.IsSleeping())} asleep after {FallSteps * Clock.FixedStep:0} s";
    }

    static string Towers()
    {
        using var host = new GameHost(backend: new PhysicsStepBackend());
        Ground();
        // Six towers to a row: tower 13 stands at x 3, z 6. The ground's top face is at height 0,
        // so centres at 0.5 + level start the unit boxes exactly touching, with no drop.
        for (var tower = 0; tower < TowerCount; tower++)
            for (var level = 0; level < TowerHeight; level++)
                Box(new Vector3(tower % 6 * TowerSpacing, 0.5f + level, tower / 6 * TowerSpacing), Quaternion.Identity);
        host.StepFrames(SettleSteps);
        return Time(host, RestSteps);
    }

    static string Time(GameHost host, int steps)
    {
        var world = host.Runtime.Physics;
        var times = new double[steps];
        // Read after the times array is made, so the array is not counted. The counter covers this
        // thread only, which leaves out what the workers allocate, and it spans the whole host
        // step, not just the physics.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            host.Step();
            times[i] = world.LastStepMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        // For 250 steps this is index 247 of the sorted times, so two steps were slower or equal.
        // The division below needs at least one step.
        var p99 = times[(int)(steps * 0.99)];
        return $"{times.Average():F3} ms/step mean, {p99:F3} p99, {allocated / steps:N0} B/step";
    }

    static void Ground()
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
    }

    static Rigidbody Box(Vector3 position, Quaternion rotation)
    {
        var box = new GameObject("Box");
        box.transform.SetPositionAndRotation(position, rotation);
        box.AddComponent<BoxCollider>();
        return box.AddComponent<Rigidbody>();
    }
}
