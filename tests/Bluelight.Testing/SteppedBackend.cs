/*
 * Runs the game without a window: the frame length comes from a property the test may change
 * between frames, and input and drawing do nothing.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Testing;

/// <summary>A headless backend whose frames last whatever the test says.</summary>
public sealed class SteppedBackend : IHostBackend
{
    public double FrameSeconds { get; set; } = HeadlessBackend.FrameSeconds;

    public bool CloseRequested => false;

    public Vector2 ScreenSize => new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    public bool CanRender => false;

    public double BeginFrame(GameRuntime runtime) => FrameSeconds;

    public void PollInput(GameRuntime runtime, InputSource devices)
    {
    }

    /// <summary>
    /// Reports success only when no picture is asked for, as none is written here.
    /// </summary>
    public bool Render(GameRuntime runtime, string? screenshotPath) => screenshotPath is null;

    public void Dispose()
    {
    }
}
