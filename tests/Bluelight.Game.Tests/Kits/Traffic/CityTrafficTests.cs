/*
 * Tests the generated city's lane network, first as a graph and then with cars driving on it. The
 * graph test looks for lanes that a kind of member could enter but not leave. The driving test
 * places cars on spread-out road lanes, steps the shared host for a simulated minute and records
 * each car's distance, standing time and lanes used. The city comes from a class fixture used by
 * all the tests here, so the cars are destroyed at the end.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Tests.City.Generation;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Kits.Traffic;

public sealed class CityTrafficTests(CityFixture fixture) : IClassFixture<CityFixture>
{
    const int Cars = 16;
    const int TrafficLayer = 8;
    const float Seconds = 60f;
    const int FramesPerSecond = 30;

    // Members choose their next lane among those their kind may use, so none may end in a dead end for it.
    [Theory]
    [InlineData(TrafficVehicleType.Car)]
    [InlineData(TrafficVehicleType.Bike)]
    [InlineData(TrafficVehicleType.Pedestrian)]
    public void EveryCityLaneLeadsOnToOneTheSameKindOfMemberMayUse(TrafficVehicleType vehicle)
    {
        var network = fixture.Enter().lanes;
        var usable = network.Lanes.Where(l => l.Allows(vehicle)).ToList();
        Assert.NotEmpty(usable);
        // Next yields lane ids, which serve directly as indexes into Lanes. A lane is dead when it
        // has no follower, or none that admits this kind.
        var dead = usable.Where(l => !network.Next(l.id).Any(n => network.Lanes[n].Allows(vehicle))).ToList();
        Assert.True(dead.Count == 0, $"{dead.Count} {vehicle} lanes end nowhere, the first from {dead.FirstOrDefault()?.start} to {dead.FirstOrDefault()?.end}");
    }

    // Cars started on road lanes spread over the whole city drive a minute of junctions, turns and
    // zebras: always on a car lane, never standing for long, and well on their way.
    [Fact]
    public void CarsStartedOnRoadLanesAcrossTheCityDriveAMinuteWithoutLeavingTheLanesOrGettingStuck()
    {
        var network = fixture.Enter().lanes;
        var roads = network.Lanes.Where(l => l.kind == LaneKind.Road && l.Allows(TrafficVehicleType.Car)).ToList();
        var cars = new List<TrafficMemberAI>();
        var reserved = new List<LanePoint>();
        for (var i = 0; i < Cars; i++)
        {
            // Integer steps spread the cars evenly over the list: with 160 road lanes they start
            // on 0, 10, 20 and so on up to 150.
            var lane = roads[i * roads.Count / Cars];
            var go = new GameObject($"Car {i}") { layer = TrafficLayer };
            go.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4.4f);
            go.AddComponent<Rigidbody>().isKinematic = true;
            var car = go.AddComponent<TrafficMemberAI>();
            // The mask holds just the cars' own layer, so they sense each other and not the
            // buildings or the ground.
            car.sensorMask = 1 << TrafficLayer;
            car.Initialize(network, steppedByWorker: false);
            car.SeedRoutes(i + 1);
            // Space is claimed before the car is put on its route, starting at point 2 and
            // covering one and a half car depths. A failed claim ends the test, as the car would
            // start on points it does not hold.
            Assert.True(LaneReservations.TryReserve(lane, 2, 1.5f * car.depth, car.memberId, reserved));
            car.TakeReservedPoints(reserved);
            // The second argument is the index of the last reserved point: three points from 2 on
            // give 2 + 3 - 1 = 4.
            car.InitRoute(lane.id, 2 + reserved.Count - 1, 2, 2, respawnIfUpsideDown: false);
            car.Enable();
            cars.Add(car);
        }

        var last = cars.Select(c => c.transform.position).ToArray();
        var travelled = new float[Cars];
        var standing = new float[Cars];
        var longestStand = new float[Cars];
        var lanesSeen = cars.Select(_ => new HashSet<int>()).ToArray();
        var dt = 1f / FramesPerSecond;
        for (var frame = 0; frame < Seconds * FramesPerSecond; frame++)
        {
            fixture.Host.Step();
            for (var i = 0; i < Cars; i++)
            {
                var at = cars[i].transform.position;
                // Checked on each frame, so even a brief cut across a corner more than 0.75 from a
                // car lane fails.
                Assert.True(network.TryFindNearest(at, 0.75f, LaneType.Car, out _), $"car {i} left the lanes at {at}");
                var moved = Vector3.Distance(at, last[i]);
                travelled[i] += moved;
                last[i] = at;
                // Less than 0.01 in a frame, or 0.3 a second, counts as standing; a larger move
                // sets the clock back to zero. The longest single stand is what gets judged, so
                // several short waits at junctions are fine.
                standing[i] = moved < 0.01f ? standing[i] + dt : 0f;
                longestStand[i] = MathF.Max(longestStand[i], standing[i]);
                lanesSeen[i].Add(cars[i].currentLane);
            }
        }

        for (var i = 0; i < Cars; i++)
        {
            Assert.True(longestStand[i] < 15f, $"car {i} stood {longestStand[i]:0.0} s");
            // 250 m in 60 s is a mean of about 4.2 m/s, waits included.
            Assert.True(travelled[i] > 250f, $"car {i} drove only {travelled[i]:0} m");
            Assert.True(lanesSeen[i].Count >= 6, $"car {i} used only {lanesSeen[i].Count} lanes");
        }
        Assert.Equal(0, fixture.Host.Runtime.ErrorCount);
        foreach (var car in cars)
            EngineObject.Destroy(car.gameObject);
    }
}
