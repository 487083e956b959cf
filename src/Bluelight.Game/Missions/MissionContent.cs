using System.Numerics;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Missions;

/// <summary>
/// Where the city's missions stand, laid on the layout's landmarks: the givers along the police
/// station's street, at the dock and at the derby gate, the intro mission's car and forecourt, the
/// checkpoint runs on the streets, the river and over the airfield, the stunt runs over the dock's
/// ramps, and the speed checkpoints on the avenues.
/// </summary>
public sealed class MissionContent
{
    const float GiverSpacing = 30f;
    const float CarFromGiver = 12f;
    // Where the officer waits beside a handed car: just within reach of its door.
    const float DoorSide = 3.4f;
    const float BikeFromJunction = 12f;
    static readonly Vector3 planeDoorSide = new(2.4f, 0f, 1.3f);
    const float StuntLaneOffset = 0.5f;
    const float ShowroomSpacing = 9f;
    const float SpeedTrapDistance = 145f;
    const float IntroCarAhead = 15f;
    const float AirHeight = 40f;
    const float RingAhead = 14f;
    const float North = 0f;
    const float East = 90f;
    const float South = 180f;
    const float West = 270f;

    // The boat waits beside the pier's far end, clear of the slips the dock's own boats use.
    const float BoatOffPier = 1.5f;
    const float BoatFromPierEnd = 2f;

    readonly CityLayout layout;
    readonly StreetGridLayout grid;
    readonly float boatDraught;

    public MissionContent(CityLayout layout, float boatDraught)
    {
        this.layout = layout;
        this.boatDraught = boatDraught;
        grid = layout.streets;
        var station = layout.landmarks.policeStation;
        StationStreetZ = grid.StreetZ(station.row);
        StationX = (grid.AvenueX(station.column) + grid.AvenueX(station.column + 1)) / 2f;
    }

    /// <summary>The middle of the street in front of the police station.</summary>
    public float StationStreetZ { get; }

    public float StationX { get; }

    float NorthWalk => StationStreetZ + grid.streetWidth / 2f + grid.sidewalkWidth / 2f;

    float SouthWalk => StationStreetZ - grid.streetWidth / 2f - grid.sidewalkWidth / 2f;

    // The north half of the street, beside the sidewalk the officer walks.
    float KerbLane => StationStreetZ + grid.streetWidth / 8f;

    float MiddleLane => StationStreetZ - StuntLaneOffset;


    /// <summary>Each giver's stand, by its kind.</summary>
    public SpawnPoint GiverPlace(GiverKind kind) => kind.Name switch
    {
        "CheckPointDealer" => new(new(StationX - GiverSpacing, 0f, NorthWalk), South),
        "MCarStuntsDealer" => new(new(StationX + GiverSpacing, 0f, NorthWalk), South),
        "MOfficersDealer" => new(new(StationX + 1.5f * GiverSpacing, 0f, SouthWalk), North),
        "MCarStollenDealer" => new(new(StationX + 0.5f * GiverSpacing, 0f, SouthWalk), North),
        "BustedDealer" => new(new(StationX - 0.5f * GiverSpacing, 0f, SouthWalk), North),
        "ZeroDealer" => new(new(StationX - 1.5f * GiverSpacing, 0f, SouthWalk), North),
        "DockDealer" => Beside(layout.spawnPoints[DockSpawnIndex], -15f),
        _ => DerbyGate,
    };

    const int DockSpawnIndex = 5;

    SpawnPoint DerbyGate
    {
        get
        {
            var gate = layout.landmarks.derbyGate;
            var x = (grid.AvenueX(gate.column) + grid.AvenueX(gate.column + 1)) / 2f;
            return new(new(x, 0f, grid.StreetZ(gate.row) + grid.streetWidth / 2f + grid.sidewalkWidth / 2f), South);
        }
    }

    /// <summary>
    /// The intro mission's police car, across the street and a little east of the officer's first
    /// spawn, by the far kerb facing the traffic's way: the walk to its door keeps clear of the
    /// jetpacks parked either side of the spawn.
    /// </summary>
    public SpawnPoint IntroCar => new(new(StationX + IntroCarAhead, 0f, StationStreetZ - grid.streetWidth * 0.4f), East);

