/*
 * Checks how the full-screen map turns screen pixels into ground positions and back, and how
 * zooming, panning and edge limits act on that conversion. Each test takes the view from a fresh
 * MapViewWorld, sets zoom before centre, and feeds pointer input that takes effect when the host
 * steps. Screen positions are in real pixels with Y growing downwards, while ground Z grows
 * upwards on the map. The view covers 1920 by 930 pixels below the bar, and its shorter side shows
 * the full kilometre at zoom one.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Tests.Minimap;

public sealed class FullMapViewTests : IDisposable
{
    /// <summary>
    /// Screen pixels per interface pixel; the bar's 100 interface pixels therefore end at screen Y
    /// 150.
    /// </summary>
    const float Scale = 1.5f;

    readonly MapViewWorld world = new();

    /// <summary>
    /// The centres lie far enough inside the map that the edge limit leaves them alone. At zoom 10
    /// the view is about 206 by 100 metres, so a centre of (-380, 440) still keeps it within 500
    /// metres each way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 960f, 615f)]
    [InlineData(1f, 0f, 0f, 10f, 160f)]
    [InlineData(3.5f, 120f, -340f, 1500f, 300f)]
    [InlineData(10f, -380f, 440f, 200f, 1070f)]
    public void ScreenAndGroundConvertBothWays(float zoom, float x, float z, float screenX, float screenY)
    {
        var view = world.Full;
        // Zoom comes first because the limit on the centre depends on it: at zoom one an
        // off-centre position is pulled back to the middle.
        view.SetZoom(zoom);
        view.CenterOn(new Vector3(x, 7f, z));
        var screen = new Vector2(screenX, screenY);

        var ground = view.ScreenToWorld(screen);

        // The centre was given a height of 7, yet the converted point lies on the ground at zero.
        Assert.Equal(0f, ground.Y);
        AssertNear(screen, view.WorldToScreen(ground));
        // The view's middle (screen centre below the bar) shows the centre it was given.
        var middle = new Vector2(960f, (MapViewWorld.BarHeight * Scale + 1080f) / 2f);
        AssertNear(new Vector2(x, z), Ground(view.ScreenToWorld(middle)));
        // The free height is 720 - 100 = 620 interface pixels, or 930 on screen, so zoom one gives
        // 1000 / 930, about 1.075 metres per pixel. Zoom 3.5 gives about 0.307.
        var metresPerPixel = 1000f / (620f * Scale) / zoom;
        AssertNear(new Vector2(x, z) + new Vector2(screen.X - middle.X, middle.Y - screen.Y) * metresPerPixel, Ground(ground), 0.01f);
    }

    [Fact]
    public void AtZoomOneTheWholeAreaFitsBetweenTheBarAndTheBottomWhereverItIsCentred()
    {
        var view = world.Full;
        // The requested centre has no effect at zoom one: the corners below come out symmetrical
        // about the screen's middle, 465 pixels to each side.
        view.CenterOn(new Vector3(300f, 0f, 300f));
        var northWest = view.WorldToScreen(new Vector3(-500f, 0f, 500f));
        var southEast = view.WorldToScreen(new Vector3(500f, 0f, -500f));

        AssertNear(new Vector2(960f - 465f, MapViewWorld.BarHeight * Scale), northWest);
        AssertNear(new Vector2(960f + 465f, 1080f), southEast);
    }

    [Fact]
    public void TheWheelZoomsAboutThePointerAndStopsAtTheLimit()
    {
        var view = world.Full;
        view.SetZoom(3f);
        var pointer = new Vector2(1400f, 400f);
        world.Host.Runtime.Input.SetMousePosition(pointer);
        // The ground point is taken before the zoom, so that it can be looked up again afterwards
        // and found at the same pixel.
        var under = view.ScreenToWorld(pointer);

        world.Host.Runtime.Input.AddScroll(2f);
        world.Host.Step();

        // Each notch multiplies the zoom, so two notches multiply it by the square of the step.
        Assert.Equal(3f * view.zoomPerNotch * view.zoomPerNotch, view.zoom, 3);
        AssertNear(pointer, view.WorldToScreen(under), 0.05f);

        // Forty notches would go far past the limit, and the zoom must land on it exactly.
        world.Host.Runtime.Input.AddScroll(40f);
        world.Host.Step();
        Assert.Equal(view.maxZoom, view.zoom);
    }

    [Fact]
    public void DraggingPansWithTheGroundHeldUnderThePointerAndKeepsTheCentreOnTheMap()
    {
        var view = world.Full;
        // At zoom 4 the view shows about 516 of the map's 1000 metres across, which leaves room to
        // pan.
        view.SetZoom(4f);
        var input = world.Host.Runtime.Input;
        var start = new Vector2(900f, 600f);
        input.SetMousePosition(start);
        var under = view.ScreenToWorld(start);

        world.Host.ScriptedInput.SetButton(MouseButton.Left, true);
        // The press needs a frame of its own at the start position; the pointer's later move is
        // measured from there.
        world.Host.Step();
        var end = start + new Vector2(-150f, 90f);
        input.SetMousePosition(end);
        world.Host.Step();
        AssertNear(end, view.WorldToScreen(under), 0.05f);

        // Far past the edge, the map's east edge stops at the view's right edge.
        input.SetMousePosition(end + new Vector2(-50000f, 0f));
        world.Host.Step();
        world.Host.ScriptedInput.SetButton(MouseButton.Left, false);
        world.Host.Step();
        // The map's edge meets the view's edge, which puts the centre about 242 metres east and no
        // further, however far the pointer went.
        Assert.Equal(1920f, view.WorldToScreen(new Vector3(MapViewWorld.Area.xMax, 0f, 0f)).X, 2);
    }

    [Fact]
    public void APressOutsideTheViewDoesNotPan()
    {
        var view = world.Full;
        var before = view.Center;
        var input = world.Host.Runtime.Input;
        // Y 40 lies in the bar, which reaches down to 150.
        input.SetMousePosition(new Vector2(900f, 40f));
        world.Host.ScriptedInput.SetButton(MouseButton.Left, true);
        world.Host.Step();
        // The button is still held as the pointer enters the view. Where the press began decides
        // whether a drag pans, not where the pointer is now.
        input.SetMousePosition(new Vector2(600f, 500f));
        world.Host.Step();

        Assert.Equal(before, view.Center);
    }

    static Vector2 Ground(Vector3 world) => new(world.X, world.Z);

    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => world.Dispose();
}
