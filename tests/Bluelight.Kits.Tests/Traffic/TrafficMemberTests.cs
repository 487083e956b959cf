/*
 * Drives traffic members over the tiny network and checks how they hold lane points, yield, park
 * and recover. The usual path is that Spawn reserves points and routes a member, the step helpers
 * advance the world, and the assertions compare the member's own state with the owners recorded in
 * the lanes. Lanes record a member's id as owner, so the two sides must agree. Two tests call Step
 * from a second thread while the main thread runs the host; they read the final state only after
 * joining that thread.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Kits.Tests.Traffic;

public sealed class TrafficMemberTests : TrafficWorld
{
    /// <summary>
    /// A top speed of zero keeps a car where it is placed while it still holds its lane points.
    /// </summary>
    static readonly TrafficMemberTuning Parked = TrafficMemberTuning.Car with { maxSpeed = 0f };

    [Fact]
    public void ACarStandsMidwayOnItsReservationAndTakesAConnectionAtTheLaneEnd()
    {
        var car = Spawn(TrafficVehicleType.Car, Tiny.Road, 40);
        var reserved = new List<LanePoint>();
        car.CopyReservedPoints(reserved);
        Assert.Equal(8, reserved.Count); // 1.5 × 4.5 m over one-metre points
        // With points 40 to 47 held, the middle is x = 43.5, where the car's centre belongs.
        Host.Step();
        Assert.Equal(43.5f, car.transform.position.X, 0.5f);
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitX) > 0.999f);

        StepUntil("the car to leave its first lane", () => car.currentLane != Tiny.Road.id, FramesFor(10));
        // The route may take either branch of the fork at x = 60, so both successors are accepted.
        Assert.Contains(car.currentLane, new[] { Tiny.Straight.id, Tiny.Left.id });
        StepSeconds(1f);
        var lane = Network.Lanes[car.currentLane];
        // The lane id could change without the body following, so the nearest car lane must be the
        // one the member names.
        Assert.True(Network.TryFindNearest(car.transform.position, 0.8f, LaneType.Car, out var near) && near.lane == lane.id,
            $"the car at {car.transform.position} is off lane {lane.id}");
        Assert.True(Vector3.Dot(car.transform.forward, lane.PositionAt(lane.PointAt(5f), out _) - lane.start) > 0f);
    }

    /// <summary>
    /// The two loop lanes are 80 m each, so three laps in 60 seconds mean about 8 m/s on average,
    /// corners included.
    /// </summary>
    [Fact]
    public void ACarGoesRoundTheLoopAtCruisingSpeedHoldingOnlyPointsUnderAndAheadOfIt()
    {
        var car = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 0);
        var reserved = new List<LanePoint>();
        var laps = 0;
        var wasOnBack = false;
        var topSpeed = 0f;
        for (var frame = 0; frame < FramesFor(60); frame++)
        {
            Host.Step();
            topSpeed = MathF.Max(topSpeed, car.speed);
            var onBack = car.currentLane == Tiny.LoopBack.id;
            // A lap counts on the one frame where the car passes from the back lane to the outward
            // one.
            if (wasOnBack && !onBack)
                laps++;
            wasOnBack = onBack;

            car.CopyReservedPoints(reserved);
            // Counting owned points over the whole network catches any left behind on the previous
            // lane. Reusing the list relies on CopyReservedPoints replacing its contents.
            var held = Network.Lanes.Sum(l => Enumerable.Range(0, l.points.Count).Count(i => l.Owner(i) == car.memberId));
            Assert.Equal(reserved.Count, held);
            // The last reserved point is the one furthest ahead; it must lie at least half a
            // depth, 2.25 m, from the centre.
            var front = reserved[^1];
            var ahead = Network.Lanes[front.lane].points[front.point];
            Assert.True(FlatDistance(ahead, car.transform.position) >= car.depth / 2f, "its reservation does not reach past its front");
        }
        Assert.InRange(topSpeed, TrafficMemberTuning.Car.maxSpeed * 0.5f, TrafficMemberTuning.Car.maxSpeed * 1.2f);
        Assert.True(laps >= 3, $"{laps} laps of 160 m in a minute");
    }

    [Fact]
    public void ACarQueuesBehindAStoppedCarAndGoesOnWhenItMoves()
    {
        // The centres start at x = 43.5 and 3.5, which leaves 35.5 m between bumpers for the
        // second car to speed up in.
        var ahead = Spawn(TrafficVehicleType.Car, Tiny.Road, 40, Parked);
        var behind = Spawn(TrafficVehicleType.Car, Tiny.Road, 0);

        // Seeing it move first means that a later speed of zero shows a stop, not a car that never
        // started.
        StepUntil("the car behind to get going", () => behind.speed > 5f, FramesFor(5));
        StepSeconds(8f);
        Assert.Equal(0f, behind.speed, 0.01f);
        Assert.True(behind.isBlocked);
        // Half of each car lies between the two centres, so subtracting one full depth leaves the
        // bumper gap.
        var gap = ahead.transform.position.X - behind.transform.position.X - behind.depth;
        Assert.InRange(gap, 1f, 6f);

        // With no override the member uses a tuning that lets it drive, and the queue clears.
        ahead.tuning = null;
        StepUntil("the queue to move off", () => behind.speed > 3f, FramesFor(6));
        Assert.True(ahead.transform.position.X - behind.transform.position.X > behind.depth);
    }

    [Fact]
    public void ACarBrakesForSomethingInFrontThatIsNotTrafficAndDrivesOnWhenItIsGone()
    {
        // The box holds no lane points, so reservations cannot stop the car; it has to sense the
        // collider.
        var obstacle = Obstacle(new Vector3(50f, 1f, TinyNetwork.RoadZ));
        var car = Spawn(TrafficVehicleType.Car, Tiny.Road, 0);

        StepSeconds(10f);
        Assert.Equal(0f, car.speed, 0.01f);
        var front = car.transform.position.X + car.depth / 2f;
        // The box is 2 m wide, so its near face is 1 m before its centre, at x = 49.
        Assert.InRange(obstacle.transform.position.X - 1f - front, 0.5f, 4f);

        obstacle.gameObject.SetActive(false);
        StepUntil("the car to drive past where the obstacle stood", () => car.transform.position.X > 55f, FramesFor(8));
    }

    /// <summary>
    /// Braking is not disabling: the stopped car stays enabled and keeps its points, so its place
    /// on the lane remains taken.
    /// </summary>
    [Fact]
    public void AHeldBrakeStopsTheCarOnItsLaneUntilLetGo()
    {
        var car = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 0);
        StepSeconds(3f);
        car.brake = true;
        StepSeconds(4f);
        Assert.Equal(0f, car.speed);
        Assert.True(car.isEnabled);
        var reserved = new List<LanePoint>();
        car.CopyReservedPoints(reserved);
        Assert.NotEmpty(reserved);

        car.brake = false;
        StepUntil("the car to drive on after the brake", () => car.speed > 3f, FramesFor(4));
    }

    [Fact]
    public void AWalkerWaitsAtTheKerbWhileACarIsOnTheZebraAndCarsWaitWhileItCrosses()
    {
        // Points 27 to 34 put the car's centre at x = 30.5, so its body straddles the zebra at x =
        // 30.
        var blocking = Spawn(TrafficVehicleType.Car, Tiny.Road, 27, Parked);
        var walker = Spawn(TrafficVehicleType.Pedestrian, Tiny.Sidewalk, 10);
        var zone = Network.CrossingZones[0];
        Assert.True(zone.HasVehicles());

        // At 1 m/s the 10 m to the kerb take ten seconds, so after fifteen the walker is waiting
        // there, not still on its way.
        StepSeconds(15f);
        Assert.Equal(TinyNetwork.RoadZ - 6f, walker.transform.position.Z, 1f);
        Assert.Equal(0f, walker.speed, 0.01f);
        Assert.True(zone.HasPedestrians(), "a waiting walker holds the kerb");

        // The car leaves; the walker crosses and the next car waits for it.
        blocking.Disable();
        var next = Spawn(TrafficVehicleType.Car, Tiny.Road, 2);
        StepUntil("the walker to step out", () => walker.transform.position.Z > TinyNetwork.RoadZ, FramesFor(10));
        // The walker has just passed the middle of the road, so the car's front must still be
        // short of the crossing's edge.
        Assert.True(next.transform.position.X + next.depth / 2f < TinyNetwork.ZebraX - LaneTuning.CrossingHalfWidth,
            $"the car drove on to the zebra at x = {next.transform.position.X}");
        StepUntil("the walker to reach the far side", () => walker.currentLane == Tiny.Beyond.id, FramesFor(10));
        StepUntil("the car to go on past the zebra", () => next.transform.position.X > TinyNetwork.ZebraX + 5f, FramesFor(10));
    }

    /// <summary>
    /// An immediate disable frees the points at once; the other kind leaves the member enabled
    /// until it has braked. Either way it ends up holding nothing, so it must reserve and route
    /// again before Enable.
    /// </summary>
    [Fact]
    public void DisableFreesTheLaneAndDeactivatesEnableZeroesMotionAndReactivates()
    {
        var car = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 0);
        StepSeconds(3f);
        Assert.True(car.speed > 1f);

        car.Disable(deactivateObject: true, immediate: true);
        Assert.False(car.isEnabled);
        Assert.False(car.gameObject.activeSelf);
        Assert.All(Network.Lanes, l => Assert.Equal(0, Held(l)));

        var reserved = new List<LanePoint>();
        // The order matters: reserve under the member's own id, hand over the list, then route
        // from its ends. Seven metres give points 10 to 17, so the front is 17.
        Assert.True(LaneReservations.TryReserve(Tiny.LoopBack, 10, 7f, car.memberId, reserved));
        car.TakeReservedPoints(reserved);
        car.InitRoute(Tiny.LoopBack.id, 10 + reserved.Count - 1, 10, 10, respawnIfUpsideDown: false);
        // Making the body dynamic gives the later check its meaning, as Enable has to turn it
        // kinematic again.
        car.GetComponent<Rigidbody>()!.isKinematic = false;
        car.Enable();
        Assert.True(car.isEnabled);
        Assert.True(car.gameObject.activeSelf);
        Assert.Equal(0f, car.speed);
        Assert.True(car.GetComponent<Rigidbody>()!.isKinematic);
        // The middle of points 10 to 17 is half a metre past point 13, hence the 0.6 m limit.
        Assert.True(Vector3.Distance(Tiny.LoopBack.points[13], car.transform.position) < 0.6f);

        // Not immediate: it brakes to a stop on its lane first, keeping its object.
        StepSeconds(3f);
        car.Disable(deactivateObject: false, immediate: false);
        Assert.True(car.isEnabled);
        StepUntil("the braking car to stop and disable", () => !car.isEnabled, FramesFor(5));
        Assert.True(car.gameObject.activeSelf);
        Assert.Equal(0, Held(Tiny.LoopBack));
    }

    [Fact]
    public void AMemberPutBackOffItsLaneRejoinsTheNearestOneOrStandsStill()
    {
        var car = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 0);
        StepSeconds(1f);
        // This spot is 2 m beside the back lane but about 20 m from the outward one, so the member
        // has to change lanes.
        car.GetComponent<Rigidbody>()!.position = new Vector3(20f, 0f, 42f);
        Assert.True(car.RejoinNearestLane());
        Assert.Equal(Tiny.LoopBack.id, car.currentLane);
        StepSeconds(1f);
        Assert.Equal(40f, car.transform.position.Z, 0.1f);

        // With no lane in reach the member must stay put and give up its points, or it would block
        // a lane it is not on.
        car.GetComponent<Rigidbody>()!.position = new Vector3(500f, 0f, 500f);
        Assert.False(car.RejoinNearestLane());
        StepSeconds(1f);
        Assert.Equal(500f, car.transform.position.X, 0.1f);
        Assert.All(Network.Lanes, l => Assert.Equal(0, Held(l)));
    }

    /// <summary>
    /// Lanes tell holders apart by id alone, so a copy with its template's id would pass for the
    /// owner of the template's points. The network itself is shared.
    /// </summary>
    [Fact]
    public void CopiesOfAMemberHoldPointsUnderTheirOwnIds()
    {
        var template = Member(TrafficVehicleType.Car);
        var copy = EngineObject.Instantiate(template);
        Assert.NotEqual(template.memberId, copy.memberId);
        Assert.Same(Network, copy.lanes);
    }

    /// <summary>
    /// Each name picks a case of the switch; "empty" has none and leaves the network bare. A new
    /// name without a case would fail the routing check.
    /// </summary>
    public static TheoryData<string> DegenerateNetworks => ["empty", "one point", "zero length", "zero length loop", "dead end"];

    // Whatever the lanes, a member neither throws nor spins: it stands still or stops at the end.
    [Theory]
    [MemberData(nameof(DegenerateNetworks))]
    public void OnDegenerateLanesAMemberStandsStillOrStopsAtTheEnd(string shape)
    {
        var network = new LaneNetwork();
        switch (shape)
        {
            case "one point":
                network.Add(LaneType.Car, LaneKind.Road, [new Vector3(5f, 0f, 5f)]);
                break;
            case "zero length":
                network.Add(LaneType.Car, LaneKind.Road, [Vector3.One, Vector3.One]);
                break;
            case "zero length loop":
                // Two lanes without length that lead to each other give endless connections and no
                // distance, which would trap a loop that runs until some distance is covered.
                var a = network.Add(LaneType.Car, LaneKind.Road, [Vector3.One, Vector3.One]);
                var b = network.Add(LaneType.Car, LaneKind.Turn, [Vector3.One, Vector3.One]);
                network.Connect(a, b);
                network.Connect(b, a);
                break;
            case "dead end":
                network.Add(LaneType.Car, LaneKind.Road, [Vector3.Zero, new Vector3(30f, 0f, 0f)]);
                break;
        }
        var car = Member(TrafficVehicleType.Car);
        car.lanes = network;

        // Nothing is reserved here, and front index 3 lies beyond a one-point lane, yet the route
        // is refused only when there are no lanes.
        var routed = car.InitRoute(0, 3, 0, 0, respawnIfUpsideDown: false);
        car.Enable();
        StepSeconds(10f);

        Assert.Equal(shape != "empty", routed);
        Assert.Equal(0f, car.speed);
        if (shape == "dead end")
            Assert.InRange(car.transform.position.X + car.depth / 2f, 25f, 30f);
    }

    [Fact]
    public void AMemberLyingUpsideDownIsSetBackOnItsLaneWhenAsked()
    {
        var car = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 10);
        // Routing again over the same points, 10 to 17, turns on the respawn flag that Spawn
        // leaves off.
        car.InitRoute(Tiny.LoopOut.id, 17, 10, 10, respawnIfUpsideDown: true);
        var body = car.GetComponent<Rigidbody>()!;
        body.isKinematic = false;
        // Without gravity the dynamic body does not fall while it is overturned.
        body.useGravity = false;
        var reported = false;
        car.DrivingUpdated += (_, _, _, upsideDown) => reported |= upsideDown;
        body.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

        // The reset is delayed: after 1 s the member still counts as upside down, and by 2.5 s it
        // is upright on its lane.
        StepSeconds(1f);
        Assert.True(car.upsideDown);
        Assert.True(reported);
        StepSeconds(1.5f);
        Assert.False(car.upsideDown);
        Assert.True(body.isKinematic);
        Assert.True(car.transform.up.Y > 0.99f);
        Assert.True(Network.TryFindNearest(car.transform.position, 0.8f, LaneType.Car, out var on) && on.lane == Tiny.LoopOut.id);
    }

    /// <summary>
    /// A member starts out near, so the first call changes nothing and the repeated NotifyFar is
    /// ignored: four calls, two events.
    /// </summary>
    [Fact]
    public void NearAndFarNotificationsFireOnChangeOnly()
    {
        var car = Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 0);
        var calls = new List<string>();
        car.BecameNear += _ => calls.Add("near");
        car.BecameFar += _ => calls.Add("far");

        car.NotifyNear();
        car.NotifyFar();
        car.NotifyFar();
        car.NotifyNear();

        Assert.Equal(["far", "near"], calls);
    }

    [Fact]
    public void AWorkerThreadStepsMembersWhileTheMainThreadPosesThem()
    {
        var cars = new[] { Spawn(TrafficVehicleType.Car, Tiny.LoopOut, 0), Spawn(TrafficVehicleType.Car, Tiny.LoopBack, 0) };
        foreach (var car in cars)
            car.multiThreading = true;
        var start = cars.Select(c => c.transform.position).ToArray();
        var worker = new Thread(() =>
        {
            // 200 steps of 0.02 s make four seconds of driving, however many host frames run
            // meanwhile.
            for (var step = 0; step < 200; step++)
                foreach (var car in cars)
                    car.Step(0.02f);
        });
        worker.Start();
        while (worker.IsAlive)
            Host.Step();
        worker.Join();
        // One more frame poses the bodies from the worker's last steps, which the loop above may
        // have missed.
        Host.Step();

        for (var i = 0; i < cars.Length; i++)
            Assert.True(FlatDistance(cars[i].transform.position, start[i]) > 10f, $"car {i} did not move");
        Assert.All(Network.Lanes, l => Assert.All(Enumerable.Range(0, l.points.Count),
            p => Assert.True(l.IsFree(p) || cars.Any(c => c.memberId == l.Owner(p)))));
    }

    // The spawner's worker steps members while the main thread parks them and places them again
    // at random: afterwards every held point is listed by the member holding it, and parked members hold none.
    [Fact]
    public void MembersParkedAndRespawnedWhileAWorkerStepsThemNeverLeakOrShareAPoint()
    {
        // Integer division spaces the cars: i = 5 gives 5 / 2 * 25 = 50, so each lane gets cars at
        // 0, 25 and 50.
        var cars = Enumerable.Range(0, 6).Select(i => Spawn(TrafficVehicleType.Car, i % 2 == 0 ? Tiny.LoopOut : Tiny.LoopBack, i / 2 * 25)).ToArray();
        foreach (var car in cars)
            car.multiThreading = true;
        using var stop = new CancellationTokenSource();
        var worker = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
                foreach (var car in cars)
                    car.Step(0.02f);
        });
        worker.Start();

        // The fixed seed repeats the draws, though their interleaving with the worker still
        // varies.
        var random = new Random(5);
        var reserved = new List<LanePoint>();
        for (var frame = 0; frame < 300; frame++)
        {
            var car = cars[random.Next(cars.Length)];
            if (car.isEnabled)
                car.Disable();
            else
            {
                var lane = random.Next(2) == 0 ? Tiny.LoopOut : Tiny.LoopBack;
                // Staying eight points short of the count leaves room for the eight points that
                // 6.75 m takes.
                var point = random.Next(0, lane.points.Count - 8);
                // If the stretch is taken, the car stays parked until it is drawn again.
                if (LaneReservations.TryReserve(lane, point, 1.5f * car.depth, car.memberId, reserved))
                {
                    car.TakeReservedPoints(reserved);
                    car.InitRoute(lane.id, point + reserved.Count - 1, point, point, respawnIfUpsideDown: false);
                    car.Enable();
                }
            }
            Host.Step();
        }
        stop.Cancel();
        // After the join no step can move a reservation between reading the members and reading
        // the lanes.
        worker.Join();

        var listed = new Dictionary<LanePoint, int>();
        foreach (var car in cars)
        {
            car.CopyReservedPoints(reserved);
            if (!car.isEnabled)
                Assert.Empty(reserved);
            foreach (var p in reserved)
                Assert.True(listed.TryAdd(p, car.memberId), $"{p} is listed by two members");
        }
        foreach (var lane in new[] { Tiny.LoopOut, Tiny.LoopBack })
            for (var i = 0; i < lane.points.Count; i++)
            {
                var owner = lane.Owner(i);
                var key = new LanePoint(lane.id, i);
                // Owner 0 means a free point. The comparison works both ways: it catches an owned
                // point that no member lists and a listed point that the lane has freed.
                Assert.Equal(listed.TryGetValue(key, out var id) ? id : 0, owner);
            }
    }

    [Fact]
    public void AWalkerFeedsItsSpeedToTheDrivingOutput()
    {
        var walker = Spawn(TrafficVehicleType.Pedestrian, Tiny.Sidewalk, 0);
        var throttle = 0f;
        // The handler keeps the value from the latest update, so the check sees the throttle at
        // walking pace, not at the start.
        walker.DrivingUpdated += (_, _, t, _) => throttle = t;
        StepSeconds(3f);
        Assert.InRange(walker.speed, 1f, 1.8f);
        Assert.InRange(throttle, 0.9f, 1f);
    }
}
