using Bluelight.Game.Population;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game;

/// <summary>
/// How the program drives a runtime. Headless, a run repeats exactly from the same seed and script:
/// traffic steps on the frame and physics solves in a fixed order. In the window, frames take real
/// time, traffic thinks on its own thread beside them, and a load runs as many pieces a frame as
/// fit in <see cref="LoadStepBudget"/>, so the loading bar moves smoothly and the load ends soon,
/// the traffic makes its pools over the first frames of play (<see cref="PoolFillBudget"/>), and
/// the game's code is compiled on background threads from the start (<see cref="CodeWarmer"/>).
/// </summary>
public static class RunMode
{
    public static readonly TimeSpan LoadStepBudget = TimeSpan.FromMilliseconds(20);
    public static readonly TimeSpan PoolFillBudget = TimeSpan.FromMilliseconds(8);

    /// <summary>Threads that compile the game's code ahead while the menu shows.</summary>
    public static int WarmingThreads => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    public static void Repeatable(GameRuntime runtime)
    {
        runtime.MakeCurrent();
        MTSTrafficSpawner.Stepping = TrafficStepping.Stepped;
        runtime.Physics.Deterministic = true;
    }

    public static void Window(GameRuntime runtime)
    {
        runtime.MakeCurrent();
        MTSTrafficSpawner.Stepping = TrafficStepping.Threaded;
        runtime.Scenes.StepBudget = LoadStepBudget;
        MTSTrafficSpawner.FillBudget = PoolFillBudget;
        CodeWarmer.Start([typeof(GameRuntime).Assembly, typeof(LaneNetwork).Assembly, typeof(RunMode).Assembly, typeof(Jitter2.World).Assembly], WarmingThreads);
    }
}
