/*
 * Measures one headless load of the city from the main menu and the play that follows it. The load
 * is stepped frame by frame until the loading screen has gone and the player exists, with counters
 * for compiling and collections read before and after. Two timed stretches of play then follow on
 * the same host, the first also watching for the traffic to reach its target count. The order
 * matters: each stretch starts from the state the one before it left, and the counters are
 * differences between two readings.
 */
using System.Diagnostics;
using System.Runtime;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Population;
using Bluelight.Kits.SceneLoader;

namespace Bluelight.Bench;

/// <summary>
/// "MainPlay" through the loading screen headless, from the main menu, as the window loads it
/// (pieces spread over frames within the window's budget): the load's frames and its slowest ones,
/// the main thread's compiling and the collections in it, how long the traffic takes to fill its ring, then the first frames of play (and their collections) against the later
/// ones (warm-up).
/// </summary>
internal static class LoadingBench
{
    const int MenuFrames = 30;
    /// <summary>
    /// Limit on the frames of the load; a city not ready by then makes the bench throw.
    /// </summary>
    const int LoadFrames = 2_000;
    /// <summary>
    /// The row labels spell out 600 and 1,800, so change them together with these two counts.
    /// </summary>
    const int EarlyFrames = 600;
    const int LaterFrames = 1_800;
    const int Slowest = 5;
    const int Seed = 18;

    public static IEnumerable<(string Name, string Value)> Run()
    {
        GameRandom.Seed(Seed);
        using var host = new GameHost(new MemoryPreferenceStore());
        RunMode.Window(host.Runtime);
        // The window's traffic thread would race the headless frames: stepped, the frames carry its work.
        MTSTrafficSpawner.Stepping = TrafficStepping.Stepped;
        BluelightGame.Start(host.Runtime, SceneNames.MainMenu);
        // Lets the menu run first, so that start-up and its first frames stay out of the load's
        // figures.
        host.StepFrames(MenuFrames);

        SceneLoader.LoadLevel(SceneNames.MainPlay);
        // These four are first readings, replaced by differences after the loop. The compiling
        // figures cover this thread only, while the collection figures are for the whole process.
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var frames = new List<double>();
        var watch = new Stopwatch();
        var total = Stopwatch.StartNew();
        // Waits for both: the player may exist while the loading screen is still up, and the
        // screen's end alone does not show that there is a player.
        while (SceneLoader.Active.Exists() || TessikController.manager?.player is null)
        {
            if (frames.Count == LoadFrames)
                throw new InvalidOperationException("the city did not load");
            watch.Restart();
            host.Step();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
        total.Stop();
        compiling = JitInfo.GetCompilationTime(currentThread: true) - compiling;
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        collections = GC.CollectionCount(0) - collections;
        paused = GC.GetTotalPauseDuration() - paused;
        // A deferred query, run only when the rows are built, so the list of frames must not
        // change before then.
        var slowest = frames.OrderDescending().Take(Slowest).Select(f => f.ToString("F0"));

        var traffic = EngineObject.FindObjectsOfType<MTSTrafficSpawner>().First(s => s.name == CityTraffic.SpawnerName);
        var cityShown = host.Runtime.Clock.time;
        double? filled = null;
        var playCollections = GC.CollectionCount(0);
        var playPaused = GC.GetTotalPauseDuration();
        // Runs after each frame and keeps the first time the ring is full, as ??= stops assigning
        // once there is a value. The time is the game clock's, not the wall's: shown at 12.0 and
        // full at 20.5 gives 8.5 s. It stays null if that never happens in these frames.
        var early = Time(host, EarlyFrames, () => filled ??= traffic.Initialized && traffic.activeCount >= traffic.amount ? host.Runtime.Clock.time - cityShown : null);
        playCollections = GC.CollectionCount(0) - playCollections;
        playPaused = GC.GetTotalPauseDuration() - playPaused;
        var later = Time(host, LaterFrames, () => { });
        return
        [
            ("loading MainPlay from the menu", $"{total.Elapsed.TotalMilliseconds:F0} ms in {frames.Count} frames"),
            ("  slowest frames of the load", $"{string.Join(", ", slowest)} ms"),
            ("  compiling on the main thread", $"{compiling.TotalMilliseconds:F0} ms, {compiled} methods"),
            ("  collections during the load", $"{collections}, {paused.TotalMilliseconds:F0} ms paused"),
            ("  traffic ring full after", filled is { } seconds ? $"{seconds:F1} s of play ({traffic.amount} vehicles)" : $"not within {EarlyFrames} frames ({traffic.activeCount}/{traffic.amount})"),
            ("  first 600 frames of play", $"{early.Average():F3} ms mean, {Percentile(early, 0.99):F3} ms p99"),
            ("  collections in them", $"{playCollections}, {playPaused.TotalMilliseconds:F0} ms paused"),
            ("  next 1,800 frames", $"{later.Average():F3} ms mean, {Percentile(later, 0.99):F3} ms p99"),
        ];
    }

    /// <summary>
    /// Steps the host and returns each frame's wall milliseconds in order. The callback runs after
    /// the reading is taken, so its cost is not in the times.
    /// </summary>
    static double[] Time(GameHost host, int count, Action afterFrame)
    {
        var times = new double[count];
        var watch = new Stopwatch();
        for (var i = 0; i < count; i++)
        {
            watch.Restart();
            host.Step();
            times[i] = watch.Elapsed.TotalMilliseconds;
            afterFrame();
        }
        return times;
    }

    /// <summary>
    /// Sorts a copy and takes the value at the truncated index: for 600 values and 0.99 that is
    /// index 594, with five values after it. Needs at least one value and a share below 1, or the
    /// index falls outside the array.
    /// </summary>
    static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(sorted.Length * share)];
    }
}
