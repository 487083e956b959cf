using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// Where a member may be placed: on a free lane point inside the ring, outside every no-spawn sphere,
/// in no traffic volume that forbids spawning, outside the other spawners' areas and clear of the
/// members already on the street. The worker asks with the snapshot it last read.
/// </summary>
internal sealed class PlacementRules(SpawnRing ring, MemberSlots slots)
{
    readonly List<TrafficVolume> volumes = [];

    /// <summary>Metres kept from a member already on the street (or one taken out of traffic).</summary>
    public float memberClearance = 6f;

    public List<TrafficVolume> Volumes => volumes;

    /// <summary>Whether a member may be placed at <paramref name="point"/> of <paramref name="lane"/>; <paramref name="volume"/> is the volume it would join, −1 for none.</summary>
    public bool Allow(Lane lane, int point, Vector3 position, SpawnerSnapshot view, out int volume)
    {
        volume = -1;
        return ring.Holds(Vector3.DistanceSquared(position, view.spawnerPosition))
            && lane.IsFree(point)
            && OutsideSpheres(position, view)
            && VolumeAllows(position, out volume)
            && !InsideAnotherSpawner(position, view)
            && ClearOfMembers(position, view);
    }

    /// <summary>True outside every volume, or inside the first that holds the position when it allows spawning (its index in <paramref name="volume"/>).</summary>
    public bool VolumeAllows(Vector3 position, out int volume)
    {
        volume = -1;
        for (var i = 0; i < volumes.Count; i++)
        {
            if (!volumes[i].Contains(position))
                continue;
            if (!volumes[i].allowsSpawning)
                return false;
            volume = i;
            return true;
        }
        return true;
    }

    public static bool OutsideSpheres(Vector3 position, SpawnerSnapshot view)
    {
        for (var i = 0; i < view.sphereCentres.Length; i++)
            if (Vector3.DistanceSquared(position, view.sphereCentres[i]) < view.sphereRadiiSquared[i])
                return false;
        return true;
    }

    public static bool InsideAnotherSpawner(Vector3 position, SpawnerSnapshot view)
    {
        for (var i = 0; i < view.otherCentres.Length; i++)
            if (Vector3.DistanceSquared(view.otherCentres[i], position) <= view.otherRadiiSquared[i])
                return true;
        return false;
    }

    bool ClearOfMembers(Vector3 position, SpawnerSnapshot view)
    {
        var limit = memberClearance * memberClearance;
        var positions = view.memberPositions;
        for (var i = 0; i < positions.Length; i++)
            if (!slots.IsParked(i) && Vector3.DistanceSquared(positions[i], position) < limit)
                return false;
        return true;
    }
}
