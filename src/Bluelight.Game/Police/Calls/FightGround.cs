using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// Where a wave fight takes place: a spot on a sidewalk a drive away from the player, and the
/// sidewalk points around it, a few metres apart, where its enemies stand.
/// </summary>
public static class FightGround
{
    public const float MinDistance = 90f;
    public const float MaxDistance = 170f;
    public const float NearestSpawn = 10f;
    public const float FarthestSpawn = 24f;
    public const float SpawnSpacing = 4f;

    /// <summary>A sidewalk point between <see cref="MinDistance"/> and <see cref="MaxDistance"/> from <paramref name="player"/>; false when the city has none.</summary>
    public static bool TryCentre(LaneNetwork lanes, Vector3 player, GameRandom random, out Vector3 centre)
    {
        var seen = 0;
        centre = default;
        // One pass, each fitting point kept with an even chance: no list of them is made.
        foreach (var point in Sidewalks(lanes))
        {
            var distance = Vector3.Distance(point, player);
            if (distance < MinDistance || distance > MaxDistance)
                continue;
            seen++;
            if (random.Range(0, seen) == 0)
                centre = point;
        }
        return seen > 0;
    }

    /// <summary>Up to <paramref name="into"/>'s count of sidewalk points around <paramref name="centre"/>, each placed facing it.</summary>
    public static int PlaceAround(LaneNetwork lanes, Vector3 centre, IReadOnlyList<Transform> into)
    {
        var placed = 0;
        foreach (var point in Sidewalks(lanes))
        {
            if (placed == into.Count)
                break;
            var distance = Vector3.Distance(point, centre);
            if (distance < NearestSpawn || distance > FarthestSpawn || TooClose(point, into, placed))
                continue;
            var facing = centre - point;
            facing.Y = 0f;
            into[placed].SetPositionAndRotation(point, Transform.LookRotation(facing, Vector3.UnitY));
            placed++;
        }
        return placed;
    }

    static bool TooClose(Vector3 point, IReadOnlyList<Transform> taken, int count)
    {
        for (var i = 0; i < count; i++)
            if (Vector3.DistanceSquared(point, taken[i].position) < SpawnSpacing * SpawnSpacing)
                return true;
        return false;
    }

    static IEnumerable<Vector3> Sidewalks(LaneNetwork lanes)
    {
        foreach (var lane in lanes.Lanes)
        {
            if ((lane.types & LaneType.Pedestrian) == 0)
                continue;
            foreach (var point in lane.points)
                yield return point;
        }
    }
}
