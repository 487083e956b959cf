/*
 * Opens a real window through a GameHost and checks what a player would see or trigger: pixels of
 * a saved screenshot, a scripted click, the F11 and F12 keys, and the refusal to start without a
 * display. A window test gets its host from Open, which draws on the backend of the shared window,
 * then builds the menu if it needs one and steps a few frames before it acts or measures. Input
 * set on the host takes effect only in a later Step. Files go to a temporary folder that Dispose
 * removes after the test.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Engine.UI;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class DesktopWindowTests(SharedWindow window) : IDisposable
{
    /// <summary>
    /// Narrow enough for flat fills. Text and the "is not the panel" check pass wider values of
    /// their own.
    /// </summary>
    const int Tolerance = 3;

    // The window settles (maps, reports the pointer) over its first frames.
    const int SettleFrames = 3;

    static readonly Color panelColor = Color.FromBytes(24, 40, 72);
    static readonly Color buttonColor = Color.FromBytes(240, 150, 30);
    static readonly Color titleColor = Color.White;
    static readonly Color buttonTextColor = Color.FromBytes(20, 20, 30);

    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each one an empty folder;
    /// the F12 test relies on that when it expects a single file.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-window-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(null, null, "No display available: cannot open a window (run with --headless)")]
    [InlineData(null, "wayland-0", "Wayland without XWayland: cannot open a window, DISPLAY is not set (run with --headless)")]
    [InlineData(":4711", null, "Display :4711 does not answer: cannot open a window (run with --headless)")]
    public void WithoutAWorkingDisplayTheWindowRefusesBeforeRaylibStarts(string? display, string? wayland, string message)
    {
        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block even when an assertion throws. Otherwise later tests would
        // look for a display under the altered settings.
        var savedDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        var savedWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            // A null value removes the variable, so the three cases are: neither set, only Wayland
            // set, and an X display that is named but does not answer.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);

            var error = Assert.Throws<DisplayUnavailableException>(() => new DesktopBackend());

            Assert.Equal(message, error.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", savedDisplay);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
    }

    // An X server resets when its last client leaves; a window opened while it reset took the
    // whole process down in GL.
    [WindowFact]
    public void AWindowClosedAndOpenedAgainAtOnceOpensEveryTime()
    {
        // No frame is stepped between openings, which keeps the gap between closing and opening as
        // short as possible; one lucky opening would prove little about a race.
        for (var i = 0; i < 20; i++)
        {
            window.Reopen();
            Assert.True(Raylib_cs.Raylib.IsWindowReady(), $"opening {i + 1} failed");
        }
        // A ready window may still fail to draw, so the last opening also has to carry a host
        // through a few frames without errors.
        using var host = Open();
        host.StepFrames(SettleFrames);
        Assert.Equal(0, host.ErrorCount);
    }

    [WindowFact]
    public void ScreenshotShowsThePanelTitleAndButton()
    {
        using var host = Open();
        var menu = BuildMenu();
        host.StepFrames(SettleFrames);
        // Parks the pointer in the corner, away from the button, so that the button is
        // photographed with nothing pointing at it.
        host.Runtime.Input.SetMousePosition(Vector2.Zero);
        var path = Path.Combine(folder, "shots", "menu.png");
        // The request is only carried out by the next Step, so the file can't be read before it.
        // Nothing here creates the "shots" folder: saving has to.
        host.RequestScreenshot(path);
        host.Step();

        using var shot = new Screenshot(path);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var panel = menu.Panel.screenRect;
        Assert.True(Screenshot.Near(shot.At(panel.center.X, panel.center.Y), panelColor, Tolerance));
        // In a negative check a wide tolerance is the stricter one: the corner must differ from
        // the panel by more than 40.
        Assert.False(Screenshot.Near(shot.At(4, 4), panelColor, 40), "the background is not the panel");
        var button = menu.Button.rectTransform.screenRect;
        // Six pixels in from the corner is still the button's plain fill, clear of the centred
        // caption.
        Assert.True(Screenshot.Near(shot.At(button.x + 6, button.y + 6), buttonColor, Tolerance));

        AssertCentredText(shot, menu.Title.rectTransform.screenRect, titleColor, minHeight: 30f);
        AssertCentredText(shot, button, buttonTextColor, minHeight: 14f);
    }

    [WindowFact]
    public void ScriptedClickOnTheButtonCallsItsListener()
    {
        using var host = Open();
        var menu = BuildMenu();
        var clicks = 0;
        menu.Button.onClick.AddListener(() => clicks++);
        host.StepFrames(SettleFrames);

        host.Runtime.Input.SetMousePosition(menu.Button.rectTransform.screenRect.center);
        host.ScriptedInput.SetButton(MouseButton.Left, true);
        host.Step();
        // Holding the button down must not count yet; the listener is called in the frame that
        // sees the release.
        Assert.Equal(0, clicks);
        host.ScriptedInput.SetButton(MouseButton.Left, false);
        host.Step();

        Assert.Equal(1, clicks);
    }

    [WindowFact]
    public void F12SavesAScreenshotIntoTheDataFolder()
    {
        using var host = Open();
        BuildMenu();
        host.StepFrames(SettleFrames);

        Tap(host, Key.F12);

        var saved = Assert.Single(Directory.GetFiles(Path.Combine(folder, "screenshots"), "bluelight-*.png"));
        Assert.Matches(@"bluelight-\d{8}-\d{6}\.png$", saved);
        using var shot = new Screenshot(saved);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
    }

    [WindowFact]
    public void F11TogglesFullScreenAndBack()
    {
        var small = new Vector2(640f, 360f);
        using var host = Open(small);
        host.StepFrames(SettleFrames);
        // Read after the host has opened the window, because the current monitor is the one the
        // window is on.
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var desktop = new Vector2(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        Assert.Equal(small, host.Runtime.Ui.ScreenSize);

        Tap(host, Key.F11);
        // The desktop may take several frames to resize the window, so the new size is awaited for
        // up to 30 frames instead of being expected in the next one.
        Assert.True(host.StepUntil(() => host.Runtime.Ui.ScreenSize == desktop, 30), $"full screen is {host.Runtime.Ui.ScreenSize}, not {desktop}");

        Tap(host, Key.F11);
        Assert.True(host.StepUntil(() => host.Runtime.Ui.ScreenSize == small, 30), $"the window came back at {host.Runtime.Ui.ScreenSize}");
    }

    /// <summary>
    /// Without a size the window gets the default one, which the screenshot tests expect to be 1280
    /// by 720. The caller disposes the host.
    /// </summary>
    GameHost Open(Vector2? size = null)
    {
        var at = size ?? new Vector2(DesktopBackend.DefaultWidth, DesktopBackend.DefaultHeight);
        return new GameHost(dataFolder: folder, backend: window.Backend((int)at.X, (int)at.Y));
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that a second Tap of the same
    /// key counts as a new press.
    /// </summary>
    static void Tap(GameHost host, Key key)
    {
        host.ScriptedInput.SetKey(key, true);
        host.Step();
        host.ScriptedInput.SetKey(key, false);
        host.Step();
    }

    /// <summary>Text of that colour lies inside the area, centred on it, and is as tall as a line of it should be.</summary>
    static void AssertCentredText(Screenshot shot, Rect area, Color color, float minHeight)
    {
        // Glyph edges blend into what lies behind them, hence the wide tolerance of 60. The result
        // is null when no pixel in the area matches.
        var ink = shot.BoundsWhere(area, c => Screenshot.Near(c, color, 60));
        Assert.NotNull(ink);
        var bounds = ink.Value;
        Assert.InRange(bounds.center.X, area.center.X - 4f, area.center.X + 4f);
        // More slack than across, since capitals and descenders seldom fill a line evenly above
        // and below its middle.
        Assert.InRange(bounds.center.Y, area.center.Y - 8f, area.center.Y + 8f);
        Assert.True(bounds.height >= minHeight, $"text is {bounds.height} px tall");
    }

    static Menu BuildMenu()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();

        var panel = Child("Panel", canvas.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(640f, 360f));
        panel.gameObject.AddComponent<Image>().color = panelColor;

        // The title ends 140 below the panel's top (20 + 120) and the button starts at 258 (360 -
        // 30 - 72), so the panel's centre at 180 stays bare for the colour check.
        var title = Child("Title", panel.transform).Place(new Vector2(0.5f, 0f), new Vector2(600f, 120f), new Vector2(0f, 20f)).gameObject.AddComponent<Label>();
        title.text = "BLUELIGHT\nCity patrol";
        title.fontSize = 40f;
        title.color = titleColor;

        var button = Child("Start", panel.transform).Place(new Vector2(0.5f, 1f), new Vector2(280f, 72f), new Vector2(0f, -30f)).gameObject.AddComponent<Button>();
        button.color = buttonColor;
        var caption = Child("Caption", button.transform).Stretch().gameObject.AddComponent<Label>();
        caption.text = "Start shift";
        caption.fontSize = 28f;
        caption.color = buttonTextColor;

        return new Menu(panel, title, button);
    }

    static RectTransform Child(string name, Transform parent)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, worldPositionStays: false);
        return child.AddComponent<RectTransform>();
    }

    /// <summary>
    /// The display test writes no files, so the folder may not exist.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    sealed record Menu(RectTransform Panel, Label Title, Button Button);
}
