using System.Numerics;
using Bluelight.Engine.Desktop.Rendering;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// A resizable raylib window with the keyboard, mouse and gamepad: draws the frame, paces it, and
/// owns the host keys (F11 full screen, F12 screenshot). One window per process.
/// </summary>
public sealed class DesktopBackend : IHostBackend
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    const string Title = "Bluelight";

    static bool windowOpen;

    readonly FramePacer pacer;
    readonly DesktopInput input;
    readonly UiRenderer ui;
    readonly WorldRenderer world;
    readonly RaylibAudioDevice audio;
    bool disposed;

    /// <param name="fpsOverride">A frame cap that wins over the game's own; 0 for none.</param>
    public DesktopBackend(int width = DefaultWidth, int height = DefaultHeight, bool fullScreen = false, int? fpsOverride = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (fpsOverride < 0)
            throw new ArgumentOutOfRangeException(nameof(fpsOverride), fpsOverride, "A frame cap cannot be negative");
        if (windowOpen)
            throw new InvalidOperationException("A window is already open; dispose it before opening another");
        if (DisplayProbe.Problem() is { } problem)
            throw new DisplayUnavailableException(problem);

        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("The display did not open a window" + DisplayProbe.HeadlessHint);
        windowOpen = true;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            if (fullScreen)
                ToggleFullScreen();
            pacer = new FramePacer(fpsOverride);
            input = new DesktopInput();
            ui = new UiRenderer();
            world = new WorldRenderer();
            audio = new RaylibAudioDevice();
        }
        catch
        {
            Close();
            throw;
        }
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool CanRender => true;

    public double BeginFrame(GameRuntime runtime)
    {
        runtime.Audio.UseDevice(audio);
        runtime.Ui.TextMeasurer = ui.TextMeasurer;
        return pacer.BeginFrame(runtime.TargetFrameRate);
    }

    public void PollInput(GameRuntime runtime, InputSource devices) => input.Poll(runtime.Input, devices);

    public bool Render(GameRuntime runtime, string? screenshotPath)
    {
        if (runtime.Input.GetKeyDown(Key.F11))
            ToggleFullScreen();

        Raylib.BeginDrawing();
        world.Draw(runtime);
        ui.Draw(runtime.Ui.DrawList);
        var saved = screenshotPath is null || ScreenCapture.Save(screenshotPath);
        if (runtime.Input.GetKeyDown(Key.F12))
            SaveScreenshotKey(runtime.DataFolder);
        Raylib.EndDrawing();
        return saved;
    }

    // Borderless rather than exclusive: raylib's exclusive mode asks X11 for a video mode at the
    // window's size (under Xvfb the window just stays small); borderless covers the desktop at its
    // own resolution and gives the window back at its old size.
    static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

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
        audio.Dispose();
        Close();
    }

    static void Close()
    {
        Raylib.CloseWindow();
        windowOpen = false;
    }
}
