using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Kits.Tests.Traffic;

/// <summary>
/// A hand-made network: a square loop of two lanes (east along z = 0 then north, west along z = 40
/// then south); a straight road that forks at x = 60 into a lane going on east and one turning
/// north; and a zebra over that road at x = 30 with a sidewalk leading to its south kerb.
/// </summary>
public sealed class TinyNetwork
{
    public const float ZebraX = 30f;
    public const float RoadZ = -40f;

    public TinyNetwork()
    {
        LoopOut = Network.Add(LaneType.Car | LaneType.Bike, LaneKind.Road, [new(0f, 0f, 0f), new(40f, 0f, 0f), new(40f, 0f, 40f)]);
        LoopBack = Network.Add(LaneType.Car | LaneType.Bike, LaneKind.Road, [new(40f, 0f, 40f), new(0f, 0f, 40f), new(0f, 0f, 0f)]);
        Network.Connect(LoopOut, LoopBack);
        Network.Connect(LoopBack, LoopOut);

        Road = Network.Add(LaneType.Car, LaneKind.Road, [new(0f, 0f, RoadZ), new(60f, 0f, RoadZ)]);
        Straight = Network.Add(LaneType.Car, LaneKind.Road, [new(60f, 0f, RoadZ), new(120f, 0f, RoadZ)]);
        Left = Network.Add(LaneType.Car, LaneKind.Turn, [new(60f, 0f, RoadZ), new(70f, 0f, RoadZ), new(70f, 0f, RoadZ + 10f), new(70f, 0f, RoadZ + 40f)]);
        Network.Connect(Road, Straight);
        Network.Connect(Road, Left);

        Sidewalk = Network.Add(LaneType.Pedestrian, LaneKind.Sidewalk, [new(ZebraX - 20f, 0f, RoadZ - 6f), new(ZebraX, 0f, RoadZ - 6f)]);
        Zebra = Network.Add(LaneType.Pedestrian, LaneKind.Crossing, [new(ZebraX, 0f, RoadZ - 6f), new(ZebraX, 0f, RoadZ + 6f)]);
        ZebraBack = Network.Add(LaneType.Pedestrian, LaneKind.Crossing, [new(ZebraX, 0f, RoadZ + 6f), new(ZebraX, 0f, RoadZ - 6f)]);
        Beyond = Network.Add(LaneType.Pedestrian, LaneKind.Sidewalk, [new(ZebraX, 0f, RoadZ + 6f), new(ZebraX + 20f, 0f, RoadZ + 6f)]);
        Network.Connect(Sidewalk, Zebra);
        Network.Connect(Zebra, Beyond);
    }

    public LaneNetwork Network { get; } = new();

    public Lane LoopOut { get; }

    public Lane LoopBack { get; }

    public Lane Road { get; }

    public Lane Straight { get; }

    public Lane Left { get; }

    public Lane Sidewalk { get; }

    public Lane Zebra { get; }

    public Lane ZebraBack { get; }

    public Lane Beyond { get; }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
