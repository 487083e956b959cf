using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Tests.City.Generation;

public sealed class TreeObstaclesTests
{
    const float Ball = 0.25f;

    // One tree at the origin: a trunk 0.4 wide to 2 m, a crown 3 wide from 2 m to 5 m (its leaves counted a little inside that).
    static TreeObstacles OneTree()
    {
        var trees = new TreeObstacles();
        trees.Add(Vector3.Zero, new Bounds(new Vector3(0f, 1f, 0f), new Vector3(0.2f, 1f, 0.2f)), new Bounds(new Vector3(0f, 3.5f, 0f), new Vector3(1.5f, 1.5f, 1.5f)));
        return trees;
    }

    [Theory]
    // Level at chest height toward the trunk: hard at its face less the ball, no leaves.
    [InlineData(-3f, 1.2f, 0f, 1f, 0f, 0f, 2.55f, 5f)]
    // Beside it, clear of everything.
    [InlineData(-3f, 1.2f, 2f, 1f, 0f, 0f, 5f, 5f)]
    // Level through the leaves: soft at their edge, no trunk.
    [InlineData(-4f, 3.5f, 0f, 1f, 0f, 0f, 5f, 2.475f)]
    // Rising from under the crown into it, through its flat underside.
    [InlineData(0.9f, 1.2f, 0f, 0f, 1f, 0f, 5f, 0.775f)]
    // Starting among the leaves.
    [InlineData(0.5f, 3.5f, 0f, 1f, 0f, 0f, 5f, 0f)]
    public void ASweepStopsAtTheTrunkHardAndAtTheLeavesSoft(float x, float y, float z, float dx, float dy, float dz, float hard, float soft)
    {
        var (hitHard, hitSoft) = OneTree().Sweep(new Vector3(x, y, z), Vector3.Normalize(new Vector3(dx, dy, dz)), Ball, 5f);

        Assert.Equal(hard, hitHard, 2);
        Assert.Equal(soft, hitSoft, 2);
    }
}
