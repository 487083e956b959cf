/*
 * Checks the spline's measurements: its length, the position and direction at a distance along it,
 * and how distances outside the path are handled. Two point sets serve the tests, an uneven
 * straight line of 30 metres and a square with sides of 20.
 */
using System.Numerics;
using Bluelight.Kits.Paths;

namespace Bluelight.Kits.Tests.Paths;

public sealed class SplineTests
{
    /// <summary>
    /// The legs are 10 and 20 metres, so treating each leg as an equal share of the length would
    /// misplace the middle point.
    /// </summary>
    static readonly Vector3[] Line = [new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 30f)];
    static readonly Vector3[] Square = [new(0f, 0f, 0f), new(20f, 0f, 0f), new(20f, 0f, 20f), new(0f, 0f, 20f)];

    [Fact]
    public void AStraightPathIsMeasuredAlongItsLineAndFacesItsWay()
    {
        var spline = new Spline(Line, looped: false);

        Assert.Equal(30f, spline.Length, 0.2f);
        Assert.Equal(Line[0], spline.PositionAt(0f));
        AssertNear(Line[2], spline.PositionAt(spline.Length));
        // The middle point must be found 10 metres along, at a third of the length and not at
        // half. The tolerance is looser here than at the ends.
        AssertNear(new Vector3(0f, 0f, 10f), spline.PositionAt(10f), 0.3f);
        AssertNear(Vector3.UnitZ, spline.DirectionAt(15f));
        // The rotation turns +Z, the forward axis, into the direction of the path.
        AssertNear(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, spline.RotationAt(5f)));
    }

    // Distances past the ends, in lengths of the path: a loop wraps round, an open path stops at its ends; nonsense reads as the start.
    [Theory]
    [InlineData(true, -0.125f, 0.875f)]
    [InlineData(true, 1.125f, 0.125f)]
    [InlineData(true, 2f, 0f)]
    [InlineData(false, -0.125f, 0f)]
    [InlineData(false, 1.125f, 1f)]
    [InlineData(false, float.NaN, 0f)]
    public void DistancesAreBroughtBackIntoThePath(bool looped, float lengths, float standard)
    {
        var spline = new Spline(Square, looped);
        // On the loop, -0.125 lengths wraps to 0.875 and exactly two lengths lands on 0, while the
        // open path holds at 0 or at its full length.
        Assert.Equal(standard * spline.Length, spline.Standardize(lengths * spline.Length), 0.01f);
    }

    [Fact]
    public void ALoopPassesThroughEveryPointAndComesBackToItsStart()
    {
        var spline = new Spline(Square, looped: true);

        // Samples the loop at 400 even distances, about 0.2 metres apart, and keeps the closest
        // approach to each corner. The half-metre limit below leaves room for that step.
        var nearest = Square.Select(p => Enumerable.Range(0, 400).Min(i => Vector3.Distance(p, spline.PositionAt(spline.Length * i / 400f)))).ToArray();

        Assert.All(nearest, d => Assert.True(d < 0.5f, $"missed a point by {d}"));
        AssertNear(spline.PositionAt(0f), spline.PositionAt(spline.Length), 1e-3f);
        // The straight sides add up to 80 metres, and the curve's length should stay near that.
        Assert.InRange(spline.Length, 70f, 90f);
    }

    [Fact]
    public void APathOfOnePointIsRefused() =>
        Assert.Throws<ArgumentException>(() => new Spline([Vector3.Zero], looped: true));

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");
}
