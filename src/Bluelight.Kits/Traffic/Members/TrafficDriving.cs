using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Traffic;

/// <summary>
/// A member's way along the lanes, free of any game object so that the spawner's worker may step it:
/// the lanes ahead (the first is the one its rear is on), the points it holds in travel order, where
/// it is along the route, and its speed. Callers hold <see cref="gate"/>. Each copy of a member gets a
/// fresh one, with its own reservation id.
/// </summary>
internal sealed class TrafficDriving : ICopiedWithInstance
{
    const float Creep = 0.05f;
    const int RouteCapacity = 16;
    const int ReservedCapacity = 128;

    static int lastMemberId;

    // Sized for the longest look-ahead, so steps never grow them.
    readonly List<int> route = new(RouteCapacity);
    readonly List<float> routeStarts = new(RouteCapacity);
    readonly List<LanePoint> reserved = new(ReservedCapacity);
    readonly List<float> reservedAt = new(ReservedCapacity);
    readonly GameRandom random;
    int frontRoute;
    float along;
    float cruiseShare = 1f;
    float cruise;

    public TrafficDriving()
    {
        memberId = Interlocked.Increment(ref lastMemberId);
        random = new GameRandom(memberId);
    }

    public Lock gate { get; } = new();

    public int memberId { get; }

    public bool hasRoute { get; private set; }

    public int currentLane => hasRoute ? route[0] : -1;

    public float speed { get; private set; }

    /// <summary>True after a step that could not claim the points it wanted ahead.</summary>
    public bool blocked { get; private set; }

    public Vector3 position { get; private set; }

    public Vector3 heading { get; private set; } = Vector3.UnitZ;

    public float steering { get; private set; }

    public float brake { get; private set; }

    public float throttle { get; private set; }

    public IReadOnlyList<LanePoint> reservedPoints => reserved;

    public object CopyForInstance() => new TrafficDriving();

    public void Seed(int seed) => random.Reseed(seed);

    /// <summary>Keeps <paramref name="points"/> (claimed for this member) and frees what it held before that is not among them.</summary>
    public void TakeReserved(LaneNetwork? network, IReadOnlyList<LanePoint> points)
    {
        if (network is not null)
            foreach (var held in reserved)
                if (!Contains(points, held))
                    LaneReservations.Release(network.Lanes[held.lane], held.point, memberId);
        reserved.Clear();
        reservedAt.Clear();
        for (var i = 0; i < points.Count; i++)
            reserved.Add(points[i]);
        if (hasRoute && network is not null)
            MatchReservedToRoute(network);
    }

    /// <summary>
    /// Starts on <paramref name="lane"/> between <paramref name="tail"/> and <paramref name="head"/>
    /// (the first and last points of its reservation), centred between them.
    /// </summary>
    public bool InitRoute(LaneNetwork network, int lane, int head, int tail, TrafficMemberTuning tuning)
    {
        route.Clear();
        routeStarts.Clear();
        hasRoute = false;
        speed = 0f;
        // Giving way needs the crossing zones and turn conflicts; work them out before the first step.
        network.BuildIndex();
        if ((uint)lane >= (uint)network.Lanes.Count)
        {
            ReleaseAll(network);
            return false;
        }
        var count = network.Lanes[lane].points.Count;
        head = Math.Clamp(head, 0, count - 1);
        tail = Math.Clamp(tail, 0, count - 1);
        route.Add(lane);
        routeStarts.Add(0f);
        along = network.Lanes[lane].DistanceAt((Math.Min(head, tail) + Math.Max(head, tail)) / 2);
        cruiseShare = 1f + tuning.speedSpread * (2f * random.Value - 1f);
        hasRoute = true;
        MatchReservedToRoute(network);
        Pose(network, 1f);
        steering = brake = throttle = 0f;
        return true;
    }

    public void ClearRoute(LaneNetwork network)
    {
        ReleaseAll(network);
        route.Clear();
        routeStarts.Clear();
        hasRoute = false;
        ZeroMotion();
    }

    public void ZeroMotion()
    {
        speed = 0f;
        steering = brake = throttle = 0f;
    }

    public void ReleaseAll(LaneNetwork? network)
    {
        if (network is not null)
            LaneReservations.Release(network, reserved, memberId);
        reserved.Clear();
        reservedAt.Clear();
    }

