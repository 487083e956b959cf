using Bluelight.Engine.Desktop;
using Raylib_cs;

namespace Bluelight.Window.Tests;

/// <summary>
/// The window and sound device the window tests share: opened once, on the window thread, the
/// first time a test asks for it, and closed when the collection is done. Each test runs its own
/// game in it through a fresh backend.
/// </summary>
public sealed class SharedWindow : IDisposable
{
    // A resize reaches the window through its events, polled once a frame.
    const int ResizeFrames = 60;

    DesktopWindow? window;

    /// <summary>A backend for one test's game, the window at that size.</summary>
    /// <param name="fpsOverride">A frame cap that wins over the game's own; 0 for none.</param>
    /// <param name="steady">Frames of exactly 1/<paramref name="fpsOverride"/> s of game time: the run plays the same under any load.</param>
    public DesktopBackend Backend(int width = DesktopBackend.DefaultWidth, int height = DesktopBackend.DefaultHeight, int? fpsOverride = null, bool steady = false)
    {
        if (!WindowThread.IsCurrent)
            throw new InvalidOperationException("Window tests run on the window thread: mark them [WindowFact]");
        // The sound tests play through the null device ~/.asoundrc gives, which the game itself leaves shut.
        window ??= new DesktopWindow(width, height, openSilentSound: true);
        window.Resize(width, height);
        for (var i = 0; i < ResizeFrames && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
        return new DesktopBackend(window, fpsOverride, steady);
    }

    /// <summary>Closes the window and opens it again at once, as a second game in one process would.</summary>
    public void Reopen()
    {
        if (!WindowThread.IsCurrent)
            throw new InvalidOperationException("Window tests run on the window thread: mark them [WindowFact]");
        window?.Dispose();
        window = null;
        window = new DesktopWindow(openSilentSound: true);
    }

    public void Dispose()
    {
        if (window is { } open)
            WindowThread.Invoke(open.Dispose);
        window = null;
    }
}
