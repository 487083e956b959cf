namespace Bluelight.Game.Content.City;

/// <summary>
/// The city's lanes for traffic and walkers: road lanes per direction between junctions, turn lanes
/// across junctions, sidewalk lanes round the blocks (one each way) and crossings over the zebras,
/// with the connections from each lane's end to the lanes that start there.
/// </summary>
public sealed class LaneNetwork
{
    readonly List<Lane> lanes = [];
    readonly List<LaneConnection> connections = [];
    readonly List<List<int>> next = [];
    readonly List<List<int>> previous = [];

    public IReadOnlyList<Lane> Lanes => lanes;

    public IReadOnlyList<LaneConnection> Connections => connections;

    /// <summary>Lanes that travel may take on to from the end of <paramref name="lane"/>.</summary>
    public IReadOnlyList<int> Next(int lane) => next[lane];

    /// <summary>Lanes whose end leads into the start of <paramref name="lane"/>.</summary>
    public IReadOnlyList<int> Previous(int lane) => previous[lane];

    internal Lane Add(LaneType types, LaneKind kind, System.Numerics.Vector3[] points)
    {
        if (points.Length < 2)
            throw new ArgumentException("a lane needs two points at least", nameof(points));
        var lane = new Lane(lanes.Count, types, kind, points);
        lanes.Add(lane);
        next.Add([]);
        previous.Add([]);
        return lane;
    }

    internal void Connect(Lane from, Lane to)
    {
        connections.Add(new LaneConnection(from.id, to.id));
        next[from.id].Add(to.id);
        previous[to.id].Add(from.id);
    }
}