    public void Step(LaneNetwork network, float dt, in TrafficStepInput input)
    {
        if (!hasRoute || !(dt > 0f))
            return;
        var tuning = input.tuning;
        cruise = tuning.maxSpeed * cruiseShare;
        var half = input.depth / 2f;
        var front = along + half;
        var wanted = front + tuning.standstillGap + StoppingDistance(speed, tuning.braking) + network.pointSpacing + Creep;
        blocked = false;
        while ((reserved.Count == 0 || reservedAt[^1] < wanted) && reserved.Count < tuning.maxReservedPoints)
            if (!TryExtend(network, input))
            {
                blocked = true;
                break;
            }

        var held = reserved.Count == 0 ? 0f : MathF.Max(0f, reservedAt[^1] - front);
        var room = MathF.Min(held - tuning.standstillGap, input.sensedGap - tuning.standstillGap);
        var target = room > Creep ? MathF.Min(SpeedLimitAhead(network, tuning.braking, half), MathF.Sqrt(2f * tuning.braking * room)) : 0f;
        if (input.stop)
            target = 0f;
        var before = speed;
        speed = speed < target ? MathF.Min(target, speed + tuning.acceleration * dt) : MathF.Max(target, speed - 2f * tuning.braking * dt);
        // Never past the points it holds, nor into what the sensor saw.
        var move = MathF.Min(speed * dt, MathF.Min(held, MathF.Max(0f, input.sensedGap - Creep)));
        speed = move / dt;
        along += move;

        ReleaseBehind(network, along - half - tuning.releaseMargin);
        DropPassedLanes(along - half - tuning.releaseMargin);
        var yaw = Pose(network, MathF.Max(0.5f, half / 2f));
        throttle = cruise > 0f ? Math.Clamp(speed / cruise, 0f, 1f) : 0f;
        brake = speed < before ? Math.Clamp((before - speed) / dt / tuning.braking, 0f, 1f) : 0f;
        steering = Math.Clamp(yaw / dt / (tuning.turnRate * MathF.PI / 180f), -1f, 1f);
    }

    static float StoppingDistance(float speed, float braking) => speed * speed / (2f * braking);

    // The next point past the last one held, on into a chosen next lane at a lane's end.
    bool TryExtend(LaneNetwork network, in TrafficStepInput input)
    {
        int r, p;
        if (reserved.Count == 0)
        {
            r = 0;
            p = network.Lanes[route[0]].PointAt(MathF.Max(0f, along - input.depth / 2f));
        }
        else
        {
            r = frontRoute;
            p = reserved[^1].point + 1;
            if (p >= network.Lanes[route[r]].points.Count)
            {
                r++;
                p = 0;
                if (r >= route.Count && !ChooseNext(network, input.vehicle))
                    return false;
            }
        }
        var lane = network.Lanes[route[r]];
        if (!MayEnter(network, lane, p, input.vehicle))
            return false;
        // A point this member already holds lies behind it on a loop shorter than its look-ahead.
        if (Interlocked.CompareExchange(ref lane.owners[p], memberId, 0) != 0)
            return false;
        reserved.Add(new LanePoint(lane.id, p));
        reservedAt.Add(routeStarts[r] + lane.DistanceAt(p));
        frontRoute = r;
        return true;
    }

    bool MayEnter(LaneNetwork network, Lane lane, int p, TrafficVehicleType vehicle)
    {
        if (vehicle == TrafficVehicleType.Pedestrian)
        {
            // Walkers hold the kerb point while they wait, then step out when the zebra is clear.
            return lane.kind != LaneKind.Crossing || p != 1 || network.ZoneAt(new LanePoint(lane.id, 0)) is not { } crossing
                || !crossing.HasVehicles();
        }
        if (p == 0 && lane.kind == LaneKind.Turn && TurnBusy(network, lane))
            return false;
        var zone = lane.crossingZones[p];
        if (zone < 0)
            return true;
        var last = reserved.Count > 0 ? reserved[^1] : default;
        var inside = reserved.Count > 0 && network.Lanes[last.lane].crossingZones[last.point] == zone;
        return inside || !network.CrossingZones[zone].HasPedestrians();
    }

    bool TurnBusy(LaneNetwork network, Lane turn)
    {
        var conflicts = network.Conflicts(turn.id);
        for (var c = 0; c < conflicts.Count; c++)
        {
            var lane = network.Lanes[conflicts[c]];
            for (var i = 0; i < lane.points.Count; i++)
            {
                var owner = lane.Owner(i);
                if (owner != 0 && owner != memberId)
                    return true;
            }
        }
        return false;
    }

