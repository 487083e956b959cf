using System.Diagnostics;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Bench;

/// <summary>
/// The city headless: "MainPlay" loaded, the officer running a fixed square (W and Shift held, a
/// quarter turn of the mouse every few seconds), timed frame by frame with the bytes the frame
/// allocated on the main thread.
/// </summary>
internal static class CityBench
{
    const int LoadFrames = 600;
    const int WarmUpFrames = 300;
    const int TimedFrames = 1_800;
    const int FramesPerLeg = 120;
    // Mouse pixels for a quarter turn at the stored default sensitivity.
    static readonly Vector2 quarterTurn = new(450f, 0f);

    public static IEnumerable<(string Name, string Value)> Run()
    {
        using var host = new GameHost(new MemoryPreferenceStore());
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        if (!host.StepUntil(() => TessikController.manager?.player is not null, LoadFrames))
            throw new InvalidOperationException("the city did not load");
        var player = TessikController.manager!.player!;
        var start = player.transform.position;
        host.ScriptedInput.SetKey(Key.W, true);
        host.ScriptedInput.SetKey(Key.LeftShift, true);
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(host, i);

        var times = new double[TimedFrames];
        var bytes = new long[TimedFrames];
        var gcBefore = GC.CollectionCount(0);
        var watch = new Stopwatch();
        for (var i = 0; i < TimedFrames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            Frame(host, WarmUpFrames + i);
            watch.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var collections = GC.CollectionCount(0) - gcBefore;
        var travelled = Vector3.Distance(start, player.transform.position);
        Array.Sort(times);
        var framesAllocating = bytes.Count(b => b > 0);
        return
        [
            ("city: frame, officer running a square", $"{times.Average():F3} ms mean, {times[(int)(TimedFrames * 0.99)]:F3} ms p99"),
            ("  bytes allocated per frame", $"{bytes.Average():F0} mean, {bytes.Max()} max, {framesAllocating} of {TimedFrames} frames allocate, {collections} gen-0 GCs"),
            ("  officer ended from the start", $"{travelled:F0} m"),
        ];
    }

    static void Frame(GameHost host, int index)
    {
        if (index % FramesPerLeg == 0)
            host.Runtime.Input.AddMouseDelta(quarterTurn);
        host.Step();
    }
}
