/*
 * Drives a single traffic car without spawner or worker and checks that its brake follows the
 * player's position. The test reserves lane points, hands them to the car, sets its route and only
 * then enables it. From there it moves the player's transform and steps frames, since the brake's
 * state and the car's speed are read only after stepping.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Population;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Tests.Traffic;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

public sealed class TrafficCarBrakeTests : SpawnerWorld
{
    readonly TinyNetwork tiny = new();

    // A traffic car driving east along the tiny network's straight road, and someone who steps in front of it.
    [Fact]
    public void ThePlayerInFrontHoldsTheCarsBrakeUntilStepsAwayAndOnlyThen()
    {
        var template = TrafficTemplates.Car(VehiclePrefabs.Sedan(), global::Bluelight.Game.Vehicles.VehicleTunings.Sedan);
        var car = EngineObject.Instantiate(template).GetComponent<TrafficMemberAI>()!;
        car.Initialize(tiny.Network, steppedByWorker: false);
        var reserved = new List<LanePoint>();
        Assert.True(LaneReservations.TryReserve(tiny.Road, 5, 9f, car.memberId, reserved));
        car.TakeReservedPoints(reserved);
        // The route ends on the last reserved point: reserving from point 5, ten points would give
        // 5 + 10 - 1 = 14. The list must therefore be filled before this call.
        car.InitRoute(tiny.Road.id, 5 + reserved.Count - 1, 5, 5, respawnIfUpsideDown: false);
        car.Enable();
        var brake = car.GetComponentInChildren<TrafficCarBrake>()!;
        var player = new GameObject("Player").transform;
        // Far from the road, so the first second shows the car driving freely.
        player.position = new Vector3(0f, 0f, 500f);
        brake.player = player;
        StepSeconds(1f);
        Assert.False(brake.isPlayerInside);
        Assert.True(car.speed > 1f);

        player.position = brake.transform.position with { Y = 0.1f };
        StepSeconds(0.2f);
        Assert.True(brake.isPlayerInside);
        Assert.True(car.brake);
        // Keep the player in front of the car as it rolls to a stop.
        for (var i = 0; i < 3 * FramesPerSecond; i++)
        {
            player.position = brake.transform.position with { Y = 0.1f };
            Host.Step();
        }
        Assert.True(car.speed < 0.1f, $"still at {car.speed} m/s");

        player.position = brake.transform.position + new Vector3(0f, 0f, 20f);
        StepSeconds(0.2f);
        Assert.False(brake.isPlayerInside);
        Assert.False(car.brake);
        StepSeconds(2f);
        Assert.True(car.speed > 1f);
    }
}
