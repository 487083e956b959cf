using Bluelight.Game.Population;

namespace Bluelight.Game;

/// <summary>
/// How the program drives a runtime. Headless, a run repeats exactly from the same seed and script:
/// traffic steps on the frame and physics solves in a fixed order. In the window, frames take real
/// time, traffic thinks on its own thread beside them, and a load runs as many pieces a frame as
/// fit in <see cref="LoadStepBudget"/>, so the loading bar moves smoothly and the load ends soon.
/// </summary>
public static class RunMode
{
    public static readonly TimeSpan LoadStepBudget = TimeSpan.FromMilliseconds(20);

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
    }
}
