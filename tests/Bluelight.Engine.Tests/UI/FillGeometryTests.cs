/*
 * Checks the shapes that partly filled images are drawn with: a fan of points around the
 * rectangle's centre for a radial fill, and a narrowed rectangle for a horizontal one. The radial
 * tests get their outline from the Radial helper, and two of them pass it to Area, so the result
 * is judged by its coverage as well as its corners. The geometry is pure calculation, so no scene
 * or host is needed.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class FillGeometryTests
{
    static readonly Rect square = new(100f, 50f, 80f, 80f);
    static readonly Rect wide = new(0f, 0f, 200f, 100f);

    // Whole eighths of a turn sweep whole eighths of a square: each reaches a corner or an edge's middle.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void ARadialFillCoversItsShareOfTheRectangle(float amount, float share)
    {
        var points = Radial(square, amount);

        Assert.Equal(share * square.width * square.height, Area(points), 1);
    }

    [Fact]
    public void ARadialFillStartsStraightUpAndTurnsClockwiseOnScreen()
    {
        var quarter = Radial(wide, 0.25f);

        // The fan begins at the centre, goes straight up to the top edge, and takes in the corner
        // it passes before ending a quarter turn on, at the middle of the right edge.
        Assert.Equal([wide.center, new Vector2(100f, 0f), new Vector2(200f, 0f), new Vector2(200f, 50f)], quarter.Select(Rounded));
        Assert.Equal(wide.width * wide.height / 4f, Area(quarter), 1);
    }

    [Fact]
    public void ARadialFillEndsOnTheEdgeAtItsAngle()
    {
        var points = Radial(square, 0.3f);

        var end = points[^1] - square.center;
        // With y growing downwards, Atan2(x, -y) measures clockwise from straight up. For 0.3 of a
        // turn (108°) the end is 40 px right of the centre and about 13 px below it.
        var angle = MathF.Atan2(end.X, -end.Y);
        Assert.Equal(0.3f * MathF.Tau, angle, 3);
        Assert.Equal(square.xMax, square.center.X + end.X, 3);
        Assert.True(end.Y > 0f && end.Y < square.height / 2f, "the end lies on the right edge, below the middle");
    }

    [Theory]
    [InlineData(0.25f, 50f)]
    [InlineData(1f, 200f)]
    [InlineData(2f, 200f)]
    [InlineData(-1f, 0f)]
    public void AHorizontalFillKeepsTheLeftPartOfTheRectangle(float amount, float width)
    {
        var filled = FillGeometry.Horizontal(wide, amount);

        Assert.Equal(wide with { width = width }, filled);
    }

    static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    static Vector2[] Radial(Rect rect, float amount)
    {
        var points = new Vector2[FillGeometry.MaxRadialPoints];
        // Radial writes into the caller's buffer and returns how many points it used; the slice
        // drops the unused tail, which would otherwise distort the area.
        return points[..FillGeometry.Radial(rect, amount, points)];
    }

    // The fan's area, by the shoelace formula over its outline.
    static float Area(Vector2[] points)
    {
        var twice = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        // The sign of the sum depends only on the direction of the outline, so it is dropped. An
        // empty outline skips the loop and gives 0.
        return MathF.Abs(twice) / 2f;
    }
}
