using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// Turns vehicle prefabs (or their instances) into things that drive: a chassis body with a box
/// round the drawn body, ray-cast wheels from the named wheel pivots, and the controller. Traffic,
/// the drive sources and the test track all build their vehicles through here.
/// </summary>
public static class VehicleRigs
{
    public const string NosFlameName = "NosFlame";
    public const string LeanName = "Lean";
    public const string SeatName = "Seat";

    static readonly Vector3 flameSize = new(0.24f, 0.8f, 0.24f);
    static readonly Vector3 bikeBodySize = new(0.42f, 0.62f, 1.75f);
    static readonly Vector3 bikeBodyCenter = new(0f, 0.72f, 0f);
    static readonly Vector3 bikeSeat = new(0f, 0.9f, -0.25f);
    static readonly Vector3 bikeTyreBox = new(0.14f, 0.62f, 0.62f);
    static readonly Vector3 boatBodyCenter = new(0f, 0.55f, 0.15f);
    static readonly Vector3 boatBodySize = new(2.2f, 1.05f, 6.3f);
    const float BoatAngularDrag = 0.6f;
    const float RayClearance = 0.05f;

    /// <summary>A car with its four wheels (<see cref="VehicleNodes.CarWheels"/>), driven per the tuning, and a hidden nitro flame at the back.</summary>
    public static CarController MakeDrivableCar(GameObject car, CarTuning tuning)
    {
        var body = Chassis(car, tuning.Mass, tuning.CenterOfMassHeight);
        var hull = BodyBounds(car);
        Box(car, hull, tuning.WheelRadius + tuning.SuspensionTravel);
        var wheels = Wheels(car, tuning);
        foreach (var name in VehicleNodes.CarWheels)
            if (car.transform.Find(name) is { } pivot)
                AddWheel(wheels, pivot, tuning.Drivetrain);
        var controller = car.AddComponent<CarController>();
        controller.nosFlame = Flame(car.transform, new Vector3(0f, hull.min.Y + 0.15f, hull.min.Z - flameSize.Y / 2f));
        VehicleImpacts.Attach(car);
        VehicleWreck.Attach(car, WreckKind.Car);
        body.keepAwake = true;
        return controller;
    }

    /// <summary>
    /// A motorbike on its two wheels. The body, handlebar and wheels move under a lean pivot at the
    /// ground, so the bike leans about its tyres while its physics stays upright.
    /// </summary>
    public static MotorbikeController MakeDrivableMotorbike(GameObject bike, MotorbikeTuning tuning)
    {
        var drive = tuning.Drive;
        Chassis(bike, drive.Mass, drive.CenterOfMassHeight);
        var box = bike.AddComponent<BoxCollider>();
        box.center = bikeBodyCenter;
        box.size = bikeBodySize;

        var lean = Child(LeanName, bike.transform);
        var moving = new List<Transform>();
        foreach (var child in bike.transform.Children)
            if (child != lean.transform)
                moving.Add(child);
        foreach (var child in moving)
            child.SetParent(lean.transform, false);
        var seat = Child(SeatName, lean.transform);
        seat.transform.localPosition = bikeSeat;

        var wheels = Wheels(bike, drive);
        var controller = bike.AddComponent<MotorbikeController>();
        controller.tuning = tuning;
        controller.leanRoot = lean.transform;
        controller.enterLocation = seat.transform;
        controller.frontWheel = BikeWheel(wheels, lean.transform.Find(VehicleNodes.WheelFront), steers: true);
        controller.rearWheel = BikeWheel(wheels, lean.transform.Find(VehicleNodes.WheelRear), steers: false);
        VehicleWreck.Attach(bike, WreckKind.Bike);
        return controller;
    }

    /// <summary>A boat floating on water whose calm surface is at <paramref name="waterHeight"/>.</summary>
    public static BoatHull MakeDrivableBoat(GameObject boat, BoatTuning tuning, float waterHeight)
    {
        var body = Chassis(boat, tuning.Mass, tuning.CenterOfMassHeight);
        body.angularDrag = BoatAngularDrag;
        var box = boat.AddComponent<BoxCollider>();
        box.center = boatBodyCenter;
        box.size = boatBodySize;
        var hull = boat.AddComponent<BoatHull>();
        hull.tuning = tuning;
        hull.waterHeight = waterHeight;
        hull.motor = boat.transform.Find(VehicleNodes.Motor);
        return hull;
    }

