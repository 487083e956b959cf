namespace Bluelight.Engine;

/// <summary>
/// Game time (scaled, stopped at time scale 0) and real time side by side. A frame's delta is
/// capped so that one slow frame never skips a whole second of game time; physics runs on a fixed
/// step through an accumulator.
/// </summary>
public sealed class Clock
{
    public const float MaximumDeltaTime = 1f / 3f;
    public const float FixedStep = 0.02f;
    public const int MaxFixedStepsPerFrame = 8;

    float scale = 1f;
    double accumulator;

    public float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game seconds since start.</summary>
    public double time { get; private set; }

    /// <summary>Capped real seconds since start, never scaled.</summary>
    public double unscaledTime { get; private set; }

    /// <summary>Real seconds since start, uncapped.</summary>
    public double realtimeSinceStartup { get; private set; }

    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public float fixedDeltaTime => FixedStep;

    /// <summary>Game time at the start of the current physics step.</summary>
    public double fixedTime { get; private set; }

    public int frameCount { get; private set; }

    public bool inFixedTimeStep { get; internal set; }

    internal void Advance(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0)
            realDelta = 0;
        frameCount++;
        realtimeSinceStartup += realDelta;
        var capped = Math.Min(realDelta, MaximumDeltaTime);
        unscaledDeltaTime = (float)capped;
        unscaledTime += capped;
        deltaTime = (float)(capped * scale);
        time += capped * scale;
        accumulator += capped * scale;
    }

    /// <summary>Takes one fixed step off the accumulator when one is due; at most a few per frame.</summary>
    internal bool TryTakeFixedStep(int stepsTaken)
    {
        if (stepsTaken >= MaxFixedStepsPerFrame)
        {
            // Too far behind: drop the rest rather than spiral.
            accumulator = Math.Min(accumulator, FixedStep);
            return false;
        }
        if (accumulator + 1e-9 < FixedStep)
            return false;
        accumulator -= FixedStep;
        fixedTime += FixedStep;
        return true;
    }
}
