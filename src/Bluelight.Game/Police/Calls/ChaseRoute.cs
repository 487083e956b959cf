/*
 * Builds a list of road positions by walking the lane graph, with a random pick among the
 * successors at each lane's end. The walk stops after laneCount lanes or at a dead end, and comes
 * back empty when no road lane takes cars.
 */
using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Police.Calls;

/// <summary>A fleeing car's way through the streets: from the road lane nearest a start, lane after lane as traffic would turn, a point every few metres.</summary>
public static class ChaseRoute
{
    public const float PointSpacing = 10f;

    public static List<Vector3> From(LaneNetwork lanes, Vector3 start, int laneCount, GameRandom random)
    {
        var route = new List<Vector3>();
        var lane = Nearest(lanes, start);
        for (var n = 0; n < laneCount && lane >= 0; n++)
        {
            var line = lanes.Lanes[lane];
            // Sampling restarts at each lane's own start: a 25 m lane gives points at 0, 10 and 20
            // m.
            for (var along = 0f; along < line.length; along += PointSpacing)
                route.Add(line.PositionAt(along, out _));
            var next = lanes.Next(lane);
            lane = next.Count == 0 ? -1 : next[random.Range(0, next.Count)];
        }
        return route;
    }

    static int Nearest(LaneNetwork lanes, Vector3 at)
    {
        var best = -1;
        var bestSquared = float.MaxValue;
        foreach (var lane in lanes.Lanes)
        {
            if (lane.kind != LaneKind.Road || (lane.types & LaneType.Car) == 0)
                continue;
            var squared = Vector3.DistanceSquared(lane.start, at);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                // From uses this id as an index into Lanes, so the two must agree.
                best = lane.id;
            }
        }
        return best;
    }
}
