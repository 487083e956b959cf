/*
 * Draws the sample HUD in a real window and checks the pixels of a screenshot against the
 * rectangles its widgets report. Both tests run CheckAtTwoSizes, one on the HUD's own backdrop and
 * one over the street scene. For each window size it resizes, waits for the UI to follow, takes a
 * shot and hands it to the assert helpers. The helpers look for a widget's known colour near its
 * rectangle, so they depend on HudSample giving neighbouring widgets colours that can be told
 * apart.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Scenes.Gallery;
using Color = Bluelight.Engine.Color;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class HudWindowTests(SharedWindow window) : IDisposable
{
    const int Tolerance = 6;

    // Rounded corners and filtered edges blend into what is around them by a pixel or two.
    const float EdgeSlack = 2f;

    // How far outside a widget to look for its colour leaking out.
    const float Surround = 24f;

    /// <summary>
    /// Frames stepped after a change, before anything is measured or drawn to file.
    /// </summary>
    const int SettleFrames = 3;
    /// <summary>
    /// Upper limit on the wait for a resize; StepUntil ends sooner once the size matches.
    /// </summary>
    const int ResizeFrames = 30;

    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each its own folder, which
    /// Dispose removes.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-hud-" + Guid.NewGuid().ToString("N"));

    // The street shots are kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-gallery");

    [WindowFact]
    public void EveryWidgetDrawsInsideItsLaidOutRectangleAtTwoWindowSizes() => CheckAtTwoSizes(overStreet: false);

    [WindowFact]
    public void TheHudSitsWhereItsLayoutSaysOverTheStreetCorner() => CheckAtTwoSizes(overStreet: true);

    void CheckAtTwoSizes(bool overStreet)
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend());
        var host = game.Host;
        // The loop body is empty because running the sequence to its end is what builds the scene.
        if (overStreet)
            foreach (var _ in new StreetCornerScene().Build(host.Runtime.Scenes.activeScene))
            {
            }
        var hud = HudSample.Build(backdrop: !overStreet);
        host.StepFrames(SettleFrames);
        host.Runtime.Input.SetMousePosition(Vector2.Zero);
        // AssertRingAround looks for the focus colour later, so the toggle has to hold the focus
        // before the first shot.
        hud.Siren.Select();

        foreach (var size in new[] { new Vector2(1280f, 720f), new Vector2(960f, 540f) })
        {
            Raylib_cs.Raylib.SetWindowSize((int)size.X, (int)size.Y);
            // The window may take some frames to resize. Exact float equality works here because
            // both sizes are whole numbers.
            Assert.True(host.StepUntil(() => host.Runtime.Ui.ScreenSize == size, ResizeFrames), $"the window is {host.Runtime.Ui.ScreenSize}, not {size}");
            host.StepFrames(SettleFrames);
            var path = Path.Combine(overStreet ? shots : folder, $"hud-{(overStreet ? "street-" : "")}{size.X}x{size.Y}.png");
            // The request only takes effect in the next frame, so the step has to come between it
            // and opening the file.
            host.RequestScreenshot(path);
            host.Step();

            using var shot = new Screenshot(path);
            Assert.Equal(((int)size.X, (int)size.Y), (shot.Width, shot.Height));
            AssertInside(shot, hud.Panel.rectTransform.screenRect, HudSample.PanelColor, "status panel");
            AssertInside(shot, hud.Status.rectTransform.screenRect, HudSample.AlertColor, "rich text");
            AssertInside(shot, hud.Ring.rectTransform.screenRect, HudSample.RingColor, "speed ring");
            var health = hud.Health.rectTransform.screenRect;
            var healthInk = AssertInside(shot, health, HudSample.HealthColor, "health bar");
            // The visible ink must be as wide as the filled share: a 200 pixel bar at 0.5 has to
            // show 98 to 102 pixels.
            Assert.InRange(healthInk.width, health.width * hud.Health.fillAmount - EdgeSlack, health.width * hud.Health.fillAmount + EdgeSlack);
            AssertInside(shot, hud.Backup.rectTransform.screenRect, HudSample.ButtonColor, "button");
            var volume = hud.Volume.rectTransform.screenRect;
            var volumeInk = AssertInside(shot, volume, HudSample.SliderFillColor, "slider");
            // The knob sits over the end of the fill.
            var fillEnd = volume.x + volume.width * hud.Volume.normalizedValue;
            // The knob can hide up to half its width of the fill, so the ink may stop that much
            // short of fillEnd. KnobWidth is in layout units and needs the UI scale to become
            // pixels.
            Assert.InRange(volumeInk.xMax, fillEnd - Slider.KnobWidth / 2f * host.Runtime.Ui.Scale - EdgeSlack, fillEnd + EdgeSlack);
            AssertInside(shot, hud.Siren.checkmark!.rectTransform.screenRect, HudSample.CheckColor, "toggle's check mark");
            AssertRingAround(shot, hud.Siren.rectTransform.screenRect, hud.Siren.focusColor);
            AssertInside(shot, hud.Log.rectTransform.screenRect, HudSample.LogRowColor, "dispatch log rows");
            // The last row is laid out below the viewport, which gives the check before it its
            // force: row colour found only inside means the overflow was clipped.
            Assert.True(hud.LogRows[^1].rectTransform.screenRect.y > hud.Log.rectTransform.screenRect.yMax, "the log runs on below its viewport");
            AssertRadialSweep(shot, hud.Ring);
        }
    }

    /// <summary>The colour shows inside the area and nowhere around it.</summary>
    static Rect AssertInside(Screenshot shot, Rect area, Color color, string what)
    {
        // Clamped to the image. The width is taken from the clamped left edge, so the right edge
        // stays put: x 10 and width 100 give a search from 0 to 134, not from -14.
        var search = new Rect(
            Math.Max(0f, area.x - Surround),
            Math.Max(0f, area.y - Surround),
            Math.Min(shot.Width, area.xMax + Surround) - Math.Max(0f, area.x - Surround),
            Math.Min(shot.Height, area.yMax + Surround) - Math.Max(0f, area.y - Surround));
        var ink = shot.BoundsWhere(search, c => Screenshot.Near(c, color, Tolerance));
        Assert.True(ink is not null, $"no {what} colour near {area}");
        var bounds = ink.Value;
        // The bounds cover each matching pixel in the search area, so one stray pixel of that
        // colour from a neighbour is enough to fail.
        Assert.True(
            bounds.x >= area.x - EdgeSlack && bounds.y >= area.y - EdgeSlack && bounds.xMax <= area.xMax + EdgeSlack && bounds.yMax <= area.yMax + EdgeSlack,
            $"the {what} colour spans {bounds}, outside its rectangle {area}");
        return bounds;
    }

    /// <summary>The focus ring shows on every side of the area, just outside it.</summary>
    static void AssertRingAround(Screenshot shot, Rect area, Color color)
    {
        var band = new Rect(area.x - Surround, area.y - Surround, area.width + 2f * Surround, area.height + 2f * Surround);
        var ring = shot.BoundsWhere(band, c => Screenshot.Near(c, color, Tolerance));
        Assert.True(ring is not null, "the focused toggle has no ring");
        var bounds = ring.Value;
        Assert.True(bounds.x < area.x && bounds.y < area.y && bounds.xMax > area.xMax && bounds.yMax > area.yMax, $"the ring {bounds} does not surround {area}");
        // Probes the middle column 4 pixels below the top edge, so a solid block of focus colour
        // does not pass for a ring.
        Assert.False(Screenshot.Near(shot.At(area.center.X, area.y + 4f), color, Tolerance), "the ring covers the toggle");
    }

    // Clockwise from the top: a quarter turn is filled, three quarters is past the end of the sweep.
    static void AssertRadialSweep(Screenshot shot, Image ring)
    {
        var area = ring.rectTransform.screenRect;
        var onRing = area.width / 2f * (56f / 64f);
        // Screen Y grows downwards, hence the minus before the cosine: 0 turns is the top, 0.25
        // gives (1, 0) at the right, and 0.85 gives about (-0.81, -0.59) at the upper left.
        Vector2 At(float turns) => area.center + onRing * new Vector2(MathF.Sin(turns * MathF.Tau), -MathF.Cos(turns * MathF.Tau));
        var filled = At(0.25f);
        var empty = At(0.85f);
        Assert.True(Screenshot.Near(shot.At(filled.X, filled.Y), HudSample.RingColor, Tolerance), $"the ring is not filled at three o'clock: {shot.At(filled.X, filled.Y)}");
        // A wider tolerance makes this negative check stricter: the pixel must be clearly
        // different from the ring colour, not just slightly off.
        Assert.False(Screenshot.Near(shot.At(empty.X, empty.Y), HudSample.RingColor, 60), "the ring is filled past its amount");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
