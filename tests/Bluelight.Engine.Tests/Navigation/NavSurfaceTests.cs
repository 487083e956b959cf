/*
 * Checks NavSurface without a scene: path planning, partial paths, nearest-point and line queries,
 * area masks and costs, the path cache, and the refusal of bad arguments. Surfaces are grids of 1
 * m cells, taken from NavFixtures or built in the test, with walkable and blocked shapes applied
 * in order. CalculatePath writes its result into a NavPath handed in by the caller, and the tests
 * then read its status and corners. AssertLegsWalkable casts a ray along each leg to show that no
 * part of the path leaves the surface.
 */
using System.Numerics;
using Bluelight.Engine.Navigation;
using static Bluelight.Engine.Tests.Navigation.NavFixtures;

namespace Bluelight.Engine.Tests.Navigation;

public sealed class NavSurfaceTests
{
    /// <summary>
    /// Filled in place by CalculatePath. xUnit creates the class anew for each case, so no result
    /// leaks from one test into another.
    /// </summary>
    readonly NavPath path = new();

    [Fact]
    public void APathGoesAroundABlockWithOnlyTheCornersItTurnsAt()
    {
        var surface = OpenGroundWithBlock();

        // The straight line at z = 20 would run through the block, which covers 15..25.
        Assert.True(surface.CalculatePath(Ground(5f, 20f), Ground(35f, 20f), NavSurface.AllAreas, path));

        Assert.Equal(NavPathStatus.Complete, path.status);
        Assert.Equal(Ground(5f, 20f), path.corners[0]);
        Assert.Equal(Ground(35f, 20f), path.corners[^1]);
        // Start, the two corners of the block it passes, the end.
        Assert.Equal(4, path.cornerCount);
        AssertLegsWalkable(surface, path);
        // Taut: about as long as going round the block corners (33 m), not a staircase of cells.
        Assert.InRange(path.length, 31f, 34f);
    }

    [Fact]
    public void PolygonsAreFilledByTheirCellCentres()
    {
        var surface = new NavSurface(new NavRect(0f, 0f, 20f, 20f), 1f);
        // A triangle whose slanted edge is the line x + z = 20.
        surface.AddWalkable([new Vector2(0f, 0f), new Vector2(20f, 0f), new Vector2(0f, 20f)], area: 3, height: 2f);

        Assert.Equal(3, surface.GetArea(Ground(2f, 2f)));
        Assert.Equal(2f, surface.SampleHeight(Ground(2f, 2f)));
        // -1 is the answer for a cell that no shape has covered.
        Assert.Equal(-1, surface.GetArea(Ground(15f, 15f)));
        // This point's cell has its centre at (9.5, 10.5), exactly on the slanted edge, and counts
        // as filled. The next point's cell centre, (10.5, 10.5), adds up to 21 and lies outside.
        Assert.True(surface.IsWalkable(Ground(9.2f, 10.2f)));
        Assert.False(surface.IsWalkable(Ground(10.6f, 10.6f)));
        // A point off the grid is simply not walkable; asking about it does not throw.
        Assert.False(surface.IsWalkable(Ground(-1f, 2f)));
    }

