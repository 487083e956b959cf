/*
 * Forwards to the clock of the current runtime, narrowing its double totals to float except in
 * timeAsDouble.
 */
namespace Bluelight.Engine;

/// <summary>The current runtime's clock. Inside <c>FixedUpdate</c>, <see cref="deltaTime"/> is the fixed step.</summary>
public static class Time
{
    static Clock Clock => GameRuntime.RequireCurrent().Clock;

    public static float timeScale
    {
        get => Clock.timeScale;
        // The clock stores a negative scale as 0 and NaN or infinity as 1.
        set => Clock.timeScale = value;
    }

    /// <summary>
    /// Float steps grow with the total: past 131072 seconds they are 1/64 s apart.
    /// </summary>
    public static float time => (float)Clock.time;

    public static double timeAsDouble => Clock.time;

    public static float unscaledTime => (float)Clock.unscaledTime;

    public static float realtimeSinceStartup => (float)Clock.realtimeSinceStartup;

    /// <summary>
    /// unscaledDeltaTime makes no such switch and keeps the frame's capped delta during a physics
    /// step.
    /// </summary>
    public static float deltaTime => Clock.inFixedTimeStep ? Clock.fixedDeltaTime : Clock.deltaTime;

    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    public static float fixedDeltaTime => Clock.fixedDeltaTime;

    public static float fixedTime => (float)Clock.fixedTime;

    public static int frameCount => Clock.frameCount;

    public static float maximumDeltaTime => Clock.MaximumDeltaTime;
}
