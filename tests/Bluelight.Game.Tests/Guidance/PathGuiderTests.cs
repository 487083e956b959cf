/*
 * Checks the line on the ground that leads the player to a target round obstacles. The constructor
 * lays a walkable square with a building in its middle and gives it to the runtime, where the
 * guide finds it. ActivatePathAssist then draws the line at once, and later frames redraw it at
 * half-second intervals from the guide's position. A mouse click can move the target, but only
 * while the cursor is free.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

public sealed class PathGuiderTests : IDisposable
{
    const float Tolerance = 1e-3f;

    readonly GuidanceFixture city = new();
    readonly NavSurface surface = new(new NavRect(0f, 0f, 40f, 40f), 1f);

    public PathGuiderTests()
    {
        // Open ground with a building in the way of the straight line.
        surface.AddWalkable(new NavRect(0f, 0f, 40f, 40f));
        // The building covers x 15 to 25 and z 10 to 30, so the straight line at z = 20 from x = 5
        // to x = 35 runs into it.
        surface.Block(new NavRect(15f, 10f, 25f, 30f));
        city.Host.Runtime.Navigation = surface;
    }

    PathGuider Guide => city.Indicators.PathGuide;

    List<Vector3> Line => Guide.myLineRenderer!.positions;

    [Fact]
    public void APathAssistDrawsTheWalkableWayFromThePlayerAboveTheGround()
    {
        city.Player.position = new Vector3(5f, 0f, 20f);
        // No frame is stepped before the checks, so the line has to be complete when this call
        // returns.
        CityGuidance.Instance!.ActivatePathAssist(GuidanceFixture.Target("Station", new Vector3(35f, 0f, 20f)));

        var lift = Guide.lineLift;
        // The guide hangs under the player, which is why moving the player moves the start of the
        // line.
        Assert.Same(city.Player, Guide.transform.parent);
        Assert.True(Line.Count >= 3, "the line should turn round the building");
        Assert.Equal(new Vector3(5f, lift, 20f), Line[0]);
        Assert.Equal(new Vector3(35f, lift, 20f), Line[^1]);
        var corners = Guide.path.corners;
        Assert.Equal(corners.Length, Line.Count);
        for (var i = 1; i < Line.Count; i++)
        {
            // The drawn points are the path's corners raised by the lift. The loop starts at 1
            // because it needs the point before, and the first point is checked above.
            Assert.Equal(corners[i] + new Vector3(0f, lift, 0f), Line[i]);
            Assert.False(surface.Raycast(Line[i - 1], Line[i], out _), $"leg {i} crosses the building");
        }
    }

    [Fact]
    public void TheLineFollowsTheGuideEveryHalfSecond()
    {
        city.Player.position = new Vector3(5f, 0f, 20f);
        CityGuidance.Instance!.ActivatePathAssist(GuidanceFixture.Target("Station", new Vector3(35f, 0f, 20f)));

        city.Player.position = new Vector3(5f, 0f, 5f);
        // 0.4 seconds is short of the half-second refresh, so the line still starts at the old z =
        // 20. The next 0.2 seconds take the total to 0.6, past the refresh.
        city.Host.StepSeconds(0.4);
        Assert.Equal(20f, Line[0].Z, Tolerance);

        city.Host.StepSeconds(0.2);
        Assert.Equal(5f, Line[0].Z, Tolerance);
        Assert.True(Guide.pathStart);
    }

    [Fact]
    public void WithoutWalkableGroundThereIsNoLine()
    {
        // The surface is removed before the assist starts, so there is nothing to plan on.
        city.Host.Runtime.Navigation = null;
        CityGuidance.Instance!.ActivatePathAssist(GuidanceFixture.Target("Station", new Vector3(35f, 0f, 20f)));

        Assert.Empty(Line);
        // This covers one refresh, which must not draw a line either.
        city.Host.StepSeconds(0.6);
        Assert.Empty(Line);
    }

    // A click looks through the drawing camera at the middle of the ground; while mouse-look holds the pointer it fires instead.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClickOnTheViewSetsTheTargetWhereItHitsWhileThePointerIsFree(bool cursorLocked, bool retargets)
    {
        var ground = new GameObject("Ground");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, the height expected of
        // the hit.
        ground.transform.position = new Vector3(20f, -0.5f, 20f);
        ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        var view = Camera.main!;
        view.transform.position = new Vector3(20f, 30f, 0f);
        // The camera looks straight at (20, 0, 20), so a click in the middle of the screen hits
        // the ground there.
        view.transform.LookAt(new Vector3(20f, 0f, 20f));
        city.Player.position = new Vector3(5f, 0f, 20f);
        CityGuidance.Instance!.ActivatePathAssist(GuidanceFixture.Target("Station", new Vector3(35f, 0f, 20f)));
        city.Host.Step();

        // Set just before the press, because a locked cursor makes the same button fire and must
        // leave the target at the station.
        city.Host.Runtime.Input.cursorLocked = cursorLocked;
        city.Host.Runtime.Input.SetMousePosition(city.Host.Runtime.Ui.ScreenSize / 2f);
        city.Host.ScriptedInput.SetButton(MouseButton.Left, true);
        city.Host.Step();
        city.Host.ScriptedInput.SetButton(MouseButton.Left, false);

        var expected = retargets ? new Vector3(20f, 0f, 20f) : new Vector3(35f, 0f, 20f);
        Assert.Equal(expected.X, Guide.targetPos.X, 0.01f);
        Assert.Equal(expected.Y, Guide.targetPos.Y, 0.01f);
        Assert.Equal(expected.Z, Guide.targetPos.Z, 0.01f);
        Assert.Equal(expected.Z, Line[^1].Z, 0.01f);
    }

    public void Dispose() => city.Dispose();
}
