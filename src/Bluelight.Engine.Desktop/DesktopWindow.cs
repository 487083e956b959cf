using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// The raylib window and its sound device: one per process. Its GL context belongs to the thread
/// that opened it, so every call on it, and every backend drawing in it, stays on that thread.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    const string Title = "Bluelight";

    static bool open;

    readonly int thread;
    bool disposed;

    /// <param name="openSilentSound">Opens raylib's sound device even where nothing would be heard.</param>
    public DesktopWindow(int width = DesktopBackend.DefaultWidth, int height = DesktopBackend.DefaultHeight, bool fullScreen = false, bool openSilentSound = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (DisplayProbe.Problem() is { } problem)
            throw new DisplayUnavailableException(problem);
        if (open)
            throw new InvalidOperationException("A window is already open; dispose it before opening another");

        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("The display did not open a window" + DisplayProbe.HeadlessHint);
        open = true;
        thread = Environment.CurrentManagedThreadId;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            if (fullScreen)
                ToggleFullScreen();
            Audio = new RaylibAudioDevice(openSilentSound);
        }
        catch
        {
            Close();
            throw;
        }
    }

    public RaylibAudioDevice Audio { get; }

    /// <summary>Whether the caller runs on the thread that owns the window's GL context.</summary>
    public bool OnItsThread => Environment.CurrentManagedThreadId == thread;

    /// <summary>Leaves full screen if it is on and gives the window that size.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            ToggleFullScreen();
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            Raylib.SetWindowSize(width, height);
    }

    // Borderless rather than exclusive: raylib's exclusive mode asks X11 for a video mode at the
    // window's size (under Xvfb the window just stays small); borderless covers the desktop at its
    // own resolution and gives the window back at its old size.
    internal static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Audio.Dispose();
        Close();
    }

    static void Close()
    {
        Raylib.CloseWindow();
        open = false;
    }
}
