using Bluelight.Game.Population;

namespace Bluelight.Game;

/// <summary>
/// How the program drives a runtime. Headless, a run repeats exactly from the same seed and script:
/// traffic steps on the frame and physics solves in a fixed order. In the window, frames take real
/// time and traffic thinks on its own thread beside them.
/// </summary>
public static class RunMode
{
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
    }
}
