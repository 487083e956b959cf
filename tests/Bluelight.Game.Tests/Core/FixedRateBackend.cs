using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Tests.Core;

/// <summary>A machine that shows exactly <paramref name="framesPerSecond"/> frames each second, with no window.</summary>
public sealed class FixedRateBackend(double framesPerSecond) : IHostBackend
{
    public bool CloseRequested => false;

    public Vector2 ScreenSize { get; } = new(1280f, 720f);

    public bool CanRender => false;

    public double BeginFrame(GameRuntime runtime) => 1.0 / framesPerSecond;

    public void PollInput(GameRuntime runtime, InputSource devices)
    {
    }

    public bool Render(GameRuntime runtime, string? screenshotPath) => screenshotPath is null;

    public void Dispose()
    {
    }
}
