using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Bench;

/// <summary>A headless backend whose frames last one physics step, so that every frame steps the world once.</summary>
internal sealed class PhysicsStepBackend : IHostBackend
{
    public bool CloseRequested => false;

    public Vector2 ScreenSize => new(1280f, 720f);

    public bool CanRender => false;

    public double BeginFrame(GameRuntime runtime) => Clock.FixedStep;

    public void PollInput(GameRuntime runtime, InputSource devices)
    {
    }

    public bool Render(GameRuntime runtime, string? screenshotPath) => screenshotPath is null;

    public void Dispose()
    {
    }
}
