using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// Lays the lanes out from the street grid. Traffic keeps to the right; lane 0 of a direction runs
/// next to the centre line and the last one by the kerb, which bikes share. At a junction every
/// arriving lane leads into the lane of the same number on each other road (the last lane of a
/// narrower road takes the extra ones), so no lane is a dead end or out of reach even where two
/// roads meet at a corner; nobody turns back. Walkers' lanes run round the sidewalks at
/// half their width from the kerb, so the crossings over the zebras start and end on their corners.
/// </summary>
internal sealed class LaneNetworkBuilder(CityLayout layout)
{
    const int North = 0;
    const int East = 1;
    const int South = 2;
    const int West = 3;
    const int TurnPoints = 5;

    readonly StreetGridLayout grid = layout.streets;
    readonly RoadPieces roads = new(layout);
    readonly LaneNetwork network = new();

    // Per junction and arm, the road lanes arriving there and leaving from there, by lane number.
    readonly Dictionary<(int avenue, int street, int arm), Lane[]> arriving = [];
    readonly Dictionary<(int avenue, int street, int arm), Lane[]> leaving = [];
    readonly Dictionary<(int, int), List<Lane>> walkStarts = [];

    public LaneNetwork Build()
    {
        for (var a = 0; a < grid.avenueCount; a++)
            for (var s = 0; s < grid.streetCount; s++)
            {
                if (s + 1 < grid.streetCount)
                    AvenueLanes(a, s);
                if (a + 1 < grid.avenueCount)
                    StreetLanes(a, s);
            }
        for (var a = 0; a < grid.avenueCount; a++)
            for (var s = 0; s < grid.streetCount; s++)
                Junction(a, s);
        Walkways();
        return network;
    }

    void AvenueLanes(int avenue, int street)
    {
        var road = roads.AvenueSegment(avenue, street);
        var lanes = grid.avenueLanes;
        var width = grid.avenueWidth / 2f / lanes;
        var north = new Lane[lanes];
        var south = new Lane[lanes];
        for (var k = 0; k < lanes; k++)
        {
            var types = TypesFor(k, lanes);
            var east = road.center.X + (k + 0.5f) * width;
            var west = road.center.X - (k + 0.5f) * width;
            north[k] = network.Add(types, LaneKind.Road, Line(new Vector3(east, 0f, road.zMin), new Vector3(east, 0f, road.zMax)));
            south[k] = network.Add(types, LaneKind.Road, Line(new Vector3(west, 0f, road.zMax), new Vector3(west, 0f, road.zMin)));
        }
        leaving[(avenue, street, North)] = north;
        arriving[(avenue, street + 1, South)] = north;
        leaving[(avenue, street + 1, South)] = south;
        arriving[(avenue, street, North)] = south;
    }

    void StreetLanes(int avenue, int street)
    {
        var road = roads.StreetSegment(avenue, street);
        var lanes = grid.streetLanes;
        var width = grid.streetWidth / 2f / lanes;
        var east = new Lane[lanes];
        var west = new Lane[lanes];
        for (var k = 0; k < lanes; k++)
        {
            var types = TypesFor(k, lanes);
            var southSide = road.center.Y - (k + 0.5f) * width;
            var northSide = road.center.Y + (k + 0.5f) * width;
            east[k] = network.Add(types, LaneKind.Road, Line(new Vector3(road.xMin, 0f, southSide), new Vector3(road.xMax, 0f, southSide)));
            west[k] = network.Add(types, LaneKind.Road, Line(new Vector3(road.xMax, 0f, northSide), new Vector3(road.xMin, 0f, northSide)));
        }
        leaving[(avenue, street, East)] = east;
        arriving[(avenue + 1, street, West)] = east;
        leaving[(avenue + 1, street, West)] = west;
        arriving[(avenue, street, East)] = west;
    }

    static LaneType TypesFor(int lane, int lanes) => lane == lanes - 1 ? LaneType.Car | LaneType.Bike : LaneType.Car;

    void Junction(int avenue, int street)
    {
        for (var from = 0; from < 4; from++)
        {
            if (!arriving.TryGetValue((avenue, street, from), out var inbound))
                continue;
            for (var to = 0; to < 4; to++)
            {
                if (to == from || !leaving.TryGetValue((avenue, street, to), out var outbound))
                    continue;
                for (var k = 0; k < Math.Max(inbound.Length, outbound.Length); k++)
                    Turn(inbound[Math.Min(k, inbound.Length - 1)], outbound[Math.Min(k, outbound.Length - 1)]);
            }
        }
    }

