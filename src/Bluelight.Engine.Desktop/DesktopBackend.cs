using System.Numerics;
using Bluelight.Engine.Desktop.Rendering;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// Runs a game in a <see cref="DesktopWindow"/> with the keyboard, mouse and gamepad: draws the
/// frame, paces it, and owns the host keys (F11 full screen, F12 screenshot). It opens its own
/// window, or draws in one that outlives it.
/// </summary>
public sealed class DesktopBackend : IHostBackend
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    const int Uncapped = -1;

    readonly DesktopWindow window;
    readonly bool ownsWindow;
    readonly FramePacer pacer;
    readonly DesktopInput input;
    readonly UiRenderer ui;
    readonly WorldRenderer world;
    readonly double? steadyFrameSeconds;
    bool disposed;

    /// <summary>Opens a window of its own, closed with the backend.</summary>
    /// <param name="fpsOverride">A frame cap that wins over the game's own; 0 for none.</param>
    public DesktopBackend(int width = DefaultWidth, int height = DefaultHeight, bool fullScreen = false, int? fpsOverride = null)
        : this(OpenWindow(width, height, fullScreen, fpsOverride), ownsWindow: true, fpsOverride)
    {
    }

    /// <summary>Draws in a window that stays open after the backend goes.</summary>
    /// <param name="fpsOverride">A frame cap that wins over the game's own; 0 for none.</param>
    /// <param name="steady">Each frame moves the game on by exactly 1/<paramref name="fpsOverride"/> s, so a run
    /// plays out the same however loaded the machine is. Frames are still paced, so the game never runs
    /// ahead of the worker threads that serve it in real time (traffic).</param>
    public DesktopBackend(DesktopWindow window, int? fpsOverride = null, bool steady = false) : this(window, ownsWindow: false, CheckedCap(fpsOverride))
    {
        if (steady)
        {
            if (fpsOverride is not > 0)
                throw new ArgumentOutOfRangeException(nameof(fpsOverride), fpsOverride, "A steady clock needs a frame rate");
            steadyFrameSeconds = 1.0 / fpsOverride.Value;
        }
    }

    DesktopBackend(DesktopWindow window, bool ownsWindow, int? fpsOverride)
    {
        if (!window.OnItsThread)
            throw new InvalidOperationException("A window draws only on the thread that opened it");
        this.window = window;
        this.ownsWindow = ownsWindow;
        try
        {
            pacer = new FramePacer(fpsOverride);
            input = new DesktopInput();
            ui = new UiRenderer();
            world = new WorldRenderer();
        }
        catch
        {
            if (ownsWindow)
                window.Dispose();
            throw;
        }
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool CanRender => true;

    public double BeginFrame(GameRuntime runtime)
    {
        runtime.Audio.UseDevice(window.Audio);
        runtime.Ui.TextMeasurer = ui.TextMeasurer;
        // A load runs uncapped: the loading screen has nothing to pace.
        var realDelta = pacer.BeginFrame(runtime.Scenes.isLoading ? Uncapped : runtime.TargetFrameRate);
        return steadyFrameSeconds ?? realDelta;
    }

    public void PollInput(GameRuntime runtime, InputSource devices) => input.Poll(runtime.Input, devices);

    public bool Render(GameRuntime runtime, string? screenshotPath)
    {
        if (runtime.Input.GetKeyDown(Key.F11))
            DesktopWindow.ToggleFullScreen();

        Raylib.BeginDrawing();
        world.Draw(runtime);
        ui.Draw(runtime.Ui.DrawList);
        var saved = screenshotPath is null || ScreenCapture.Save(screenshotPath);
        if (runtime.Input.GetKeyDown(Key.F12))
            SaveScreenshotKey(runtime.DataFolder);
        Raylib.EndDrawing();
        return saved;
    }

    static int? CheckedCap(int? fpsOverride)
    {
        if (fpsOverride < 0)
            throw new ArgumentOutOfRangeException(nameof(fpsOverride), fpsOverride, "A frame cap cannot be negative");
        return fpsOverride;
    }

    static DesktopWindow OpenWindow(int width, int height, bool fullScreen, int? fpsOverride)
    {
        CheckedCap(fpsOverride);
        return new DesktopWindow(width, height, fullScreen);
    }

    static void SaveScreenshotKey(string dataFolder)
    {
        var path = ScreenCapture.PathFor(dataFolder, DateTime.Now);
        if (ScreenCapture.Save(path))
            Log.Info($"Screenshot saved to {path}");
        else
            Log.Error($"Screenshot {path} could not be saved");
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        world.Dispose();
        ui.Dispose();
        if (ownsWindow)
        {
            window.Dispose();
            return;
        }
        // The window outlives this game: the next one finds it free and silent.
        input.Release();
        window.Audio.StopAll();
    }
}
