using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// Where someone who got out of a vehicle walks: to the nearest sidewalk point, then on along the
/// sidewalk lanes. Without lanes near, towards a point to their left on the walkable ground.
/// </summary>
public sealed class SidewalkRoute
{
    public const float SearchRadius = 30f;
    const int MaxWaypoints = 24;
    const float WaypointSpacing = 3f;

    readonly List<Vector3> waypoints = new(MaxWaypoints);
    int next;

    public bool isDone => next >= waypoints.Count;

    /// <summary>Plans from <paramref name="from"/>, facing <paramref name="right"/> to the side; fills the waypoints.</summary>
    public void Plan(Vector3 from, Vector3 right, LaneNetwork? lanes, float fallbackRadius)
    {
        waypoints.Clear();
        next = 0;
        if (lanes is not null && lanes.Lanes.Count > 0
            && lanes.TryFindNearest(from, SearchRadius, LaneType.Pedestrian, out var start))
        {
            var lane = lanes.Lanes[start.lane];
            var along = lane.DistanceAt(start.point);
            var hops = 0;
            while (waypoints.Count < MaxWaypoints && hops < MaxWaypoints)
            {
                waypoints.Add(lane.PositionAt(along, out _));
                along += WaypointSpacing;
                if (along <= lane.length)
                    continue;
                var onward = lanes.Next(lane.id);
                if (onward.Count == 0)
                    break;
                lane = lanes.Lanes[onward[hops++ % onward.Count]];
                along = 0f;
            }
            return;
        }
        waypoints.Add(RandomWalkablePoint(from, right, fallbackRadius));
    }

    /// <summary>The walkable point nearest to <paramref name="radius"/> m left of <paramref name="from"/>; the origin when there is none.</summary>
    public static Vector3 RandomWalkablePoint(Vector3 from, Vector3 right, float radius)
    {
        var left = from - radius * right;
        var surface = GameRuntime.Current?.Navigation;
        return surface is not null && surface.SamplePosition(left, radius, out var hit) ? hit.position : Vector3.Zero;
    }

    /// <summary>Moves <paramref name="position"/> up to <paramref name="step"/> m on along the route, and gives the heading it walked.</summary>
    public void Advance(ref Vector3 position, float step, out Vector3 heading)
    {
        heading = Vector3.Zero;
        while (!isDone && step > 0f)
        {
            var to = waypoints[next] - position;
            to.Y = 0f;
            var d = to.Length();
            if (d <= step)
            {
                position = new Vector3(waypoints[next].X, position.Y, waypoints[next].Z);
                step -= d;
                next++;
                if (d > 1e-4f)
                    heading = to / d;
                continue;
            }
            heading = to / d;
            position += heading * step;
            step = 0f;
        }
    }
}