    // A straight run, or a curve bending round the corner where the two lanes' lines meet.
    void Turn(Lane inbound, Lane outbound)
    {
        var a = inbound.end;
        var b = outbound.start;
        var heading = inbound.end - inbound.points[^2];
        var straight = MathF.Abs(Vector3.Dot(Vector3.Normalize(heading), Vector3.Normalize(outbound.points[1] - b))) > 0.99f;
        Vector3[] points;
        if (straight)
            points = [a, b];
        else
        {
            var corner = MathF.Abs(heading.Z) > MathF.Abs(heading.X) ? new Vector3(a.X, 0f, b.Z) : new Vector3(b.X, 0f, a.Z);
            points = new Vector3[TurnPoints];
            for (var i = 0; i < TurnPoints; i++)
            {
                var t = i / (TurnPoints - 1f);
                points[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * corner + t * t * b;
            }
            points[0] = a;
            points[^1] = b;
        }
        var turn = network.Add(inbound.types & outbound.types, LaneKind.Turn, points);
        network.Connect(inbound, turn);
        network.Connect(turn, outbound);
    }

    void Walkways()
    {
        var half = grid.sidewalkWidth / 2f;
        var y = grid.kerbHeight;
        var pedestrian = new List<Lane>();
        for (var column = 0; column < grid.columns; column++)
            for (var row = 0; row < grid.rows; row++)
            {
                var cell = new GridCell(column, row);
                var ring = grid.BlockWithSidewalks(cell).Inset(half);
                var sw = new Vector3(ring.xMin, y, ring.zMin);
                var se = new Vector3(ring.xMax, y, ring.zMin);
                var ne = new Vector3(ring.xMax, y, ring.zMax);
                var nw = new Vector3(ring.xMin, y, ring.zMax);
                Both(LaneKind.Sidewalk, sw, se, pedestrian);
                Both(LaneKind.Sidewalk, nw, ne, pedestrian);
                if (layout.IsRiver(cell))
                    continue;
                Both(LaneKind.Sidewalk, sw, nw, pedestrian);
                Both(LaneKind.Sidewalk, se, ne, pedestrian);
            }

        // Zebras at both ends of every road with blocks on both sides; bridges carry a walkway each side.
        for (var column = 0; column + 1 < grid.columns; column++)
            for (var row = 0; row < grid.rows; row++)
            {
                var west = grid.BlockWithSidewalks(new GridCell(column, row)).Inset(half);
                var east = grid.BlockWithSidewalks(new GridCell(column + 1, row)).Inset(half);
                Both(LaneKind.Crossing, new Vector3(west.xMax, y, west.zMin), new Vector3(east.xMin, y, east.zMin), pedestrian);
                Both(LaneKind.Crossing, new Vector3(west.xMax, y, west.zMax), new Vector3(east.xMin, y, east.zMax), pedestrian);
            }
        for (var column = 0; column < grid.columns; column++)
            for (var row = 0; row + 1 < grid.rows; row++)
            {
                var south = grid.BlockWithSidewalks(new GridCell(column, row)).Inset(half);
                var north = grid.BlockWithSidewalks(new GridCell(column, row + 1)).Inset(half);
                Both(LaneKind.Crossing, new Vector3(south.xMin, y, south.zMax), new Vector3(north.xMin, y, north.zMin), pedestrian);
                Both(LaneKind.Crossing, new Vector3(south.xMax, y, south.zMax), new Vector3(north.xMax, y, north.zMin), pedestrian);
            }
        var river = layout.river.row;
        for (var column = 0; column + 1 < grid.columns; column++)
        {
            var west = grid.BlockWithSidewalks(new GridCell(column, river)).Inset(half);
            var east = grid.BlockWithSidewalks(new GridCell(column + 1, river)).Inset(half);
            Both(LaneKind.Sidewalk, new Vector3(west.xMax, y, west.zMin), new Vector3(west.xMax, y, west.zMax), pedestrian);
            Both(LaneKind.Sidewalk, new Vector3(east.xMin, y, east.zMin), new Vector3(east.xMin, y, east.zMax), pedestrian);
        }

        foreach (var lane in pedestrian)
        {
            if (!walkStarts.TryGetValue(Key(lane.end), out var onward))
                continue;
            foreach (var other in onward)
                if (other.end != lane.start || other.start != lane.end)
                    network.Connect(lane, other);
        }
    }

    void Both(LaneKind kind, Vector3 a, Vector3 b, List<Lane> into)
    {
        foreach (var (from, to) in new[] { (a, b), (b, a) })
        {
            var lane = network.Add(LaneType.Pedestrian, kind, Line(from, to));
            into.Add(lane);
            if (!walkStarts.TryGetValue(Key(from), out var list))
                walkStarts[Key(from)] = list = [];
            list.Add(lane);
        }
    }

    // Corners are worked out the same way from every side, so centimetres tell them apart.
    static (int, int) Key(Vector3 point) => ((int)MathF.Round(point.X * 100f), (int)MathF.Round(point.Z * 100f));

    static Vector3[] Line(Vector3 from, Vector3 to) => [from, (from + to) / 2f, to];
}
