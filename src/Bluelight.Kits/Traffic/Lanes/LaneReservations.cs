namespace Bluelight.Kits.Traffic;

/// <summary>
/// Members claim lane points before they drive over them, so no two stand on one point. Every point
/// changes hands by compare-and-swap, so the spawner's worker and the main thread may reserve and
/// release at once: a point is never held by two members, and a reservation that cannot be had
/// whole takes nothing.
/// </summary>
public static class LaneReservations
{
    [ThreadStatic]
    static List<int>? takenScratch;

    /// <summary>
    /// Claims, for <paramref name="member"/>, the points of <paramref name="lane"/> from
    /// <paramref name="point"/> on until they cover <paramref name="distance"/> metres, and lists
    /// them in order in <paramref name="reserved"/> (cleared first). Points the member already holds
    /// count as claimed. Fails, taking nothing, when another member holds one of them or the lane
    /// ends first.
    /// </summary>
    public static bool TryReserve(Lane lane, int point, float distance, int member, List<LanePoint> reserved)
    {
        reserved.Clear();
        if (member == 0 || point < 0 || point >= lane.points.Count || !(distance >= 0f))
            return false;
        var last = LastCovering(lane, point, distance);
        if (last < 0)
            return false;
        var taken = takenScratch ??= [];
        taken.Clear();
        for (var i = point; i <= last; i++)
        {
            var before = Interlocked.CompareExchange(ref lane.owners[i], member, 0);
            if (before == 0)
                taken.Add(i);
            else if (before != member)
            {
                foreach (var claimed in taken)
                    Volatile.Write(ref lane.owners[claimed], 0);
                taken.Clear();
                return false;
            }
        }
        taken.Clear();
        for (var i = point; i <= last; i++)
            reserved.Add(new LanePoint(lane.id, i));
        return true;
    }

    /// <summary>Claims one point; true when <paramref name="member"/> holds it afterwards.</summary>
    public static bool TryReserve(Lane lane, int point, int member)
    {
        if (member == 0)
            return false;
        var before = Interlocked.CompareExchange(ref lane.owners[point], member, 0);
        return before == 0 || before == member;
    }

    /// <summary>Frees one point if <paramref name="member"/> holds it.</summary>
    public static void Release(Lane lane, int point, int member) => Interlocked.CompareExchange(ref lane.owners[point], 0, member);

    /// <summary>Frees those of <paramref name="points"/> that <paramref name="member"/> holds, and empties the list.</summary>
    public static void Release(LaneNetwork network, List<LanePoint> points, int member)
    {
        var lanes = network.Lanes;
        foreach (var p in points)
            if ((uint)p.lane < (uint)lanes.Count && (uint)p.point < (uint)lanes[p.lane].points.Count)
                Release(lanes[p.lane], p.point, member);
        points.Clear();
    }

    /// <summary>Frees every point of the network that <paramref name="member"/> holds; a slow sweep for when its list is lost.</summary>
    public static void ReleaseEverywhere(LaneNetwork network, int member)
    {
        foreach (var lane in network.Lanes)
            for (var i = 0; i < lane.owners.Length; i++)
                if (Volatile.Read(ref lane.owners[i]) == member)
                    Release(lane, i, member);
    }

    // The first point at least distance past the start, or −1 when the lane ends before it.
    static int LastCovering(Lane lane, int point, float distance)
    {
        var from = lane.DistanceAt(point);
        for (var i = point; i < lane.points.Count; i++)
            if (lane.DistanceAt(i) - from >= distance - 1e-4f)
                return i;
        return -1;
    }
}
