using System.Diagnostics;

namespace Bluelight.Bench;

/// <summary>Frames a second, wall milliseconds and whole-process CPU milliseconds a frame over a run of frames.</summary>
internal readonly record struct FrameCost(double Fps, double Ms, double CpuMs)
{
    public static FrameCost Measure(int frames, Action frame)
    {
        using var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        var seconds = watch.Elapsed.TotalSeconds;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        return new FrameCost(frames / seconds, seconds * 1000.0 / frames, cpu / frames);
    }
}
