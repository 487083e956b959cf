using System.Numerics;

namespace Bluelight.Engine;

/// <summary>No window and no devices: every frame lasts exactly <see cref="FrameSeconds"/>, run as fast as it goes.</summary>
public sealed class HeadlessBackend(Vector2? screenSize = null) : IHostBackend
{
    public const double FrameSeconds = 1.0 / 30.0;

    public bool CloseRequested => false;

    public Vector2 ScreenSize { get; } = screenSize ?? new Vector2(1280f, 720f);

    public bool CanRender => false;

    public double BeginFrame(GameRuntime runtime) => FrameSeconds;

    public void PollInput(GameRuntime runtime, InputSource devices)
    {
    }

    public bool Render(GameRuntime runtime, string? screenshotPath) => screenshotPath is null;

    public void Dispose()
    {
    }
}
