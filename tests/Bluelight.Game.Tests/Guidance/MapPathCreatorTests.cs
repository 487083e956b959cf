/*
 * Checks the route maker, which plans a way between two transforms and gives the same corners to a
 * line in the world and to the minimap. The constructor sets a start at the origin and a target
 * behind the rig's wall, and records the static event raised for a new target. The tests set the
 * target, step frames so that the route is updated, and then read the line, the minimap route or
 * the surface's count of planned paths.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

public sealed class MapPathCreatorTests : IDisposable
{
    readonly MapRig rig = new();
    readonly List<LineRenderer?> raised = [];
    readonly Transform start;
    readonly Transform north;

    public MapPathCreatorTests()
    {
        // The event is static, so Dispose has to unsubscribe or this instance would go on
        // recording after its test.
        mapPathCreator.pathCalculationStartedEvent += Record;
        start = new GameObject("Start").transform;
        start.position = new Vector3(0f, 2f, 0f);
        north = new GameObject("North").transform;
        // The straight way here from the origin reaches z = 40 at x = -33, inside the wall's span
        // of -150 to 60, so a route must bend.
        north.position = new Vector3(-100f, 0f, 120f);
        rig.Route.StartTransform = start;
    }

    mapPathCreator Route => rig.Route;

    [Fact]
    public void TheFirstMakerIsTheInstance()
    {
        // A second maker must not take over the shared instance.
        var second = new GameObject("SecondRoute").AddComponent<mapPathCreator>();
        Assert.Same(rig.Route, mapPathCreator.instance);
        Assert.NotSame(second, mapPathCreator.instance);
    }

    [Fact]
    public void TheEventIsRaisedOncePerTarget()
    {
        Route.SetTarget(north);
        rig.Host.StepFrames(5);
        Assert.Equal([Route.Drawpath], raised);

        // The start moves about 36 units, but the target is the same, so no new event is due.
        start.position = new Vector3(30f, 2f, -20f);
        rig.Host.StepFrames(3);
        Assert.Single(raised);

        var east = new GameObject("East").transform;
        east.position = new Vector3(150f, 0f, 0f);
        Route.SetTarget(east);
        rig.Host.StepFrames(3);
        Assert.Equal(2, raised.Count);
    }

    [Theory]
    [InlineData(true, 2.1f, 5f)]
    [InlineData(false, 60f, 10f)]
    public void TheRouteTurnsRoundTheWallAtItsHeightAndWidth(bool onRoad, float height, float width)
    {
        Route.showOnRoadLine = onRoad;
        Route.SetTarget(north);
        rig.Host.Step();

        var line = Route.Drawpath!;
        Assert.True(line.enabled);
        Assert.Equal(width, line.width);
        // Start, end and at least one turn make three corners; two would be a straight line
        // through the wall.
        Assert.True(line.positions.Count >= 3, $"{line.positions.Count} corners: no turn round the wall");
        Assert.All(line.positions, p => Assert.Equal(height, p.Y, 4));
        Assert.Equal(new Vector2(0f, 0f), new Vector2(line.positions[0].X, line.positions[0].Z));
        var end = line.positions[^1];
        Assert.Equal(new Vector2(-100f, 120f), new Vector2(end.X, end.Z));
        // The minimap draws the same corners.
        Assert.Equal(line.positions, Route.minimapRoute!.points);
        Assert.True(Route.minimapRoute.IsDrawn);
    }

    [Fact]
    public void AHiddenEndOrAResetPathDrawsNothing()
    {
        Route.SetTarget(north);
        rig.Host.Step();
        // A hidden end switches the line off without dropping the target: showing the end again
        // brings the line back with no new SetTarget call.
        north.gameObject.SetActive(false);
        rig.Host.Step();
        Assert.False(Route.Drawpath!.enabled);
        Assert.False(Route.minimapRoute!.IsDrawn);

        north.gameObject.SetActive(true);
        rig.Host.Step();
        Assert.True(Route.Drawpath.enabled);

        Route.EnablePathLine(false);
        // Unlike hiding an end, a reset also empties the corners of both the line and the minimap
        // route.
        Route.ResetPath();
        rig.Host.Step();
        Assert.False(Route.Drawpath.enabled);
        Assert.Empty(Route.Drawpath.positions);
        Assert.Empty(Route.minimapRoute.points);
    }

    [Fact]
    public void AStartOnTheMoveIsFollowedAtOnceButPlannedAgainOnlyAfterAFewMetres()
    {
        Route.SetTarget(north);
        rig.Host.Step();
        var surface = rig.Host.Runtime.Navigation!;
        // Planning is counted on the surface, since the line alone can't show whether it was
        // planned again or only had its first corner moved.
        var planned = surface.PathsPlanned;

        start.position += new Vector3(mapPathCreator.ReplanDistance - 1f, 0f, 0f);
        rig.Host.StepFrames(10);
        Assert.Equal(planned, surface.PathsPlanned);
        Assert.Equal(start.position.X, Route.Drawpath!.positions[0].X);

        // The start is now ReplanDistance - 1 + 2, one unit past the limit measured from where the
        // route was planned, so exactly one new plan follows.
        start.position += new Vector3(2f, 0f, 0f);
        rig.Host.Step();
        Assert.Equal(planned + 1, surface.PathsPlanned);

        // A target that moves far enough also causes a plan, even though the start stands still.
        north.position += new Vector3(-6f, 0f, 0f);
        rig.Host.Step();
        Assert.Equal(planned + 2, surface.PathsPlanned);
    }

    void Record(bool started, LineRenderer? line)
    {
        Assert.True(started);
        raised.Add(line);
    }

    public void Dispose()
    {
        mapPathCreator.pathCalculationStartedEvent -= Record;
        rig.Dispose();
    }
}
