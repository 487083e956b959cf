using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// Walks every point of every lane a share at a time, resuming where it stopped, and keeps the points
/// inside the ring whose next few points are free too as spawn candidates.
/// </summary>
internal sealed class CandidateScan
{
    /// <summary>Points after a candidate that also have to be free.</summary>
    const int FreeAhead = 3;

    int laneIndex;
    int pointIndex;

    public CandidateRing Candidates { get; } = new();

    public void Reset()
    {
        laneIndex = 0;
        pointIndex = 0;
        Candidates.Reset();
    }

    /// <summary>Examines about <paramref name="budget"/> points round <paramref name="centre"/>.</summary>
    public void Scan(LaneNetwork lanes, SpawnRing ring, Vector3 centre, Vector3 pointOffset, int budget)
    {
        var all = lanes.Lanes;
        if (all.Count == 0)
            return;
        for (var examined = 0; examined <= budget; examined++)
        {
            if (laneIndex >= all.Count)
                laneIndex = 0;
            var lane = all[laneIndex];
            var line = lane.points;
            if (pointIndex >= line.Count)
            {
                // An empty pass over a lane still counts, so a network of tiny lanes cannot hold the scan.
                pointIndex = 0;
                laneIndex++;
                continue;
            }
            if (pointIndex + FreeAhead < line.Count && ring.Holds(Vector3.DistanceSquared(line[pointIndex] + pointOffset, centre))
                && FreeFrom(lane, pointIndex))
                Candidates.Write(new PointsIndex(laneIndex, pointIndex));
            pointIndex++;
        }
    }

    static bool FreeFrom(Lane lane, int point)
    {
        for (var i = point; i <= point + FreeAhead; i++)
            if (!lane.IsFree(i))
                return false;
        return true;
    }
}
