using System.Numerics;
using Bluelight.Game.City.Generation;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>
/// Where pursuit cars may appear: the middle of every road lane long enough to start on, facing
/// along it, so a car joins the street the way traffic drives. Plain data: the search is a scan
/// nearest first, and costs nothing while no pursuit runs.
/// </summary>
public sealed class PoliceSpawnPoints : Behaviour
{
    /// <summary>Shorter lanes are junction turns and stubs, no place to start a chase.</summary>
    public const float MinLaneLength = 30f;

    public List<SpawnPoint> points = [];

    public static List<SpawnPoint> FromLanes(LaneNetwork lanes)
    {
        var found = new List<SpawnPoint>();
        foreach (var lane in lanes.Lanes)
        {
            if (lane.kind != LaneKind.Road || (lane.types & LaneType.Car) == 0 || lane.length < MinLaneLength)
                continue;
            var at = lane.PositionAt(lane.length / 2f, out var heading);
            heading.Y = 0f;
            var yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
            found.Add(new SpawnPoint(at, yaw));
        }
        return found;
    }

    /// <summary>The point nearest <paramref name="around"/> that is within <paramref name="radius"/> but farther than <paramref name="minDistance"/>.</summary>
    public bool TryFind(Vector3 around, float radius, float minDistance, out SpawnPoint point)
    {
        point = default;
        var best = float.MaxValue;
        var found = false;
        foreach (var candidate in points)
        {
            var squared = Vector3.DistanceSquared(candidate.position, around);
            if (squared > radius * radius || squared <= minDistance * minDistance || squared >= best)
                continue;
            best = squared;
            point = candidate;
            found = true;
        }
        return found;
    }
}
