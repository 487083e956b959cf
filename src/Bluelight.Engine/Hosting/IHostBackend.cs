using System.Numerics;

namespace Bluelight.Engine;

/// <summary>What a host needs from the machine it runs on: frame timing, input devices, drawing.</summary>
public interface IHostBackend : IDisposable
{
    /// <summary>Waits for the frame cap if there is one and returns the real seconds since the last frame.</summary>
    double BeginFrame(GameRuntime runtime);

    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    Vector2 ScreenSize { get; }

    /// <summary>Reads the keyboard, mouse and gamepad into the device's input source.</summary>
    void PollInput(GameRuntime runtime, InputSource devices);

    /// <summary>Draws the frame; saves it as a PNG when <paramref name="screenshotPath"/> is set. Returns false if it could not save.</summary>
    bool Render(GameRuntime runtime, string? screenshotPath);

    /// <summary>Whether this backend can draw (and so take screenshots).</summary>
    bool CanRender { get; }
}
