using System.Diagnostics;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// Caps the frame rate (the command line's cap over the game's own; none when neither asks) and
/// reports how long the last frame really took. The wait happens here, before the frame, so that
/// measured frame times are the game's work and not the cap's idling.
/// </summary>
internal sealed class FramePacer(int? fpsOverride)
{
    const double FirstFrameSeconds = 1.0 / 60.0;
    const double SleepMargin = 0.002;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastStart = -1;

    public double BeginFrame(int targetFrameRate)
    {
        var cap = fpsOverride ?? targetFrameRate;
        var now = clock.Elapsed.TotalSeconds;
        if (lastStart < 0)
        {
            lastStart = now;
            return FirstFrameSeconds;
        }
        if (cap > 0)
            now = WaitUntil(lastStart + 1.0 / cap);
        var delta = now - lastStart;
        lastStart = now;
        return delta;
    }

    double WaitUntil(double due)
    {
        while (true)
        {
            var now = clock.Elapsed.TotalSeconds;
            var left = due - now;
            if (left <= 0)
                return now;
            if (left > SleepMargin)
                Thread.Sleep(TimeSpan.FromSeconds(left - SleepMargin / 2));
            else
                Thread.SpinWait(64);
        }
    }
}
