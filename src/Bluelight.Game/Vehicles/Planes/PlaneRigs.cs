using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Game.Vehicles.Weapons;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Planes;

/// <summary>
/// The plane the player takes, as a pool template: a car on its three-wheel gear for taxiing (no
/// handbrake, so it rolls free while the flight model has it), the flight model, the switch
/// between them, the crash rule, and the drawn model and propeller under one pivot that the flight
/// model leans, and the gun in its nose.
/// </summary>
public static class PlaneRigs
{
    public const string GraphicsName = "Graphics";
    public const string SurfaceCheckName = "SurfaceCheck";
    public const string CameraTargetName = "CameraTarget";
    public const string FirePointName = "FirePoint";
    public const float PlaneHealth = 200f;

    static readonly Vector3 noseGear = new(0.12f, 0.28f, 2.5f);
    static readonly Vector3 mainGear = new(1.25f, 0.28f, -0.05f);
    // The pilot sits on the right, and gets in and out under the wing on that side.
    static readonly Vector3 seat = new(0.3f, 1.0f, 1.3f);
    static readonly Vector3 door = new(1.7f, 0.9f, 1.3f);
    static readonly Vector3 exit = new(2.4f, 0.2f, 1.3f);

    // Solid where it is drawn: the fuselage over the gear, the wing high enough to walk under, the tailplane.
    static readonly (Vector3 center, Vector3 size)[] solids =
    [
        (new Vector3(0f, 1.55f, -0.5f), new Vector3(1.2f, 1.3f, 8.4f)),
        (new Vector3(0f, 2.3f, 0.6f), new Vector3(10.4f, 0.16f, 1.5f)),
        (new Vector3(0f, 2.3f, -4.2f), new Vector3(3.4f, 1.3f, 1f)),
    ];
    static readonly Vector3 surfaceCheck = new(0f, 0.6f, 0.2f);
    static readonly Vector3 cameraTarget = new(0f, 4f, -14f);
    const float CameraPitch = 8f;
    static readonly Vector3 firePoint = new(0f, 1.2f, 4.2f);

    public static GameObject Plane()
    {
        var plane = VehiclePrefabs.Plane();
        Pivot(plane.transform, VehicleNodes.WheelFrontLeft, noseGear with { X = -noseGear.X });
        Pivot(plane.transform, VehicleNodes.WheelFrontRight, noseGear);
        Pivot(plane.transform, VehicleNodes.WheelRearLeft, mainGear with { X = -mainGear.X });
        Pivot(plane.transform, VehicleNodes.WheelRearRight, mainGear);
        var car = VehicleRigs.MakeDrivableCar(plane, VehicleTunings.Car(VehicleTunings.PlaneGround));
        foreach (var wheel in car.wheels)
            wheel.handbrake = false;
        car.enabled = false;
        plane.AddComponent<CarKeyboardInput>().enabled = false;
        var body = plane.GetComponent<Rigidbody>()!;
        body.isKinematic = true;
        Shape(plane);

        var graphics = Pivot(plane.transform, GraphicsName, Vector3.Zero);
        plane.transform.Find(VehicleNodes.Body)?.SetParent(graphics, false);
        var propeller = plane.transform.Find(VehicleNodes.Propeller);
        propeller?.SetParent(graphics, false);

        var tuning = VehicleTunings.Airplane();
        var flight = plane.AddComponent<Airplane>();
        flight.tuning = tuning;
        flight.rb = body;
        flight.graphics = graphics;
        flight.enabled = false;

        var controls = plane.AddComponent<ControlSwitch>();
        controls.groundController = car;
        controls.airPlaneController = flight;
        controls.rigid = body;
        controls.onSurfaceCheckPoint = Pivot(plane.transform, SurfaceCheckName, surfaceCheck);
        controls.propeller = propeller;
        controls.audio = EngineSound(plane);
        var eye = Pivot(plane.transform, CameraTargetName, cameraTarget);
        eye.localEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        controls.target = eye;

        // Rigged as a car it has a car's health and wreck: it takes more, and leaves a plane's wreck.
        plane.GetComponent<Health>()!.maxHealth = PlaneHealth;
        plane.GetComponent<VehicleWreck>()!.kind = WreckKind.Plane;
        var crash = plane.AddComponent<Explode>();
        crash.collideVelocity = tuning.CollideVelocity;

        var source = plane.AddComponent<PlaneDriveSource>();
        source.m_DriverLocation = Pivot(plane.transform, PlayerVehicleRigs.DriverLocationName, seat);
        source.doorOffset = door;
        source.exitOffset = exit;
        source.graphics = graphics;
        source.firePoint = Pivot(plane.transform, FirePointName, firePoint);
        source.mapIcon = AircraftMapIcon.OnPlane(plane.transform);
        var gun = plane.AddComponent<PlaneGun>();
        gun.firePoint = source.firePoint;
        gun.audioSource = GunSound(plane);
        gun.tracer = GunShot.Tracer(plane);
        gun.enabled = false;
        plane.AddComponent<MPooler>().poolName = PoolName.PlanePool;
        plane.tag = VehicleTags.TrafficCar;
        return plane;
    }

    // The rig's one box round the whole model becomes the fuselage; the wing and tailplane get boxes of their own.
    static void Shape(GameObject plane)
    {
        var fuselage = plane.GetComponent<BoxCollider>()!;
        (fuselage.center, fuselage.size) = solids[0];
        foreach (var (center, size) in solids.AsSpan(1))
        {
            var box = plane.AddComponent<BoxCollider>();
            box.center = center;
            box.size = size;
        }
    }

    static AudioSource GunSound(GameObject plane)
    {
        var source = plane.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundId.Rifle);
        source.playOnAwake = false;
        return source;
    }

    static AudioSource EngineSound(GameObject plane)
    {
        var holder = GameObject.CreateTemplate("EngineSound");
        holder.transform.SetParent(plane.transform, false);
        var source = holder.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundId.EngineLoop);
        source.loop = true;
        source.playOnAwake = false;
        return source;
    }

    static Transform Pivot(Transform parent, string name, Vector3 at)
    {
        var node = GameObject.CreateTemplate(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = at;
        return node.transform;
    }
}
