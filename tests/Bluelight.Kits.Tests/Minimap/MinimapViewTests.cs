/*
 * Checks what the minimap draws around the player: markers, route dots and the heading arrow. Most
 * tests change the world, step the host once and then compare the positions of the visible icons,
 * measured in interface pixels from the top-left corner. The player sits at the middle of the
 * frame, east adds to X and north takes away from Y. The clamping rule that keeps distant markers
 * on the edge is also tested alone, as plain arithmetic.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Kits.Minimap;

namespace Bluelight.Kits.Tests.Minimap;

public sealed class MinimapViewTests : IDisposable
{
    // 200 reference pixels over a 1 km map at zoom 6.
    const float PixelsPerMetre = 1.2f;
    const float Middle = MapViewWorld.MinimapSize / 2f;

    readonly MapViewWorld world = new();

    /// <summary>
    /// Both axes shrink by the same factor, so the direction is kept. For (300, 50) the factor is
    /// 90 / 300 = 0.3, giving (90, 15); for (-200, -400) it is 90 / 400, giving (-45, -90).
    /// </summary>
    [Theory]
    [InlineData(30f, -40f, 30f, -40f, false)]
    [InlineData(300f, 50f, 90f, 15f, true)]
    [InlineData(-200f, -400f, -45f, -90f, true)]
    [InlineData(0f, 500f, 0f, 90f, true)]
    public void PointsPastTheEdgeSlideBackOntoItTowardsTheMiddle(float x, float y, float clampedX, float clampedY, bool clamped)
    {
        var result = FrameClamp.Clamp(new Vector2(x, y), new Vector2(90f, 90f), out var wasClamped);

        Assert.Equal(clamped, wasClamped);
        Assert.Equal(clampedX, result.X, 3);
        Assert.Equal(clampedY, result.Y, 3);
    }

    [Fact]
    public void MarkersShowWhereTheyAreOrOnTheEdgeTowardsThem()
    {
        // Away from the origin, a marker's position counts only relative to the player: Near is 30
        // metres east and 20 south, so it lands at (136, 124).
        world.Player.position = new Vector3(100f, 0f, 100f);
        var near = Marker("Near", new Vector3(130f, 0f, 80f), clamp: true);
        var east = Marker("FarEast", new Vector3(900f, 0f, 100f), clamp: true);
        // 800 metres south is far outside the frame, and without clamping the marker gets no icon
        // at all.
        Marker("Hidden", new Vector3(100f, 0f, -700f), clamp: false);
        world.Host.Step();

        // The checks below use the order of the icons, which here follows the order in which the
        // markers were created.
        var icons = MapViewWorld.Shown(world.Mini, "Marker").Select(r => r.anchoredPosition).ToArray();

        Assert.Equal(2, icons.Length);
        Assert.Equal(new Vector2(Middle + 30f * PixelsPerMetre, Middle + 20f * PixelsPerMetre), icons[0]);
        // Half the icon stays inside the frame.
        Assert.Equal(new Vector2(MapViewWorld.MinimapSize - east.size / 2f, Middle), icons[1]);
        Assert.NotNull(near);

        // Switching the marker's object off must remove its icon at the next frame.
        east.gameObject.SetActive(false);
        world.Host.Step();
        Assert.Single(MapViewWorld.Shown(world.Mini, "Marker"));
    }

    [Fact]
    public void TheRouteIsEvenlySpacedDotsOnlyInsideTheFrame()
    {
        var route = new MapRoute();
        // The route goes 50 metres north and then 400 east. The second leg is 480 pixels long but
        // the frame ends 100 from the middle, so most of it must not be drawn.
        route.points.AddRange([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 50f), new Vector3(400f, 0f, 50f)]);
        world.Mini.route = route;
        world.Host.Step();

        var dots = MapViewWorld.Shown(world.Mini, "RouteDot").Select(r => r.anchoredPosition).ToArray();

        var spacing = world.Mini.routeDotSpacing;
        var half = world.Mini.routeDotSize / 2f;
        // The route starts where the player stands, so its first dot is in the middle.
        Assert.Equal(new Vector2(Middle, Middle), dots[0]);
        // A whole dot has to fit, so its centre stays half a dot away from the frame's sides.
        Assert.All(dots, d => Assert.InRange(d.X, half, MapViewWorld.MinimapSize - half));
        // The gap is an upper bound because dots on either side of the corner are closer in a
        // straight line than along the route.
        for (var i = 1; i < dots.Length; i++)
            Assert.True(Vector2.Distance(dots[i - 1], dots[i]) <= spacing + 0.01f, $"gap before dot {i}");
        // Up the first leg (60 px), round the corner, east to the frame's edge.
        Assert.Equal(Middle - 50f * PixelsPerMetre, dots.Min(d => d.Y), 3);
        // The last dot lies within one spacing of the furthest place a dot may take, so the row
        // doesn't stop early.
        Assert.True(dots.Max(d => d.X) > MapViewWorld.MinimapSize - spacing - half);

        route.visible = false;
        world.Host.Step();
        Assert.Empty(MapViewWorld.Shown(world.Mini, "RouteDot"));
    }

    /// <summary>
    /// Quarter turns fall 12 frames apart, which makes a frame 7.5 degrees. -90 wraps round to 270
    /// and frame 36, and 181 goes to the nearest frame, 24.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(90f, 12)]
    [InlineData(-90f, 36)]
    [InlineData(181f, 24)]
    public void TheArrowTakesTheFrameOfTheHeading(float yaw, int frame)
    {
        world.Player.rotation = EulerAngles.Euler(0f, yaw, 0f);
        world.Host.Step();

        var arrow = Assert.Single(MapViewWorld.Shown(world.Mini, "PlayerArrow")).GetComponent<Image>()!;
        var expected = world.Mini.heading!.Frame(frame * 360f / HeadingSprites.FrameCount);
        Assert.Equal(expected, arrow.uvRect);
        Assert.Equal(new Vector2(Middle, Middle), arrow.rectTransform.anchoredPosition);
        // The sprite goes to the backend as just that frame of the picture.
        Assert.Contains(world.Host.Runtime.Ui.DrawList.Commands, c => c.Kind == UiDrawKind.Sprite && c.Texture == world.Mini.heading.texture && c.Source == expected);
    }

    /// <summary>
    /// The size of 20 means that a clamped icon's centre stops 10 pixels from the edge.
    /// </summary>
    static MapMarker Marker(string name, Vector3 at, bool clamp)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var marker = go.AddComponent<MapMarker>();
        marker.size = 20f;
        marker.clampToEdge = clamp;
        return marker;
    }

    public void Dispose() => world.Dispose();
}
