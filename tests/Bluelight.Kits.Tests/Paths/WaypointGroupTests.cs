/*
 * Walks through waypoint indexes by feeding each result of WaypointGroup.Next into the next call,
 * then compares the whole walk with the expected one.
 */
using Bluelight.Kits.Paths;

namespace Bluelight.Kits.Tests.Paths;

public sealed class WaypointGroupTests
{
    // The walk from waypoint 0 through a group of four, and one of one.
    [Theory]
    [InlineData(4, true, new[] { 1, 2, 3, 0, 1, 2, 3, 0 })]
    [InlineData(4, false, new[] { 1, 2, 3, 2, 1, 0, 1, 2 })]
    [InlineData(2, false, new[] { 1, 0, 1, 0 })]
    [InlineData(1, true, new[] { 0, 0 })]
    public void TheWalkLoopsAClosedPathAndTurnsAtTheEndsOfAnOpenOne(int count, bool closePath, int[] walk)
    {
        var at = 0;
        // The direction lives with the caller and must be carried between calls: on an open path
        // of four, index 2 leads to 3 or to 1 depending on it.
        var backwards = false;
        var walked = new List<int>();
        foreach (var _ in walk)
        {
            at = WaypointGroup.Next(at, count, closePath, ref backwards);
            walked.Add(at);
        }
        Assert.Equal(walk, walked);
    }
}