    /// <summary>
    /// Each row gives a label, start, target, expected status and the point near which the path
    /// should end.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, NavPathStatus, Vector3> Unreachable() => new()
    {
        // The target stands inside the building: the path stops at the wall nearest to it.
        { "inside a block", Ground(5f, 20f), Ground(16f, 20f), NavPathStatus.Partial, Ground(14f, 20f) },
        // A walled garden: its inside is walkable but no way leads in.
        { "on an island", Ground(2f, 2f), Ground(20f, 19f), NavPathStatus.Partial, Ground(20f, 14.5f) },
        // The target is off the grid altogether.
        { "off the grid", Ground(5f, 5f), Ground(5f, -30f), NavPathStatus.Partial, Ground(5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void AnUnreachableTargetGivesAPartialPathToTheNearestReachablePoint(string where, Vector3 from, Vector3 to, NavPathStatus status, Vector3 end)
    {
        var surface = OpenGroundWithBlock();
        // Added after the block, so it reopens 18..22 inside it. A blocked ring 3 m wide still
        // cuts this island off from the ground outside.
        surface.AddWalkable(new NavRect(18f, 18f, 22f, 22f));

        // A partial path also returns true, so a caller must read status to learn whether the
        // target is reached.
        Assert.True(surface.CalculatePath(from, to, NavSurface.AllAreas, path), where);

        Assert.Equal(status, path.status);
        // A tolerance of one cell, since the end may be anywhere along the nearest reachable cell.
        Assert.True(Vector3.Distance(end, path.corners[^1]) < 1f, $"{where}: ends at {path.corners[^1]}");
        AssertLegsWalkable(surface, path);
    }

    [Theory]
    [InlineData(20f, 6f, true)]
    [InlineData(20f, 10f, false)]
    public void AStartOffTheSurfaceIsSnappedOnWhenCloseAndGivesNoPathWhenFar(float x, float z, bool found)
    {
        var surface = OpenGround();
        // The block begins at z = 5, so the start at z = 6 is 1 m from open ground and the one at
        // z = 10 is 5 m away.
        surface.Block(new NavRect(10f, 5f, 30f, 35f));

        Assert.Equal(found, surface.CalculatePath(Ground(x, z), Ground(2f, 2f), NavSurface.AllAreas, path));

        Assert.Equal(found ? NavPathStatus.Complete : NavPathStatus.None, path.status);
        // Confirms that both starts really are off the surface, so that the successful case
        // depends on snapping.
        Assert.False(surface.IsWalkable(Ground(x, z)));
        if (found)
            Assert.True(surface.IsWalkable(path.corners[0]), $"the path starts off the surface at {path.corners[0]}");
        else
            Assert.Equal(0, path.cornerCount);
    }

    /// <summary>
    /// The rows cover a point already on the surface, a point 1.5 m behind the wall at x = 15 with
    /// a radius that reaches it (2) and one that does not (1), and a point 3 m off the grid.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 1f, true, 5f, 5f, 0f)]
    [InlineData(16.5f, 20f, 2f, true, 15f, 20f, 1.5f)]
    [InlineData(16.5f, 20f, 1f, false, 0f, 0f, 0f)]
    [InlineData(20f, -3f, 3.5f, true, 20f, 0f, 3f)]
    public void SamplePositionFindsTheNearestWalkablePointWithinTheRadius(float x, float z, float radius, bool found, float hitX, float hitZ, float distance)
    {
        var surface = OpenGroundWithBlock();

        Assert.Equal(found, surface.SamplePosition(Ground(x, z), radius, out var hit));

        Assert.Equal(found, hit.hit);
        if (!found)
        {
            Assert.Equal(NavHit.None, hit);
            return;
        }
        Assert.True(Vector3.Distance(Ground(hitX, hitZ), hit.position) < 0.01f, $"hit at {hit.position}");
        Assert.Equal(distance, hit.distance, 0.01f);
        // The returned point must itself count as walkable, even when it lies on the wall of the
        // block.
        Assert.True(surface.IsWalkable(hit.position));
    }

    [Fact]
    public void RaycastStopsWhereTheLineLeavesTheSurface()
    {
        var surface = OpenGroundWithBlock();

        // True means that something stopped the line. Here it runs from x = 5 to the wall at x =
        // 15, a distance of 10.
        Assert.True(surface.Raycast(Ground(5f, 20f), Ground(35f, 20f), out var blocked));
        Assert.False(surface.Raycast(Ground(5f, 5f), Ground(35f, 5f), out var clear));

        Assert.Equal(15f, blocked.position.X, 0.01f);
        Assert.Equal(10f, blocked.distance, 0.01f);
        // With nothing in the way, the hit reports the end of the line.
        Assert.Equal(Ground(35f, 5f), clear.position);
        // Two blocked cells meeting at a corner are a wall, even for a line through the corner.
        var checkered = OpenGround();
        checkered.Block(new NavRect(10f, 10f, 11f, 11f));
        checkered.Block(new NavRect(11f, 11f, 12f, 12f));
        // The line runs from cell (10, 11) to cell (11, 10) exactly through (11, 11), the point
        // where the blocked cells touch.
        Assert.True(checkered.Raycast(Ground(10.5f, 11.5f), Ground(11.5f, 10.5f), out _));
    }

    /// <summary>
    /// Each row gives a label, area mask, lawn cost and whether the path should cross the lawn. A
    /// mask has one bit per area, so ~(1 &lt;&lt; Lawn) allows all but the lawn. At cost 10 the 20
    /// m straight line weighs 10 + 10 x 10 = 110, while the way round is only about 42 m of ground.
    /// </summary>
    public static TheoryData<string, int, float, bool> Lawns() => new()
    {
        { "every area, lawn as cheap as ground", NavSurface.AllAreas, 1f, true },
        { "lawn left out of the mask", ~(1 << Lawn), 1f, false },
        { "every area, lawn ten times dearer", NavSurface.AllAreas, 10f, false },
    };

    [Theory]
    [MemberData(nameof(Lawns))]
    public void AreaMasksAndCostsKeepPathsOffAnArea(string what, int mask, float lawnCost, bool crossesLawn)
    {
        var surface = GroundWithLawn();
        surface.SetAreaCost(Lawn, lawnCost);

        Assert.True(surface.CalculatePath(Ground(20f, 10f), Ground(20f, 30f), mask, path), what);

        Assert.Equal(NavPathStatus.Complete, path.status);
        AssertLegsWalkable(surface, path, mask);
        Assert.Equal(crossesLawn, StepsOn(surface, path, Lawn));
        // A straight crossing has just a start and an end; the detour adds the two lawn corners it
        // turns at.
        Assert.Equal(crossesLawn ? 2 : 4, path.cornerCount);
    }

    // Whether the path runs over the area anywhere, looking every 10 cm along it.
    static bool StepsOn(NavSurface surface, NavPath path, int area)
    {
        const float Step = 0.1f;
        var corners = path.corners;
        for (var i = 1; i < corners.Length; i++)
        {
            var legLength = Vector3.Distance(corners[i - 1], corners[i]);
            // Sampling starts 5 cm into the leg, so the corner itself, which may touch the lawn's
            // edge, is not tested. A leg of zero length skips the loop, which also avoids dividing
            // by zero.
            for (var d = Step / 2f; d < legLength; d += Step)
                if (surface.GetArea(Vector3.Lerp(corners[i - 1], corners[i], d / legLength)) == area)
                    return true;
        }
        return false;
    }

    [Fact]
    public void ARepeatedQueryIsServedFromTheCacheUntilTheSurfaceChanges()
    {
        var surface = OpenGroundWithBlock();
        var again = new NavPath();

        surface.CalculatePath(Ground(5.2f, 20.1f), Ground(35f, 20f), NavSurface.AllAreas, path);
        // Another point of the same start cell: the same route.
        surface.CalculatePath(Ground(5.7f, 20.6f), Ground(35.3f, 20.2f), NavSurface.AllAreas, again);

        // Both starts fall in cell (5, 20) and both ends in cell (35, 20), so the second query
        // reuses the first plan.
        Assert.Equal(1, surface.PathsPlanned);
        // Only the inner corners are shared; the first and last are each query's own exact points.
        Assert.Equal(path.corners[1..^1].ToArray(), again.corners[1..^1].ToArray());
        Assert.Equal(Ground(5.7f, 20.6f), again.corners[0]);
        Assert.Equal(Ground(35.3f, 20.2f), again.corners[^1]);

        // A wall across the old route: the cached way would run into it.
        surface.Block(new NavRect(14f, 25f, 15f, 40f));
        // The very query that was planned first, so only the change to the surface can force a
        // second plan.
        surface.CalculatePath(Ground(5.2f, 20.1f), Ground(35f, 20f), NavSurface.AllAreas, again);

        Assert.Equal(2, surface.PathsPlanned);
        AssertLegsWalkable(surface, again);
        // The wall closes the gap between the block and the edge at z = 40, leaving only the side
        // below z = 15.
        Assert.True(again.corners[1].Z < 15f, "the new path goes round the other side");
    }

    [Fact]
    public void BadDescriptionsAreRefused()
    {
        var surface = OpenGround();

        // AreaCount is the first number past the valid areas.
        Assert.Throws<ArgumentOutOfRangeException>(() => surface.AddWalkable(new NavRect(0f, 0f, 1f, 1f), NavSurface.AreaCount));
        // A cost of 1, as in the lawn test, is accepted; 0.5 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => surface.SetAreaCost(0, 0.5f));
        // Two points enclose no area, so they make no polygon.
        Assert.Throws<ArgumentException>(() => surface.AddWalkable([Vector2.Zero, Vector2.One]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new NavSurface(new NavRect(0f, 0f, 1f, 1f), 0f));
    }
}
