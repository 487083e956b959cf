using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Tests.Core;

/// <summary>A machine that shows exactly <paramref name="framesPerSecond"/> frames each second, with no window, but for the long frames queued in <see cref="Hitches"/>.</summary>
public sealed class FixedRateBackend(double framesPerSecond) : IHostBackend
{
    public bool CloseRequested => false;

    public Vector2 ScreenSize { get; } = new(1280f, 720f);

    public bool CanRender => false;

    /// <summary>Seconds of the next frames, each taken once.</summary>
    public Queue<double> Hitches { get; } = new();

    public double BeginFrame(GameRuntime runtime) => Hitches.TryDequeue(out var seconds) ? seconds : 1.0 / framesPerSecond;

    public void PollInput(GameRuntime runtime, InputSource devices)
    {
    }

    public bool Render(GameRuntime runtime, string? screenshotPath) => screenshotPath is null;

    public void Dispose()
    {
    }
}