    bool ChooseNext(LaneNetwork network, TrafficVehicleType vehicle)
    {
        var last = route[^1];
        var options = network.Next(last);
        var allowed = 0;
        for (var i = 0; i < options.Count; i++)
            if (network.Lanes[options[i]].Allows(vehicle))
                allowed++;
        if (allowed == 0)
            return false;
        var pick = random.Range(0, allowed);
        for (var i = 0; i < options.Count; i++)
        {
            if (!network.Lanes[options[i]].Allows(vehicle))
                continue;
            if (pick-- > 0)
                continue;
            routeStarts.Add(routeStarts[^1] + network.Lanes[last].length);
            route.Add(options[i]);
            return true;
        }
        return false;
    }

    float SpeedLimitAhead(LaneNetwork network, float braking, float half)
    {
        var limit = cruise;
        for (var r = 0; r < route.Count; r++)
        {
            var lane = network.Lanes[route[r]];
            if (routeStarts[r] + lane.length < along - half)
                continue;
            var ahead = routeStarts[r] - along;
            var allowed = ahead > 0f ? MathF.Sqrt(lane.speedLimit * lane.speedLimit + 2f * braking * ahead) : lane.speedLimit;
            limit = MathF.Min(limit, allowed);
        }
        return limit;
    }

    void ReleaseBehind(LaneNetwork network, float rear)
    {
        var count = 0;
        while (count < reserved.Count - 1 && reservedAt[count] < rear)
        {
            LaneReservations.Release(network.Lanes[reserved[count].lane], reserved[count].point, memberId);
            count++;
        }
        if (count == 0)
            return;
        reserved.RemoveRange(0, count);
        reservedAt.RemoveRange(0, count);
    }

    // Once the rear has left the first lane and nothing is held on it, the route starts at the next.
    void DropPassedLanes(float rear)
    {
        while (route.Count > 1 && rear > routeStarts[1] && frontRoute > 0 && (reserved.Count == 0 || reservedAt[0] >= routeStarts[1]))
        {
            var shift = routeStarts[1];
            route.RemoveAt(0);
            routeStarts.RemoveAt(0);
            frontRoute--;
            for (var i = 0; i < routeStarts.Count; i++)
                routeStarts[i] -= shift;
            for (var i = 0; i < reservedAt.Count; i++)
                reservedAt[i] -= shift;
            along -= shift;
        }
    }

    // Places the member at its distance along the route, facing along the lane over its length; returns the turn made.
    float Pose(LaneNetwork network, float reach)
    {
        var centre = Evaluate(network, along, out var tangent);
        var direction = Evaluate(network, along + reach, out _) - Evaluate(network, along - reach, out _);
        var next = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : tangent;
        var yaw = SignedYaw(heading, next);
        position = centre;
        heading = next;
        return yaw;
    }

    Vector3 Evaluate(LaneNetwork network, float distance, out Vector3 tangent)
    {
        for (var r = 0; r < route.Count; r++)
        {
            var lane = network.Lanes[route[r]];
            if (distance <= routeStarts[r] + lane.length || r == route.Count - 1)
                return lane.PositionAt(distance - routeStarts[r], out tangent);
        }
        tangent = Vector3.UnitZ;
        return Vector3.Zero;
    }

    // Positive when turning right (clockwise seen from above).
    static float SignedYaw(Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(from.X, from.Z);
        var b = MathF.Atan2(to.X, to.Z);
        var d = b - a;
        if (d > MathF.PI)
            d -= 2f * MathF.PI;
        else if (d < -MathF.PI)
            d += 2f * MathF.PI;
        return d;
    }

    void MatchReservedToRoute(LaneNetwork network)
    {
        reservedAt.Clear();
        frontRoute = 0;
        var lane = route[0];
        var kept = 0;
        for (var i = 0; i < reserved.Count; i++)
        {
            var p = reserved[i];
            var inOrder = kept == 0 || p.point > reserved[kept - 1].point;
            if (p.lane == lane && (uint)p.point < (uint)network.Lanes[lane].points.Count && inOrder)
            {
                reserved[kept++] = p;
                reservedAt.Add(network.Lanes[lane].DistanceAt(p.point));
            }
            else if ((uint)p.lane < (uint)network.Lanes.Count && (uint)p.point < (uint)network.Lanes[p.lane].points.Count)
                LaneReservations.Release(network.Lanes[p.lane], p.point, memberId);
        }
        reserved.RemoveRange(kept, reserved.Count - kept);
    }

    static bool Contains(IReadOnlyList<LanePoint> points, LanePoint point)
    {
        for (var i = 0; i < points.Count; i++)
            if (points[i] == point)
                return true;
        return false;
    }
}
