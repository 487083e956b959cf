/*
 * Gives traffic tests members that are ready to drive, plus obstacles and measuring helpers.
 * Member builds the object and binds it to the network; Spawn goes on to reserve points, set the
 * route and enable it. Each test instance has its own network, so reservations do not carry over
 * between tests.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Kits.Tests.Traffic;

/// <summary>
/// A headless world over the tiny network: members are boxes or capsules on kinematic bodies on a
/// traffic layer, placed the way the spawner places them. Errors caught in behaviours fail the test.
/// </summary>
public abstract class TrafficWorld : SceneTest
{
    protected const int TrafficLayer = 8;
    protected const int ObstacleLayer = 10;

    protected TinyNetwork Tiny { get; } = new();

    protected LaneNetwork Network => Tiny.Network;

    /// <summary>
    /// Both layers are included, so members sense each other as well as obstacles.
    /// </summary>
    protected static int SensorMask => (1 << TrafficLayer) | (1 << ObstacleLayer);

    /// <summary>A member of <paramref name="type"/> reserved and routed on <paramref name="lane"/> from <paramref name="point"/> on, enabled.</summary>
    protected TrafficMemberAI Spawn(TrafficVehicleType type, Lane lane, int point, TrafficMemberTuning? tuning = null, int seed = 1)
    {
        var member = Member(type, tuning);
        member.SeedRoutes(seed);
        var reserved = new List<LanePoint>();
        // The route needs held points, so a taken stretch fails the test here. A car asks for 1.5
        // × 4.5 = 6.75 m.
        Assert.True(LaneReservations.TryReserve(lane, point, 1.5f * member.depth, member.memberId, reserved), $"lane {lane.id} is taken at {point}");
        member.TakeReservedPoints(reserved);
        var k = reserved.Count;
        // The front is the last reserved point: eight points from 40 on end at 40 + 8 - 1 = 47.
        Assert.True(member.InitRoute(lane.id, point + k - 1, point, point, respawnIfUpsideDown: false));
        member.Enable();
        return member;
    }

    /// <summary>
    /// The member comes back without points or a route and not yet enabled, for tests that do those
    /// steps themselves.
    /// </summary>
    protected TrafficMemberAI Member(TrafficVehicleType type, TrafficMemberTuning? tuning = null)
    {
        var go = new GameObject(type.ToString()) { layer = TrafficLayer };
        var walker = type == TrafficVehicleType.Pedestrian;
        if (walker)
        {
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.radius = 0.3f;
            capsule.height = 1.8f;
            // Raising the centre by half the height puts the object's origin at the feet, level
            // with the lane; the box below does likewise.
            capsule.center = new Vector3(0f, 0.9f, 0f);
        }
        else
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(1.8f, 1.4f, 4.4f);
            box.center = new Vector3(0f, 0.7f, 0f);
        }
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var member = go.AddComponent<TrafficMemberAI>();
        member.vehicleType = type;
        member.depth = walker ? 0.6f : 4.5f;
        member.tuning = tuning;
        member.sensorMask = SensorMask;
        // Host steps drive the member; threading tests switch that over afterwards.
        member.Initialize(Network, steppedByWorker: false);
        return member;
    }

    protected static BoxCollider Obstacle(Vector3 center)
    {
        var go = new GameObject("Obstacle") { layer = ObstacleLayer };
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 2f, 2f);
        return box;
    }

    protected static int Held(Lane lane) => Enumerable.Range(0, lane.points.Count).Count(i => !lane.IsFree(i));

    /// <summary>
    /// Height is dropped so that only movement along the ground counts.
    /// </summary>
    protected static float FlatDistance(Vector3 a, Vector3 b) => Vector3.Distance(TinyNetwork.Flat(a), TinyNetwork.Flat(b));
}
