using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// The traffic's member templates from the prefabs: cars in the private liveries and taxis, made
/// drivable (their controller off and their body kinematic while they are traffic, so the player can
/// take them), motorbikes with a rider's seat, and the civilians as walkers; and the rigs that make
/// the city's driver figures get out and walk away.
/// </summary>
public static class TrafficTemplates
{
    public const string DriverSeatName = "DriverSeat";
    public const string RiderSeatName = "RiderSeat";

    // A sitting figure's root sits this far below the seat it rests on.
    static readonly Vector3 carSeat = new(-0.38f, -0.42f, -0.3f);
    static readonly Vector3 riderSeat = new(0f, -0.08f, -0.3f);
    static readonly Vector3 bikeStepOff = new(-0.9f, 0f, 0f);
    static readonly Vector3 brakeZoneSize = new(2f, 1.6f, 3f);
    const float WalkerRadius = 0.3f;
    const float WalkerHeight = 1.8f;
    const float WalkerDepth = 0.6f;
    const float CarSensorHeight = 1f;

    // Sweeps cost the most of all traffic near the player: cars sweep every fourth physics step
    // (under a metre of road at cruising speed), walkers every eighth (a few centimetres of pavement).
    const int CarSensorInterval = 4;
    const int WalkerSensorInterval = 8;

    // The sweep clears the kerb, so cars do not brake for the road's edge.
    static readonly TrafficMemberTuning carTuning = TrafficMemberTuning.Car with { sensorHeight = CarSensorHeight, sensorInterval = CarSensorInterval };
    static readonly TrafficMemberTuning bikeTuning = TrafficMemberTuning.Bike with { sensorInterval = CarSensorInterval };
    static readonly TrafficMemberTuning walkerTuning = TrafficMemberTuning.Pedestrian with { sensorInterval = WalkerSensorInterval };

    /// <summary>The vehicle templates (cars in every private livery, the taxi, the motorbike) with their shares of the pool's first slots.</summary>
    public static IEnumerable<TSSpawnVehicles> Vehicles(TrafficMix mix)
    {
        foreach (var livery in CarLiveries.Private)
            yield return new TSSpawnVehicles { cars = Car(VehiclePrefabs.Car(livery), VehicleTunings.Sedan, recolour: true), frequency = mix.PrivateCars };
        yield return new TSSpawnVehicles { cars = Car(VehiclePrefabs.Taxi(), VehicleTunings.Taxi), frequency = mix.Taxis };
        yield return new TSSpawnVehicles { cars = Motorbike(), frequency = mix.Motorbikes };
    }

    /// <summary>Every civilian as a walker.</summary>
    public static List<TSSpawnVehicles> Walkers(TrafficMix mix)
    {
        var list = new List<TSSpawnVehicles>();
        for (var i = 0; i < CharacterPrefabs.CivilianCount; i++)
            list.Add(new TSSpawnVehicles { cars = Walker(CharacterPrefabs.Civilian(i)), frequency = mix.Walkers });
        return list;
    }

    /// <summary>A traffic car; <paramref name="recolour"/> paints each one made in a colour of its own (private cars, not taxis).</summary>
    public static GameObject Car(GameObject car, string tuning, bool recolour = false)
    {
        var controller = VehicleRigs.MakeDrivableCar(car, VehicleTunings.Car(tuning));
        controller.enabled = false;
        car.GetComponent<Kits.Vehicles.VehicleWheels>()!.enabled = false;
        var body = car.GetComponent<Rigidbody>()!;
        body.isKinematic = true;
        body.keepAwake = false;
        car.layer = PopulationLayers.Traffic;
        var member = Member(car, TrafficVehicleType.Car, carTuning);
        member.depth = MemberSize.Of(car).size.Z;
        Seat(car, car.transform, DriverSeatName, carSeat, bike: false);
        BrakeZone(car, member);
        // The player may take it: a door, a seat and the drive source that hands it out of traffic.
        PlayerVehicleRigs.AddCarDriveSource(car, traffic: true);
        if (recolour && Body(car) is { } paint)
            car.AddComponent<CarColor>().carRenderer.Add(paint);
        return car;
    }

    public static GameObject Motorbike()
    {
        var bike = VehiclePrefabs.Motorbike();
        var controller = VehicleRigs.MakeDrivableMotorbike(bike, VehicleTunings.Bike());
        controller.enabled = false;
        bike.GetComponent<Kits.Vehicles.VehicleWheels>()!.enabled = false;
        var body = bike.GetComponent<Rigidbody>()!;
        body.isKinematic = true;
        body.keepAwake = false;
        bike.layer = PopulationLayers.Traffic;
        var member = Member(bike, TrafficVehicleType.Bike, bikeTuning);
        member.depth = MemberSize.Of(bike).size.Z;
        var lean = bike.transform.Find(VehicleRigs.LeanName) ?? bike.transform;
        Seat(bike, lean, RiderSeatName, riderSeat, bike: true);
        Child(MBikeTrafficDriver.AbilityStartLocation, bike.transform).localPosition = bikeStepOff;
        PlayerVehicleRigs.AddBikeDriveSource(bike, traffic: true);
        if (Body(bike) is { } paint)
            bike.AddComponent<BikeColor>().bikeRenderer.Add(paint);
        // A car that hits it throws it over and its rider off.
        var hit = bike.AddComponent<BikeHit>();
        hit.isTrafficBike = true;
        hit.rigid = body;
        return bike;
    }