    /// <summary>
    /// A trailer on its rear wheels (<see cref="VehicleNodes.WheelRearLeft"/> and right), with a
    /// hitch left disabled until the game couples it to a truck at <paramref name="kingpin"/>.
    /// </summary>
    public static TrailerHitch MakeTrailer(GameObject trailer, CarTuning tuning, Vector3 kingpin)
    {
        var body = Chassis(trailer, tuning.Mass, tuning.CenterOfMassHeight);
        Box(trailer, BodyBounds(trailer), tuning.WheelRadius + tuning.SuspensionTravel);
        var wheels = Wheels(trailer, tuning);
        foreach (var name in (ReadOnlySpan<string>)[VehicleNodes.WheelRearLeft, VehicleNodes.WheelRearRight])
            if (trailer.transform.Find(name) is { } pivot)
                AddWheel(wheels, pivot, drivetrain: null);
        var hitch = trailer.AddComponent<TrailerHitch>();
        hitch.kingpin = kingpin;
        hitch.enabled = false;
        body.keepAwake = true;
        return hitch;
    }

    static Rigidbody Chassis(GameObject vehicle, float mass, float centerHeight)
    {
        var body = vehicle.AddComponent<Rigidbody>();
        body.mass = mass;
        body.keepAwake = true;
        body.centerOfMass = new Vector3(0f, centerHeight, 0f);
        return body;
    }

    static VehicleWheels Wheels(GameObject vehicle, CarTuning tuning)
    {
        var wheels = vehicle.AddComponent<VehicleWheels>();
        wheels.tuning = tuning;
        return wheels;
    }

    // The drawn body's box, its floor clear above the wheels' rays (which start at the top of
    // their travel), so that only the wheels touch the ground on a bump.
    static void Box(GameObject vehicle, Bounds hull, float rayStart)
    {
        var low = MathF.Max(hull.min.Y, rayStart + RayClearance);
        var box = vehicle.AddComponent<BoxCollider>();
        box.center = new Vector3(hull.center.X, (low + hull.max.Y) / 2f, hull.center.Z);
        box.size = new Vector3(hull.size.X, hull.max.Y - low, hull.size.Z);
    }

    static Bounds BodyBounds(GameObject vehicle)
    {
        var node = vehicle.transform.Find(VehicleNodes.Body);
        if (node?.GetComponent<MeshRenderer>() is not { mesh: { } mesh })
            throw new InvalidOperationException($"{vehicle.name} has no drawn {VehicleNodes.Body}");
        return mesh.bounds.Transformed(Matrix4x4.CreateTranslation(node.localPosition));
    }

    // Front wheels steer, rear ones hold the handbrake; the drivetrain says which the engine turns.
    static WheelCollider AddWheel(VehicleWheels wheels, Transform pivot, Drivetrain? drivetrain)
    {
        var anchor = pivot.localPosition;
        var front = anchor.Z > 0f;
        var wheel = wheels.Add(new WheelCollider(pivot.gameObject.name, anchor)
        {
            visual = pivot,
            steers = front && drivetrain is not null,
            handbrake = !front,
            driven = drivetrain switch
            {
                Drivetrain.All => true,
                Drivetrain.Front => front,
                Drivetrain.Rear => !front,
                _ => false,
            },
            side = MathF.Sign(anchor.X),
            axle = front ? 0 : 1,
        });
        return wheel;
    }

    static BikeWheel BikeWheel(VehicleWheels wheels, Transform? pivot, bool steers)
    {
        if (pivot is null)
            throw new InvalidOperationException("The motorbike is missing a wheel");
        var wheel = wheels.Add(new WheelCollider(pivot.gameObject.name, pivot.localPosition)
        {
            visual = pivot,
            steers = steers,
            driven = !steers,
            handbrake = !steers,
            axle = steers ? 0 : 1,
        });
        var box = pivot.gameObject.AddComponent<BoxCollider>();
        box.size = bikeTyreBox;
        box.enabled = false;
        return new BikeWheel(wheel) { boxCollider = box };
    }

    static GameObject Flame(Transform car, Vector3 at)
    {
        var mesh = new MeshBuilder()
            .Cone(MeshBuilder.Place(Vector3.Zero, flameSize, AxisTurns.UpToBack), WorldPalette.ConeOrange, Facets.Thin)
            .Build(NosFlameName);
        var flame = Child(NosFlameName, car);
        flame.transform.localPosition = at;
        PrefabNode.Draw(flame, mesh, PrefabMaterials.Glow);
        flame.SetActive(false);
        return flame;
    }

    // A template's pieces are templates too; a live vehicle's join its scene.
    static GameObject Child(string name, Transform parent)
    {
        var child = parent.gameObject.scene is null ? GameObject.CreateTemplate(name) : new GameObject(name);
        child.transform.SetParent(parent, false);
        return child;
    }
}
