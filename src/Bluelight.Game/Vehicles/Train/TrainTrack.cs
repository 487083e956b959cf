using System.Numerics;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Vehicles.Train;

/// <summary>
/// The rail loop as a path: a closed run of straight sides, corner to corner, anticlockwise seen
/// from above (east along the south side, where the station is). Distances wrap round the loop.
/// </summary>
public sealed class TrainTrack
{
    /// <summary>The top of the city's rails: ballast, sleepers and rail stacked on the ground.</summary>
    public const float RailTop = 0.39f;

    // Round a right angle the rails between two bogies run at most √2 times their spacing.
    const float CornerStretch = 1.4143f;
    const int PoseSearchSteps = 14;

    readonly Vector3[] corners;
    readonly float[] starts;

    public TrainTrack(IReadOnlyList<Vector3> loopCorners)
    {
        if (loopCorners.Count < 3)
            throw new ArgumentException("A loop needs three corners at least", nameof(loopCorners));
        corners = [.. loopCorners];
        starts = new float[corners.Length + 1];
        for (var i = 0; i < corners.Length; i++)
            starts[i + 1] = starts[i] + Vector3.Distance(corners[i], corners[(i + 1) % corners.Length]);
        Length = starts[^1];
    }

    /// <summary>The city's loop from its layout, at the height of the rails' top.</summary>
    public static TrainTrack Of(CityLayout layout)
    {
        var loop = layout.rail.loop;
        return new TrainTrack(
        [
            new Vector3(loop.xMin, RailTop, loop.zMin),
            new Vector3(loop.xMax, RailTop, loop.zMin),
            new Vector3(loop.xMax, RailTop, loop.zMax),
            new Vector3(loop.xMin, RailTop, loop.zMax),
        ]);
    }

    public float Length { get; }

    /// <summary>Any distance brought into [0, length).</summary>
    public float Standardise(float distance)
    {
        var d = distance % Length;
        return d < 0f ? d + Length : d;
    }

    public Vector3 PointAt(float distance)
    {
        var d = Standardise(distance);
        var side = Array.BinarySearch(starts, d);
        if (side < 0)
            side = ~side - 1;
        side = Math.Clamp(side, 0, corners.Length - 1);
        var from = corners[side];
        var to = corners[(side + 1) % corners.Length];
        var span = starts[side + 1] - starts[side];
        return Vector3.Lerp(from, to, span > 0f ? (d - starts[side]) / span : 0f);
    }

    /// <summary>
    /// Where a car whose bogies are <paramref name="bogieSpacing"/> apart stands with its front bogie
    /// half that ahead of <paramref name="distance"/>: both bogies on the rails (across a corner the
    /// rear one is found further back, where the straight line between them is the bogies' spacing),
    /// the car between them facing from the rear one to the front one.
    /// </summary>
    public (Vector3 position, Quaternion rotation) CarPose(float distance, float bogieSpacing)
    {
        var front = PointAt(distance + bogieSpacing / 2f);
        var shortest = bogieSpacing;
        var longest = bogieSpacing * CornerStretch;
        for (var i = 0; i < PoseSearchSteps; i++)
        {
            var along = (shortest + longest) / 2f;
            if (Vector3.Distance(front, PointAt(distance + bogieSpacing / 2f - along)) < bogieSpacing)
                shortest = along;
            else
                longest = along;
        }
        var rear = PointAt(distance + bogieSpacing / 2f - longest);
        var forward = front - rear;
        var rotation = forward.LengthSquared() > 1e-6f ? Transform.LookRotation(forward, Vector3.UnitY) : Quaternion.Identity;
        return ((front + rear) / 2f, rotation);
    }

    /// <summary>The distance along the loop of the point on it nearest <paramref name="point"/>.</summary>
    public float DistanceOf(Vector3 point)
    {
        var best = 0f;
        var bestSquared = float.PositiveInfinity;
        for (var i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            var along = to - from;
            var t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
            var squared = Vector3.DistanceSquared(point, from + along * t);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                best = starts[i] + t * (starts[i + 1] - starts[i]);
            }
        }
        return best;
    }
}
