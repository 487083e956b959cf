/*
 * Checks how a NavAgent plans, walks, brakes, warps and replans over a NavSurface. The constructor
 * installs open ground with a block at 15..25 on both axes as Runtime.Navigation and puts a walker
 * at (5, 20). The usual goal, (35, 20), lies straight behind the block, so the agent has to go
 * round it. Tests call SetDestination, let Host run frames that move the agent, and read its
 * position, velocity and hasPath.
 */
using System.Numerics;
using Bluelight.Engine.Navigation;
using static Bluelight.Engine.Tests.Navigation.NavFixtures;

namespace Bluelight.Engine.Tests.Navigation;

public sealed class NavAgentTests : SceneTest
{
    /// <summary>
    /// Game seconds allowed for a whole walk; dividing by FrameSeconds turns it into the frame
    /// limit for StepUntil.
    /// </summary>
    const double Patience = 30.0;

    readonly NavSurface surface = OpenGroundWithBlock();
    readonly NavAgent agent;

    public NavAgentTests()
    {
        Runtime.Navigation = surface;
        var walker = new GameObject("Walker");
        walker.transform.position = Ground(5f, 20f);
        agent = walker.AddComponent<NavAgent>();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void AnAgentWalksRoundTheBlockAndStopsWithinStoppingDistance(float stoppingDistance)
    {
        agent.stoppingDistance = stoppingDistance;
        var goal = Ground(35f, 20f);

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.hasPath);
        Assert.False(agent.pathPending);
        // Measured along the path: two slanted legs of about 11.2 m and 10 m beside the block make
        // 32.4 m, against 30 m in a straight line.
        Assert.InRange(agent.remainingDistance, 31f, 34f);

        var strayed = false;
        var fastest = 0f;
        Host.StepUntil(() =>
        {
            // Checked every frame and accumulated, since a short cut through the block would not
            // show in the final position.
            strayed |= !surface.IsWalkable(agent.transform.position);
            fastest = MathF.Max(fastest, agent.velocity.Length());
            return !agent.hasPath;
        }, (int)(Patience / HeadlessBackend.FrameSeconds));

        Assert.False(agent.hasPath);
        Assert.False(strayed, "the agent left the walkable cells");
        var distance = Vector3.Distance(goal, agent.transform.position);
        // For a stopping distance of 1.5 the agent must halt between 1.45 and 1.55 m from the
        // goal, so overrunning fails as well as stopping early.
        Assert.InRange(distance, stoppingDistance - 0.05f, stoppingDistance + 0.05f);
        Assert.True(agent.remainingDistance <= stoppingDistance + 0.05f);
        Assert.InRange(fastest, agent.speed * 0.9f, agent.speed * 1.01f);
        // One more frame is run before velocity is expected to be zero, after hasPath has already
        // turned false.
        Host.Step();
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.Equal(goal, agent.destination);
    }

    [Fact]
    public void TheAgentTurnsToFaceWhereItWalks()
    {
        agent.SetDestination(Ground(5f, 2f));

        Host.StepSeconds(1.0);

        // The walk goes from z = 20 to z = 2, so forward must point along -Z; 0.99 allows about 8
        // degrees.
        Assert.True(Vector3.Dot(agent.transform.forward, -Vector3.UnitZ) > 0.99f, $"faces {agent.transform.forward}");
    }