    /// <summary>The forecourt the police car is driven into, on along the station's street.</summary>
    public SpawnPoint StationForecourt => new(new(StationX + 55f, 0f, StationStreetZ), East);

    /// <summary>Where the officer stands when the intro mission is over.</summary>
    public SpawnPoint AfterIntro => layout.spawnPoints[0];

    public IReadOnlyList<CheckpointRun> CheckpointRuns() => [StreetRun(), RiverRun(), BikeRun(), HeliRun(), PlaneRun()];

    // East along the station's block, down the middle of the street clear of the cars parked at
    // both kerbs and short of the avenue's traffic: the officer waits by the car's door.
    CheckpointRun StreetRun()
    {
        var car = StationX - GiverSpacing + CarFromGiver;
        var points = new[] { 25f, 55f, 80f }.Select(d => new SpawnPoint(new(car + d, 0f, MiddleLane), East)).ToArray();
        return new("CarCheckpoints", VehicleType.Car,
            new(new(car, 0f, MiddleLane + DoorSide), South),
            new(new(car, 0f, MiddleLane), East),
            points,
            new(new(car - 25f, 14f, StationStreetZ), East),
            ["Dispatch needs a fast patrol past the station.", "Take the car and pass through every checkpoint before the clock runs out."]);
    }

    // From the far end of the dock's first pier, out past the piers and round the open river east of the last bridge.
    CheckpointRun RiverRun()
    {
        var pier = new WaterWorks(layout).Piers().First();
        var y = layout.river.waterLevel - boatDraught;
        var boat = new Vector3(pier.xMax + BoatOffPier, y, pier.zMax - BoatFromPierEnd);
        var river = layout.RiverBand;
        var lane = river.center.Y + river.depth / 8f;
        SpawnPoint[] points =
        [
            new(new(boat.X + 40f, y, lane), East),
            new(new(boat.X + 150f, y, lane), East),
            new(new(boat.X + 80f, y, lane + river.depth / 4f), West),
        ];
        return new("BoatCheckpoints", VehicleType.Boat,
            new(new(pier.xMax - 0.6f, 0f, boat.Z - 0.6f), East),
            new(boat, North),
            points,
            new(new(boat.X - 20f, 12f, boat.Z - 25f), 30f),
            ["Smugglers were seen on the river.", "Take the boat and sweep the river through every checkpoint."]);
    }

    // East along the next street north, down its middle between the two lanes and inside one
    // block: traffic passes either side, and no avenue's traffic crosses the ride. The officer
    // waits on the sidewalk across from the bike.
    CheckpointRun BikeRun()
    {
        var station = layout.landmarks.policeStation;
        var z = grid.StreetZ(station.row + 1);
        var bike = grid.AvenueX(station.column) + grid.avenueWidth / 2f + BikeFromJunction;
        var points = new[] { 35f, 70f, 105f }.Select(d => new SpawnPoint(new(bike + d, 0f, z), East)).ToArray();
        return new("BikeCheckpoints", VehicleType.Bike,
            new(new(bike, 0f, z + grid.streetWidth / 2f + grid.sidewalkWidth / 2f), South),
            new(new(bike, 0f, z), East),
            points,
            new(new(bike - 16f, 14f, z - 25f), 60f),
            ["A bike patrol slips through traffic.", "Ride through every checkpoint on the motorbike."]);
    }

    CheckpointRun HeliRun()
    {
        var field = layout.airfield.area;
        var x = field.center.X;
        var points = new[] { 0.3f, 0.55f, 0.8f }.Select(f => new SpawnPoint(new(x, AirHeight, field.zMin + f * field.depth), North)).ToArray();
        return new("HeliCheckpoints", VehicleType.Heli,
            new(new(field.xMin + 20f, 0f, field.zMin + 20f), North),
            new(new(field.xMin + 30f, 0f, field.zMin + 30f), North),
            points,
            new(new(x - 40f, 30f, field.zMin), 20f),
            ["The air unit needs a pilot.", "Fly the helicopter through every checkpoint over the airfield."],
            Minutes: 2, Seconds: 0, Reward: 1500);
    }