    /// <summary>A civilian as a walker, tagged as a man or a woman so that a car's impact knows whom it ran over.</summary>
    public static GameObject Walker(GameObject civilian)
    {
        civilian.layer = PopulationLayers.Traffic;
        civilian.tag = IsWoman(civilian) ? ImpactTags.FemalePedestrian : ImpactTags.Pedestrian;
        Figure(civilian);
        var member = Member(civilian, TrafficVehicleType.Pedestrian, walkerTuning);
        member.depth = WalkerDepth;
        civilian.AddComponent<Health>();
        Locomotion.AddParameters(civilian.GetComponent<Animator>()!.runtimeAnimatorController!);
        civilian.AddComponent<PedestrianController>();
        civilian.AddComponent<PedestrianDeath>();
        civilian.AddComponent<NearbyAnimation>();
        ReactionRigs.Walker(civilian);
        return civilian;
    }

    /// <summary>Makes a driver figure (template or pooled copy) one that gets out and walks away; it starts seated-ready and off.</summary>
    public static LeavingDriver Driver(GameObject figure, bool bike)
    {
        if (figure.GetComponent<LeavingDriver>() is { } rigged)
            return rigged;
        Figure(figure);
        var capsule = figure.GetComponent<CapsuleCollider>()!;
        capsule.enabled = false;
        var body = figure.GetComponent<Rigidbody>()!;
        body.enabled = false;
        // Out of its vehicle it is a traffic driver a car can run over.
        figure.tag = ImpactTags.TrafficDriver;
        figure.AddComponent<Health>();
        // A rider holds the grips and pegs of the bike it is seated on.
        if (bike)
            figure.AddComponent<TrafficBikerAnimation>().enabled = false;
        LeavingDriver driver = bike ? figure.AddComponent<MBikeTrafficDriver>() : figure.AddComponent<MTrafficDriver>();
        driver.isMaleGender = !IsWoman(figure);
        driver.enabled = false;
        ReactionRigs.Driver(figure);
        return driver;
    }

    // A motorbike's body leans on a pivot of its own, so the body is looked for all the way down.
    static MeshRenderer? Body(GameObject vehicle) =>
        Array.Find(vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true), renderer => renderer.gameObject.name == VehicleNodes.Body);

    // Civilian templates are named after their looks.
    static bool IsWoman(GameObject figure) =>
        Array.Exists(CharacterLooks.Civilians, look => look.Name == figure.name && look.Body == BodyShape.Woman);

    // Animated and solid: the shared character controller, the poser and a kinematic capsule.
    static void Figure(GameObject figure)
    {
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create(CharacterTuning.Default);
        figure.AddComponent<RigPoser>().animator = animator;
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.radius = WalkerRadius;
        capsule.height = WalkerHeight;
        capsule.center = new Vector3(0f, WalkerHeight / 2f, 0f);
        var body = figure.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.freezeRotation = true;
    }

    static TrafficMemberAI Member(GameObject go, TrafficVehicleType type, TrafficMemberTuning? tuning)
    {
        var member = go.AddComponent<TrafficMemberAI>();
        member.vehicleType = type;
        member.tuning = tuning;
        member.sensorMask = PopulationLayers.SensorMask;
        return member;
    }

    static void Seat(GameObject vehicle, Transform parent, string name, Vector3 at, bool bike)
    {
        var seat = Child(name, parent);
        seat.localPosition = at;
        var keeper = vehicle.AddComponent<TrafficDriverSeat>();
        keeper.seat = seat;
        keeper.bike = bike;
    }

    static void BrakeZone(GameObject car, TrafficMemberAI member)
    {
        var zone = Child("BrakeZone", car.transform);
        var hull = MemberSize.Of(car);
        zone.localPosition = new Vector3(0f, brakeZoneSize.Y / 2f, hull.max.Z + brakeZoneSize.Z / 2f);
        var brake = zone.gameObject.AddComponent<TrafficCarBrake>();
        brake.car = member;
        brake.size = brakeZoneSize;
    }

    static Transform Child(string name, Transform parent)
    {
        var child = parent.gameObject.scene is null ? GameObject.CreateTemplate(name) : new GameObject(name);
        child.transform.SetParent(parent, false);
        return child.transform;
    }
}
