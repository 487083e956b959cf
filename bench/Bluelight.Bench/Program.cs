/*
 * Picks a benchmark from the command line, or runs the default set and prints one table. The flags
 * are tested in order and the first match returns, so only one of them takes effect. Without a
 * flag, the frame loop and the delayed calls are timed here, then the navigation, city, traffic
 * and physics rows are added. Each timed stretch is preceded by warm-up frames or rounds, and
 * Settle clears earlier garbage before most of them.
 */
using System.Diagnostics;
using Bluelight.Bench;
using Bluelight.Engine;

// Stopwatch figures for the headless frame loop; run with -c Release.
const int ObjectCount = 10_000;
const int CallCount = 10_000;
const int WarmUpFrames = 300;
const int TimedFrames = 2_000;
// These frames must span less game time than FirstDelay, or calls fall due while they are still
// being timed as pending and the check further down throws.
const int PendingFrames = 20;
const int WarmUpRepeats = 5;
const int Repeats = 7;

// The 3D view needs a window: run it under a virtual screen at 1280x720.
if (args.Contains("--render") && args.Contains("city"))
    return CityRenderBench.Run();
if (args.Contains("--render"))
    return RenderBench.Run();

Log.Enabled = false;
if (args.Contains("--city"))
{
    foreach (var (name, value) in CityBench.Run())
        Console.WriteLine($"{name,-44}{value}");
    return 0;
}
if (args.Contains("--loading"))
{
    foreach (var (name, value) in LoadingBench.Run())
        Console.WriteLine($"{name,-44}{value}");
    return 0;
}
if (args.Contains("--fuzz"))
{
    foreach (var (name, value) in FuzzBench.Run())
        Console.WriteLine($"{name,-52}{value}");
    return 0;
}
if (args.Contains("--traffic"))
{
    foreach (var (name, value) in TrafficBench.Run())
        Console.WriteLine($"{name,-48}{value}");
    return 0;
}
if (args.Contains("--preferences"))
{
    foreach (var (name, value) in PreferencesBench.Run())
        Console.WriteLine($"{name,-48}{value}");
    return 0;
}
var rows = new List<(string Name, string Value)>();

// (a) Frames with many objects that each do a trivial thing every frame.
{
    // The block's scope disposes this host before the next section makes its own.
    using var host = new GameHost();
    for (var i = 0; i < ObjectCount; i++)
        new GameObject("Ticker").AddComponent<Ticker>();
    host.StepFrames(WarmUpFrames);
    Settle();
    var watch = Stopwatch.StartNew();
    host.StepFrames(TimedFrames);
    watch.Stop();
    var msPerFrame = watch.Elapsed.TotalMilliseconds / TimedFrames;
    rows.Add(($"frames, {ObjectCount:N0} objects with Update", $"{1000.0 / msPerFrame:N0} frames/s ({msPerFrame:F3} ms/frame)"));
}

// (b) Many pending delayed calls, on many behaviours or all on one. They fall due at distinct
// times inside one frame a second ahead, so that a single frame fires them all.
const double Frame = HeadlessBackend.FrameSeconds;
// Delays run from 0.05 to just under 0.95 of a frame past one second; call 5,000 gets 1 s plus
// half a frame. The margins at both ends keep rounding from pushing a call into a neighbouring
// frame, provided one second is a whole number of frames.
const float FirstDelay = 1f + (float)(0.05 * Frame);
const float DueWindow = (float)(0.9 * Frame);
foreach (var onOneBehaviour in new[] { false, true })
{
    var schedule = new List<double>();
    var pending = new List<double>();
    var firing = new List<double>();
    // The first rounds run before the frame loop's code is fully compiled; they are not counted.
    for (var repeat = -WarmUpRepeats; repeat < Repeats; repeat++)
    {
        using var host = new GameHost();
        // With one target, i % targets.Length is always 0 and it takes all the calls; otherwise
        // each target gets exactly one.
        var targets = new DelayedTarget[onOneBehaviour ? 1 : CallCount];
        for (var i = 0; i < targets.Length; i++)
            targets[i] = new GameObject("Target").AddComponent<DelayedTarget>();
        host.StepFrames(WarmUpFrames / 10);
        // An upper bound: the last call is due DueWindow / CallCount sooner. The clock is read
        // here because no frame runs between this line and the scheduling.
        var lastDue = host.Runtime.Clock.time + FirstDelay + DueWindow;
        Settle();

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < CallCount; i++)
            targets[i % targets.Length].Invoke(DelayedTarget.MethodName, FirstDelay + DueWindow * i / CallCount);
        var scheduleMs = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        host.StepFrames(PendingFrames);
        var pendingMs = watch.Elapsed.TotalMilliseconds / PendingFrames;

        // Stops one frame short of the last due time, so the single timed step below has to fire
        // everything. The two checks on the fired totals make the run fail if calls come early or
        // late, since the timing would then mean nothing.
        host.StepUntil(() => host.Runtime.Clock.time + Frame >= lastDue);
        if (targets.Sum(t => t.fired) != 0)
            throw new InvalidOperationException("calls fired before their frame");
        Settle();
        watch.Restart();
        host.Step();
        var firingMs = watch.Elapsed.TotalMilliseconds;
        if (targets.Sum(t => t.fired) != CallCount)
            throw new InvalidOperationException("not every call fired in the same frame");

        // Of the 12 rounds, numbered -5 to 6, only the last seven are kept.
        if (repeat < 0)
            continue;
        schedule.Add(scheduleMs);
        pending.Add(pendingMs);
        firing.Add(firingMs);
    }
    var layout = onOneBehaviour ? "on one behaviour" : "on as many behaviours";
    rows.Add(($"schedule {CallCount:N0} delayed calls {layout}", $"{Median(schedule):F3} ms"));
    rows.Add(("  a frame while they are pending", $"{Median(pending):F3} ms"));
    rows.Add(("  the frame in which all of them fire", $"{Median(firing):F3} ms"));
}

// PhysicsBench and TrafficBench yield their rows lazily, so they do their work inside AddRange,
// one after the other.
rows.AddRange(NavigationBench.Run());
rows.AddRange(CityBench.Run());
rows.AddRange(TrafficBench.Run());
rows.AddRange(PhysicsBench.Run());

// The column fits the longest name, so the table can be printed only after every benchmark has
// finished.
var width = rows.Max(r => r.Name.Length) + 2;
Console.WriteLine($"{"benchmark".PadRight(width)}result");
Console.WriteLine(new string('-', width + 36));
foreach (var (name, value) in rows)
    Console.WriteLine($"{name.PadRight(width)}{value}");
return 0;

// The second collection frees objects that the first one kept alive for their finalizers.
static void Settle()
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
}

// Takes the middle of a sorted copy: index 3 of seven values. An even count gives the upper of the
// two middle values, and an empty list throws.
static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted[sorted.Length / 2];
}
