using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Population;

namespace Bluelight.Bench;

/// <summary>
/// The city headless with the officer standing, its traffic stepped on the frame (as headless runs
/// and tests have it) and then threaded (as the window has it): the frame, and the spawners' passes
/// and members on the street at the end.
/// </summary>
internal static class TrafficBench
{
    const int LoadFrames = 600;
    const int WarmUpFrames = 300;
    const int TimedFrames = 1_800;

    public static IEnumerable<(string Name, string Value)> Run()
    {
        foreach (var stepping in new[] { TrafficStepping.Stepped, TrafficStepping.Threaded })
            foreach (var row in Run(stepping))
                yield return row;
    }

    static IEnumerable<(string Name, string Value)> Run(TrafficStepping stepping)
    {
        using var host = new GameHost(BenchProfiles.Returning());
        MTSTrafficSpawner.Stepping = stepping;
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        if (!host.StepUntil(() => TessikController.manager?.player is not null, LoadFrames))
            throw new InvalidOperationException("the city did not load");
        host.StepFrames(WarmUpFrames);
        var spawners = EngineObject.FindObjectsOfType<MTSTrafficSpawner>().ToArray();
        var passesBefore = spawners.Sum(s => s.workerPassCount);
        var times = new double[TimedFrames];
        var watch = new Stopwatch();
        for (var i = 0; i < TimedFrames; i++)
        {
            watch.Restart();
            host.Step();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        var passes = spawners.Sum(s => s.workerPassCount) - passesBefore;
        var active = string.Join(", ", spawners.Select(s => $"{s.activeCount}/{s.amount} {s.name}"));
        var mode = stepping.ToString().ToLowerInvariant();
        return
        [
            ($"city traffic {mode}: frame, officer standing", $"{times.Average():F3} ms mean, {times[(int)(TimedFrames * 0.99)]:F3} ms p99"),
            ("  passes of all spawners per frame", $"{(double)passes / TimedFrames:F1}, active at the end {active}"),
        ];
    }
}
