using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// Burnt-out vehicles in pieces, made from the vehicle models: the body is the main part, and
/// wheels, doors and rotors come off as parts of their own. A car's parts are turned so that their
/// forward points away from the car's middle (their drawing turned back), so they fly outwards.
/// </summary>
public static class WreckPrefabs
{
    public const string CarName = "DestructiveCar";
    public const string BikeName = "DestructiveBike";
    public const string HeliName = "DestructiveHeli";
    public const string PlaneName = "DestructivePlane";
    public const string TankName = "DestructiveTank";
    const string DrawingName = "Drawing";
    const string BlastName = "Blast";
    static readonly Vector3 blastHeight = new(0f, 0.8f, 0f);

    const float CarBodyMass = 1800f;
    const float CarWheelMass = 60f;
    const float CarDoorMass = 50f;
    const float BikeBodyMass = 500f;
    const float BikeWheelMass = 40f;
    const float BikeBasicForce = 500f;
    const float BikeTyreForce = 150f;
    const float HeliBodyMass = 3000f;
    const float HeliRotorMass = 80f;
    const float PlaneBodyMass = 1800f;
    const float PlanePropellerMass = 30f;
    const float TankBodyMass = 20000f;
    const float TankTurretMass = 6000f;
    // As hard as a car is thrown for the hull's weight; the turret flies higher.
    const float TankBasicForce = 20000f;
    const float TankTurretForce = 40000f;

    static readonly string[] carParts = [.. VehicleNodes.CarWheels, VehicleNodes.DoorLeft, VehicleNodes.DoorRight];

    public static GameObject Car() =>
        Wreck<DestructiveCar>(CarName, VehiclePrefabs.Car(CarLiveries.Private[0]), CarBodyMass, carParts,
            name => name is VehicleNodes.DoorLeft or VehicleNodes.DoorRight ? CarDoorMass : CarWheelMass, outwards: true);

    public static GameObject Bike()
    {
        var wreck = Wreck<DestructiveBike>(BikeName, VehiclePrefabs.Motorbike(), BikeBodyMass,
            [VehicleNodes.WheelFront, VehicleNodes.WheelRear, VehicleNodes.Handlebar], _ => BikeWheelMass, outwards: false);
        var bike = wreck.GetComponent<DestructiveBike>()!;
        bike.basicForce = BikeBasicForce;
        bike.tyreForce = BikeTyreForce;
        return wreck;
    }

    public static GameObject Heli() =>
        Wreck<DestructiveHeli>(HeliName, VehiclePrefabs.Helicopter(), HeliBodyMass,
            [VehicleNodes.MainRotor, VehicleNodes.TailRotor], _ => HeliRotorMass, outwards: false);

    public static GameObject Plane() =>
        Wreck<DestructivePlane>(PlaneName, VehiclePrefabs.Plane(), PlaneBodyMass,
            [VehicleNodes.Propeller], _ => PlanePropellerMass, outwards: false);

    public static GameObject Tank()
    {
        var wreck = Wreck<DestructiveTank>(TankName, VehiclePrefabs.Tank(), TankBodyMass,
            [VehicleNodes.Turret], _ => TankTurretMass, outwards: false);
        var tank = wreck.GetComponent<DestructiveTank>()!;
        tank.basicForce = TankBasicForce;
        tank.tyreForce = TankTurretForce;
        return wreck;
    }

    static GameObject Wreck<T>(string name, GameObject model, float bodyMass, IReadOnlyList<string> partNames, Func<string, float> partMass, bool outwards)
        where T : DestructiveWreck, new()
    {
        var root = GameObject.CreateTemplate(name);
        var wreck = root.AddComponent<T>();
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.material = PrefabMaterials.Charred;

        // The body takes everything that is not a loose part (light bars, signs).
        var body = model.transform.Find(VehicleNodes.Body)!.gameObject;
        body.transform.SetParent(root.transform, false);
        var loose = new List<GameObject>();
        foreach (var partName in partNames)
            if (model.transform.Find(partName) is { } node)
                loose.Add(Part(root.transform, node, outwards));
        foreach (var rest in model.transform.Children.ToArray())
            rest.SetParent(body.transform, false);

        Add(wreck, root.transform, body, PartRig.Loose(body, bodyMass));
        foreach (var part in loose)
            Add(wreck, root.transform, part, PartRig.Loose(part, partMass(part.name)));
        wreck.blast = Blast(root.transform);
        // Copies wait in their holder; the blast belongs to the moment one is placed and shown.
        root.SetActive(false);
        return root;
    }

    static ParticleBurst Blast(Transform root)
    {
        var node = PartRig.Marker(BlastName, root);
        node.localPosition = blastHeight;
        var blast = node.gameObject.AddComponent<ParticleBurst>();
        blast.maxParticles = 72;
        blast.lifetime = 0.8f;
        blast.minSpeed = 3f;
        blast.maxSpeed = 9f;
        blast.spreadAngle = 80f;
        blast.startSize = 0.9f;
        blast.endSize = 2.2f;
        blast.gravity = new Vector3(0f, 2f, 0f);
        blast.startColor = Color.FromBytes(255, 210, 90);
        blast.endColor = Color.FromBytes(120, 100, 80, 0);
        return blast;
    }

    // A pivot where the piece was; facing outwards when asked, its drawing turned back to look the same.
    static GameObject Part(Transform root, Transform node, bool outwards)
    {
        var part = GameObject.CreateTemplate(node.gameObject.name);
        part.transform.SetParent(root, false);
        part.transform.localPosition = node.localPosition;
        var away = node.localPosition with { Y = 0f };
        var turn = outwards && away.LengthSquared() > 0f ? Transform.LookRotation(Vector3.Normalize(away), Vector3.UnitY) : Quaternion.Identity;
        part.transform.localRotation = turn;
        node.gameObject.name = DrawingName;
        node.SetParent(part.transform, false);
        node.localPosition = Vector3.Zero;
        node.localRotation = Quaternion.Inverse(turn) * node.localRotation;
        return part;
    }

    static void Add(DestructiveWreck wreck, Transform root, GameObject part, Rigidbody body)
    {
        wreck.objects.Add(part);
        wreck.rigids.Add(body);
        wreck.realPosition.Add(PartRig.RestMarker(part, root));
    }
}