    // The officer waits under the plane's right wing, where its pilot gets in, not a run across the apron away.
    CheckpointRun PlaneRun()
    {
        var field = layout.airfield.area;
        var x = field.center.X;
        var plane = new Vector3(x, 0f, field.zMin + 30f);
        var points = new[] { 0.5f, 0.9f }.Select(f => new SpawnPoint(new(x, AirHeight * 1.5f, field.zMin + f * field.depth), North))
            .Append(new SpawnPoint(new(field.xMin - 300f, AirHeight * 2f, field.center.Y), West)).ToArray();
        return new("PlaneCheckpoints", VehicleType.Plane,
            new(plane + planeDoorSide, North),
            new(plane, North),
            points,
            new(new(x - 40f, 30f, field.zMin), 20f),
            ["Take off and show the city its police from the sky.", "Fly the plane through every checkpoint."],
            Minutes: 2, Seconds: 30, Reward: 2000);
    }

    /// <summary>
    /// The stunt runs: rings down the station's street in a car handed out beside the giver, then
    /// the big show over the ramps at the dock and the airfield, a ring standing where each jump lands.
    /// </summary>
    public IReadOnlyList<StuntRun> StuntRuns()
    {
        var giver = StationX + GiverSpacing;
        // West down the middle of the street, clear of the cars parked at both kerbs before the station.
        var lane = StationStreetZ + StuntLaneOffset;
        var street = new[] { 20f, 45f, 70f }.Select(d => new SpawnPoint(new(giver - d, 0f, lane), West)).ToArray();
        var car = giver - CarFromGiver / 2f;
        SpawnPoint[] streetPath = [new(new(giver + 30f, 20f, StationStreetZ - 40f), 310f), new(new(giver - 20f, 8f, StationStreetZ - 20f), 280f)];
        var ramps = layout.ramps.Select(RingOver).ToArray();
        var dock = layout.spawnPoints[DockSpawnIndex];
        SpawnPoint[] rampPath = [new(dock.position + new Vector3(-30f, 25f, -40f), 45f), new(ramps[0].position + new Vector3(-20f, 12f, -20f), 45f)];
        return
        [
            new("StreetStunts", street, street.Length, streetPath, new(new(car, 0f, lane), West), new(new(car, 0f, lane - DoorSide), North),
                ["Show the academy how a police car handles.", "Take the car and thread it through every stunt ring."]),
            new("RampStunts", ramps, ramps.Length, rampPath, null, null,
                ["The big show: every ramp by the dock and the airfield.", "Jump every ramp and collect every ring in a car, on a bike or in the air."],
                Minutes: 4, Seconds: 0, Reward: 2500),
        ];
    }

    static SpawnPoint RingOver(RampLayout ramp)
    {
        var facing = new SpawnPoint(Vector3.Zero, ramp.yaw).rotation;
        var ahead = Vector3.Transform(Vector3.UnitZ, facing) * (ramp.length / 2f + RingAhead);
        return new(new Vector3(ramp.x, 0f, ramp.z) + ahead, ramp.yaw);
    }

    /// <summary>The showroom's slots: cars by the kerb before the showroom, the space to walk up to each on the sidewalk behind.</summary>
    public IReadOnlyList<(SpawnPoint Car, SpawnPoint Walkup)> ShowroomSlots()
    {
        var showroom = layout.landmarks.showroom;
        var x = (grid.AvenueX(showroom.column) + grid.AvenueX(showroom.column + 1)) / 2f;
        var street = grid.StreetZ(showroom.row);
        var kerb = street + grid.streetWidth / 8f;
        var walk = street + grid.streetWidth / 2f + grid.sidewalkWidth / 2f;
        return [.. new[] { -ShowroomSpacing / 2f, ShowroomSpacing / 2f }.Select(d => (new SpawnPoint(new(x + d, 0f, kerb), West), new SpawnPoint(new(x + d, 0f, walk), South)))];
    }

    /// <summary>Speed checkpoints: one down the station's street a block to the west, one on the bridge east of the station.</summary>
    public IReadOnlyList<SpawnPoint> SpeedPoints()
    {
        var station = layout.landmarks.policeStation;
        var bridge = layout.RiverBand.center.Y;
        return [new(new(StationX - SpeedTrapDistance, 0f, StationStreetZ), West), new(new(grid.AvenueX(station.column + 1), 0f, bridge), North)];
    }

    static SpawnPoint Beside(SpawnPoint point, float sideways)
    {
        var side = Vector3.Transform(Vector3.UnitX, point.rotation) * sideways;
        return point with { position = point.position + side };
    }
}
