/*
 * Checks the arithmetic that puts a pointer on the screen: a target in view keeps its own point,
 * and one out of view is moved to a rim set in from the edges. The functions are static and take
 * plain numbers, so no scene is needed. Points are in pixels with y growing downwards, and z holds
 * the depth in front of the camera.
 */
using System.Numerics;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

public sealed class IndicatorPlacementTests
{
    const float Tolerance = 1e-3f;

    // A 1280 x 620 area (720 less the control strip), centre (640, 310), with a 0.1 border: 31 px from each edge.
    [Theory]
    [InlineData("in view", 200f, 100f, 10f, true, 200f, 100f)]
    [InlineData("off the right", 3000f, 310f, 10f, false, 1249f, 310f)]
    [InlineData("off the left", -900f, 310f, 10f, false, 31f, 310f)]
    [InlineData("above", 640f, -400f, 10f, false, 640f, 31f)]
    [InlineData("below, in the control strip", 640f, 650f, 10f, false, 640f, 589f)]
    [InlineData("right and up: the side is met first", 1640f, 210f, 10f, false, 1249f, 249.1f)]
    [InlineData("beyond a corner along its diagonal", 2467f, 1147f, 10f, false, 1249f, 589f)]
    [InlineData("behind, left and up: mirrored to the right and down", 300f, 200f, -5f, false, 1249f, 507.0294f)]
    [InlineData("behind, dead ahead in the mirror: straight down", 640f, 100f, -5f, false, 640f, 589f)]
    [InlineData("level with the camera counts as out of view", 640f, 310f, 0f, false, 1249f, 310f)]
    public void PointsOutOfViewGoToTheRimTowardsTheTarget(string why, float x, float y, float depth, bool inView, float expectedX, float expectedY)
    {
        // The offset from the centre is scaled until it meets the rim. For (1640, 210) it is
        // (1000, -100); the rim is 640 - 31 = 609 px to the side, so the scale is 0.609 and y =
        // 310 - 60.9 = 249.1. Behind the camera the offset is negated first: (-340, -110) becomes
        // (340, 110).
        var point = IndicatorPlacement.Place(new Vector3(x, y, depth), 1280f, 620f, 0.1f, out var onScreen);

        Assert.True(onScreen == inView, why);
        Assert.Equal(expectedX, point.X, Tolerance);
        Assert.Equal(expectedY, point.Y, Tolerance);
    }

    // The 0.075 border on a 1920 x 1080 screen, 980 of it used: 0.075 x 490 = 36.75 px.
    [Theory]
    [InlineData(5000f, 490f, 1883.25f, 490f)]
    [InlineData(-5000f, 490f, 36.75f, 490f)]
    [InlineData(960f, -5000f, 960f, 36.75f)]
    [InlineData(960f, 5000f, 960f, 943.25f)]
    [InlineData(-2733f, -1323f, 36.75f, 36.75f)]
    public void TheDefaultBorderKeepsThePointerThirtySixPointSevenFivePixelsIn(float x, float y, float expectedX, float expectedY)
    {
        // The last row is a corner case: its offset (-3693, -1813) is four times (-923.25,
        // -453.25), so both sides are met at once.
        var point = IndicatorPlacement.EdgePoint(new Vector3(x, y, 10f), 1920f, 980f, EdgePointer.DefaultBorder);

        Assert.Equal(expectedX, point.X, Tolerance);
        Assert.Equal(expectedY, point.Y, Tolerance);
    }

    [Theory]
    [InlineData(-1f, 1280f)]
    [InlineData(2f, 640f)]
    public void TheBorderIsHeldBetweenNoneAndTheWholeHalfScreen(float border, float expectedX)
    {
        // A border of -1 acts as none and lets the point reach 1280, while 2 stops it at the
        // centre, 640, instead of carrying it across to the other side.
        var point = IndicatorPlacement.EdgePoint(new Vector3(5000f, 310f, 10f), 1280f, 620f, border);

        Assert.Equal(expectedX, point.X, Tolerance);
        Assert.Equal(310f, point.Y, Tolerance);
    }

    /// <summary>
    /// The depth is positive and the other coordinate lies well inside, so the edge alone decides;
    /// the bounds are exclusive.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(1280f, 100f)]
    [InlineData(100f, 0f)]
    [InlineData(100f, 620f)]
    public void TheScreenEdgeItselfIsOutOfView(float x, float y) =>
        Assert.False(IndicatorPlacement.IsOnScreen(new Vector3(x, y, 10f), 1280f, 620f));
}
