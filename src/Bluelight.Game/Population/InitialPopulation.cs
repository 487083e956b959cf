using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// Makes a spawner's pool once from its templates, all at once or a few members a frame: each
/// member seeded from the spawner's random source, the first ones placed on random free points away from the spawner (or on an event
/// trigger's starting point), the rest parked.
/// </summary>
internal sealed class InitialPopulation(MTSTrafficSpawner spawner, MemberSlots slots, PlacementRules rules)
{
    readonly List<LanePoint> reserved = new(128);

    // The lane points in the ring round the spawner when it fills, as (lane, point).
    readonly List<(int Lane, int Point)> inRing = [];

    LaneNetwork lanes = new();
    IReadOnlyList<TrafficEventTrigger> triggers = [];
    GameRandom random = new();
    Transform? parent;
    TemplatePicker? picker;
    int size;
    int made;
    int trigger;

    /// <summary>Sizes the pool and finds the ring; <see cref="MakeNext"/> then makes its members one by one.</summary>
    public void Begin(LaneNetwork lanes, IReadOnlyList<TrafficEventTrigger> triggers, GameRandom random, Transform parent)
    {
        (this.lanes, this.triggers, this.random, this.parent) = (lanes, triggers, random, parent);
        made = trigger = size = 0;
        picker = null;
        var cars = spawner.cars;
        if (cars.Count == 0)
        {
            slots.Allocate(0);
            return;
        }
        spawner.totalAmountOfCars = Math.Max(spawner.totalAmountOfCars, spawner.amount);
        if (spawner.carsAreTemplates)
        {
            var frequencies = 0;
            foreach (var entry in cars)
                frequencies += Math.Max(0, entry.frequency);
            size = Math.Max(spawner.totalAmountOfCars, cars.Count + frequencies);
        }
        else
        {
            foreach (var entry in cars)
                entry.frequency = 1;
            size = cars.Count;
        }
        slots.Allocate(size);
        FindRing(lanes);
        picker = new TemplatePicker(cars);
    }

    /// <summary>Makes and places the next member; false when no member is left to make.</summary>
    public bool MakeNext()
    {
        if (made >= size || picker is null)
            return false;
        var i = made++;
        var template = spawner.cars[picker.Next(random)].cars
            ?? throw new InvalidOperationException($"Traffic template {i} of '{spawner.name}' is missing");
        var copy = spawner.carsAreTemplates ? EngineObject.Instantiate(template, parent!) : template;
        if (!spawner.carsAreTemplates)
            copy.transform.SetParent(parent);
        var member = copy.GetComponent<TrafficMemberAI>()
            ?? throw new InvalidOperationException($"Traffic template '{template.name}' has no {nameof(TrafficMemberAI)}");
        // Its routes follow from the spawner's seed, not from how many members the process made before.
        member.SeedRoutes(random.Range(1, int.MaxValue));
        copy.SetActive(true);
        Place(i, ref trigger, member, MemberSize.Length(copy, MTSTrafficSpawner.MemberLengthPadding), lanes, triggers, random);
        trigger++;
        return made < size;
    }

    const int PickAttempts = 16;

    void FindRing(LaneNetwork lanes)
    {
        inRing.Clear();
        for (var lane = 0; lane < lanes.Lanes.Count; lane++)
        {
            var points = lanes.Lanes[lane].points;
            for (var point = 0; point < points.Count; point++)
            {
                var distance = Vector3.DistanceSquared(points[point] + spawner.globalPointOffset, spawner.transform.position);
                if (distance >= spawner.maxDistanceSquaredMin && distance <= spawner.maxDistanceSquaredMax)
                    inRing.Add((lane, point));
            }
        }
    }

    void Place(int i, ref int trigger, TrafficMemberAI member, float length, LaneNetwork lanes, IReadOnlyList<TrafficEventTrigger> triggers, GameRandom random)
    {
        var laneCount = lanes.Lanes.Count;
        var lane = 0;
        var point = 0;
        // A point on a lane of its kind in the ring round the spawner, with room before the lane ends: one
        // anywhere in the city would only be parked again, and the streets in view would start empty.
        for (var attempt = 0; attempt < PickAttempts && inRing.Count > 0; attempt++)
        {
            (lane, point) = inRing[random.Range(0, inRing.Count - 1)];
            if (lanes.Lanes[lane].points.Count - length > point && lanes.Lanes[lane].Allows(member.vehicleType))
                break;
        }
        if (trigger < triggers.Count)
        {
            while (trigger < triggers.Count && !triggers[trigger].spawnMemberOnStartingPoint)
                trigger++;
            if (trigger < triggers.Count)
            {
                lane = triggers[trigger].startingLane;
                point = triggers[trigger].startingPoint;
            }
        }
        var offset = spawner.globalPointOffset;
        member.Initialize(lanes, steppedByWorker: false);
        member.SetGlobalPointOffset(offset);
        var volume = -1;
        var placed = laneCount > 0
            && (uint)lane < (uint)laneCount && (uint)point < (uint)lanes.Lanes[lane].points.Count
            && Allowed(lanes.Lanes[lane].points[point] + offset, i, out volume)
            && lanes.Lanes[lane].Allows(member.vehicleType)
            && LaneReservations.TryReserve(lanes.Lanes[lane], point, MTSTrafficSpawner.ReservationFactor * length, member.memberId, reserved);
        var slot = slots.Add(member, length);
        var index = member.GetComponent<CarIndex>() ?? member.gameObject.AddComponent<CarIndex>();
        index.myIndex = slot;
        index.spawner = spawner;
        if (placed)
        {
            if (volume >= 0)
                rules.Volumes[volume].Add(member);
            var k = reserved.Count;
            member.TakeReservedPoints(reserved);
            LanePose.Place(member, lanes, lane, point + (k - 1) / 2, offset, spawner.respawnAltitude);
            slots.Positions[slot] = member.transform.position;
            member.InitRoute(lane, point + k - 1, point + k - 2, point, spawner.respawnIfUpSideDown);
            if (trigger < triggers.Count)
                triggers[trigger].HandOver(member);
            member.Enable();
        }
        else
        {
            // Built while it is on, so its first placement in play builds nothing.
            Engine.Physics.Physics.BuildPendingShapes();
            member.Disable(deactivateObject: true, immediate: true);
            slots.MoveToParking(slot, member, spawner.unusedCarsPosition);
            slots.MarkParked(slot);
        }
    }

    // Away from the spawner and the no-spawn spheres, in a volume that allows it, and only the first amount − 1 slots.
    bool Allowed(Vector3 position, int slot, out int volume)
    {
        volume = -1;
        var radius = spawner.initialNotSpawningRadius;
        if (Vector3.DistanceSquared(position, spawner.transform.position) < radius * radius || slot >= spawner.amount - 1)
            return false;
        foreach (var check in spawner.transformSpawningCheck)
            if (Vector3.DistanceSquared(position, check.Position) < check.sqrRadius)
                return false;
        return rules.VolumeAllows(position, out volume);
    }
}