    [Fact]
    public void AStoppedAgentBrakesToAHaltKeepingItsPathAndWalksOnWhenReleased()
    {
        agent.SetDestination(Ground(35f, 20f));
        Host.StepSeconds(1.0);

        agent.isStopped = true;
        Host.StepSeconds(1.0);
        // The first second is for braking. From here on the position must not change at all.
        var heldAt = agent.transform.position;
        Host.StepSeconds(1.0);

        Assert.Equal(heldAt, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // Because the path is kept, clearing isStopped is enough to resume, with no new
        // SetDestination.
        Assert.True(agent.hasPath);

        agent.isStopped = false;
        Host.StepSeconds(Patience);
        Assert.False(agent.hasPath);
        Assert.True(Vector3.Distance(Ground(35f, 20f), agent.transform.position) < 0.05f);
    }

    [Fact]
    public void WarpMovesStraightOntoTheSurfaceAndDropsThePath()
    {
        agent.SetDestination(Ground(35f, 20f));

        Assert.True(agent.Warp(Ground(16f, 30f)));
        Assert.False(agent.hasPath);
        Assert.Equal(Ground(16f, 30f), agent.transform.position);

        // Just inside the building: put on its wall.
        Assert.True(agent.Warp(Ground(16f, 24.5f)));
        Assert.Equal(25f, agent.transform.position.Z, 0.01f);

        // Deep inside: nowhere to go.
        Assert.False(agent.Warp(Ground(20f, 20f)));
        // A refused warp leaves the agent where the previous one put it, on the wall at z = 25.
        Assert.Equal(25f, agent.transform.position.Z, 0.01f);
    }

    [Fact]
    public void ANewWallOnTheWayMakesTheAgentPlanAgain()
    {
        agent.SetDestination(Ground(35f, 20f));
        Host.StepSeconds(0.5);
        // Corner 0 is the start, so corner 1 is the first turn, and its Z tells which side of the
        // block was chosen.
        var firstWay = agent.currentPath.corners[1];

        // Close the side it chose, from the block out to the edge of the map.
        var side = firstWay.Z > 20f ? new NavRect(19f, 25f, 21f, 40f) : new NavRect(19f, 0f, 21f, 15f);
        // The surface changes in mid-walk and SetDestination is not called again, so the agent has
        // to notice by itself that its path is no longer valid.
        surface.Block(side);
        var strayed = false;
        Host.StepUntil(() =>
        {
            strayed |= !surface.IsWalkable(agent.transform.position);
            return !agent.hasPath;
        }, (int)(Patience / HeadlessBackend.FrameSeconds));

        Assert.False(strayed, "the agent walked through the new wall");
        Assert.True(Vector3.Distance(Ground(35f, 20f), agent.transform.position) < 0.05f);
    }

    [Fact]
    public void WithoutAWayThereSetDestinationFailsAndTheAgentStaysPut()
    {
        // The centre of the block is 5 m from the nearest walkable ground, too far for the start
        // to be moved onto the surface.
        agent.transform.position = Ground(20f, 20f);

        Assert.False(agent.SetDestination(Ground(35f, 20f)));
        Assert.False(agent.hasPath);

        // With no surface installed SetDestination returns false instead of throwing, and later
        // frames leave the agent alone.
        Runtime.Navigation = null;
        agent.transform.position = Ground(5f, 20f);
        Assert.False(agent.SetDestination(Ground(35f, 20f)));
        Host.StepSeconds(0.5);
        Assert.Equal(Ground(5f, 20f), agent.transform.position);
    }

    [Fact]
    public void TheAgentKeepsItsFeetAtTheSurfacesHeight()
    {
        surface.AddWalkable(new NavRect(30f, 0f, 40f, 40f), height: 0.5f);

        // The goal itself has height 0, so the final 0.5 can only come from the surface.
        agent.SetDestination(Ground(35f, 20f));
        Host.StepSeconds(Patience);

        Assert.Equal(0.5f, agent.transform.position.Y);
    }

    [Fact]
    public void TimeStandingStillHoldsTheAgent()
    {
        agent.SetDestination(Ground(35f, 20f));
        Host.StepSeconds(0.5);
        var at = agent.transform.position;

        Time.timeScale = 0f;
        // Thirty frames without game time: the agent neither moves nor gives up its path.
        Host.StepFrames(30);

        Assert.Equal(at, agent.transform.position);
        Assert.True(agent.hasPath);
    }
}
