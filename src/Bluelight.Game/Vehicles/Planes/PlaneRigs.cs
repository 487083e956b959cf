using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Planes;

/// <summary>
/// The plane the player takes, as a pool template: a car on its three-wheel gear for taxiing (no
/// handbrake, so it rolls free while the flight model has it), the flight model, the switch
/// between them, the crash rule, and the drawn model and propeller under one pivot that the flight
/// model leans.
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
    static readonly Vector3 seat = new(-0.3f, 1.0f, 1.3f);
    static readonly Vector3 door = new(-1.7f, 0.9f, 1.3f);
    static readonly Vector3 exit = new(-2.4f, 0.2f, 1.3f);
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

        var health = plane.AddComponent<Health>();
        health.maxHealth = PlaneHealth;
        var crash = plane.AddComponent<Explode>();
        crash.collideVelocity = tuning.CollideVelocity;

        var source = plane.AddComponent<PlaneDriveSource>();
        source.m_DriverLocation = Pivot(plane.transform, PlayerVehicleRigs.DriverLocationName, seat);
        source.doorOffset = door;
        source.exitOffset = exit;
        source.graphics = graphics;
        source.firePoint = Pivot(plane.transform, FirePointName, firePoint);
        plane.AddComponent<MPooler>().poolName = PoolName.PlanePool;
        plane.tag = VehicleTags.TrafficCar;
        return plane;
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
