/*
 * Checks the lane network that traffic drives and walks on: evenly spaced points, speed limits,
 * nearest-point searches, crossing zones and conflicts between turns. Most tests read the
 * ready-made TinyNetwork, while the conflict test lays out its own lanes so that each pair has a
 * simple geometry. A LanePoint names a lane by id and a point by index, and with one-metre spacing
 * the index is also the distance in metres from the lane's start.
 */
using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Kits.Tests.Traffic;

public sealed class LaneNetworkTests
{
    readonly TinyNetwork tiny = new();

    [Fact]
    public void LinesAreResampledToEvenMetresKeepingTheirEnds()
    {
        var loop = tiny.LoopOut;
        Assert.Equal(new Vector3(0f, 0f, 0f), loop.start);
        Assert.Equal(new Vector3(40f, 0f, 40f), loop.end);
        Assert.Equal(80f, loop.length, 0.01f);
        // 80 metres at one-metre spacing give 80 gaps, and so 81 points with both ends.
        Assert.Equal(81, loop.points.Count);
        for (var i = 1; i < loop.points.Count; i++)
            Assert.Equal(1f, loop.DistanceAt(i) - loop.DistanceAt(i - 1), 0.01f);
        // The corner lies 40 metres along, so it falls on a point and is kept.
        Assert.Contains(new Vector3(40f, 0f, 0f), loop.points);

        // A spacing of zero switches resampling off: the nine-metre line keeps its two given
        // points.
        var exact = new LaneNetwork(pointSpacing: 0f).Add(LaneType.Car, LaneKind.Road, [Vector3.Zero, new Vector3(9f, 0f, 0f)]);
        Assert.Equal(2, exact.points.Count);
    }

    [Fact]
    public void BendsAreSlowerThanStraightsAndWalkwaysSlowest()
    {
        Assert.Equal(LaneTuning.RoadSpeedLimit, tiny.Straight.speedLimit);
        // The bend's limit depends on its shape, so a range is checked here instead of a constant.
        Assert.InRange(tiny.Left.speedLimit, 3f, 10f);
        Assert.Equal(LaneTuning.WalkSpeedLimit, tiny.Zebra.speedLimit);
    }

    [Fact]
    public void NearestPointHonoursTheKindOfLaneAndTheRadius()
    {
        var network = tiny.Network;
        // 0.2 metres off the road's line, so the search has to find the closest point without an
        // exact match.
        var atZebra = new Vector3(TinyNetwork.ZebraX, 0f, TinyNetwork.RoadZ + 0.2f);

        Assert.True(network.TryFindNearest(atZebra, 3f, LaneType.Car, out var car));
        Assert.Equal(tiny.Road.id, car.lane);
        Assert.Equal(30, car.point);
        Assert.True(network.TryFindNearest(atZebra, 3f, LaneType.Pedestrian, out var walker));
        // Walkways run both ways over the zebra and either may be the nearer, so both are
        // accepted.
        Assert.Contains(walker.lane, new[] { tiny.Zebra.id, tiny.ZebraBack.id });
        Assert.False(network.TryFindNearest(new Vector3(500f, 0f, 500f), 50f, LaneType.Car, out _));

        var near = new List<LanePoint>();
        // Unlike the nearest-point search, this one takes no lane type; the checks ask for points
        // within the radius and for the road to be among them.
        network.FindNear(atZebra, 1.5f, near);
        Assert.All(near, p => Assert.True(Vector3.Distance(network.Lanes[p.lane].points[p.point], atZebra) <= 1.5f));
        Assert.Contains(near, p => p.lane == tiny.Road.id);
    }

    [Fact]
    public void AZebraMakesOneCrossingZoneOverTheRoadPointsUnderIt()
    {
        var zone = Assert.Single(tiny.Network.CrossingZones);
        // Both walking directions belong to one zone. The ids are sorted because their order in
        // the zone doesn't matter here.
        Assert.Equal([tiny.Zebra.id, tiny.ZebraBack.id], zone.Walkways.Select(l => l.id).Order());
        Assert.All(zone.VehiclePoints, p => Assert.Equal(tiny.Road.id, p.lane));
        // The zone takes the road points up to two metres on either side of point 30, where the
        // zebra crosses.
        Assert.Equal([28, 29, 30, 31, 32], zone.VehiclePoints.Select(p => p.point).Order());
        Assert.Same(zone, tiny.Network.ZoneAt(new LanePoint(tiny.Road.id, 30)));
        Assert.Null(tiny.Network.ZoneAt(new LanePoint(tiny.Road.id, 20)));
    }

    [Fact]
    public void TurnsThatCrossOrMergeConflictAndTurnsThatPartDoNot()
    {
        var network = new LaneNetwork();
        // Each turn is a straight line between two points, so the crossings can be worked out by
        // hand.
        Lane Turn(Vector3 a, Vector3 b) => network.Add(LaneType.Car, LaneKind.Turn, [a, b]);
        var northward = Turn(new(0f, 0f, -10f), new(0f, 0f, 10f));
        var eastward = Turn(new(-10f, 0f, 0f), new(10f, 0f, 0f));
        // Ends at the same point as northward without crossing it earlier.
        var merging = Turn(new(-10f, 0f, 8f), new(0f, 0f, 10f));
        // Starts at the same point as northward and then leaves it. Sharing only a start is no
        // conflict.
        var parting = Turn(new(0f, 0f, -10f), new(10f, 0f, -5f));
        var parallel = Turn(new(4f, 0f, -10f), new(4f, 0f, 10f));

        // The list is compared whole, so it also proves that no other turn conflicts with
        // northward.
        Assert.Equal([eastward.id, merging.id], network.Conflicts(northward.id).Order());
        Assert.DoesNotContain(parting.id, network.Conflicts(northward.id));
        Assert.DoesNotContain(parallel.id, network.Conflicts(northward.id));
        // The parallel lane crosses eastward at (4, 0, 0), so its absence from northward's
        // conflicts comes from the geometry and not from the lane being ignored.
        Assert.Contains(parallel.id, network.Conflicts(eastward.id));
    }
}
