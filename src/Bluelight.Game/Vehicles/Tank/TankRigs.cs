using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Game.Vehicles.Weapons;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Tank;

/// <summary>
/// The tank the player takes, as a pool template: driven as a car on four ray-cast wheels hidden
/// in its tracks, road wheels of its own that turn with them, the turret that follows the view
/// and a muzzle at the end of the barrel.
/// </summary>
public static class TankRigs
{
    public const string FiringPointName = "FiringPoint";
    public const string FireRotationName = "FireRotation";
    public const float TankHealth = 1000f;

    /// <summary>Further back and higher than a car's, to see over the turret.</summary>
    public static readonly ChaseCameraTuning Camera = ChaseCameraTuning.Default with { Distance = 10f, Height = 2.6f, PivotHeight = 2.2f, MinDistance = 3f };

    const float TrackX = 1.35f;
    const float AxleZ = 2.2f;
    const float RoadWheelRadius = 0.31f;
    const int RoadWheels = 5;
    const float RoadWheelSpacing = 1.2f;
    static readonly Vector3 seat = new(0f, 1.4f, 0f);
    static readonly Vector3 door = new(-2.3f, 0.9f, 0f);
    static readonly Vector3 exit = new(-2.9f, 0.2f, 0f);
    static readonly Vector3 muzzle = new(0f, 0f, 4.4f);
    static readonly Vector3 roofGun = new(-0.5f, 0.95f, -0.4f);

    /// <summary>The roof gun's pitch limits: up, down.</summary>
    static readonly Vector2 roofGunPitch = new(30f, -8f);

    public static GameObject Tank()
    {
        var tank = VehiclePrefabs.Tank();
        var tuning = VehicleTunings.Car(VehicleTunings.Tank);
        foreach (var (name, x, z) in (ReadOnlySpan<(string, float, float)>)
            [(VehicleNodes.WheelFrontLeft, -TrackX, AxleZ), (VehicleNodes.WheelFrontRight, TrackX, AxleZ), (VehicleNodes.WheelRearLeft, -TrackX, -AxleZ), (VehicleNodes.WheelRearRight, TrackX, -AxleZ)])
            Pivot(tank.transform, name, new Vector3(x, tuning.WheelRadius, z));
        var car = VehicleRigs.MakeDrivableCar(tank, tuning);
        car.enabled = false;
        tank.AddComponent<CarKeyboardInput>().enabled = false;
        tank.GetComponent<Rigidbody>()!.isKinematic = true;

        var wheels = tank.AddComponent<TankWheels>();
        wheels.leftDriveWheel = Array.IndexOf(VehicleNodes.CarWheels, VehicleNodes.WheelRearLeft);
        wheels.rightDriveWheel = Array.IndexOf(VehicleNodes.CarWheels, VehicleNodes.WheelRearRight);
        wheels.roadWheelRadius = RoadWheelRadius;
        wheels.leftTrack = tank.transform.Find(VehicleNodes.TrackLeft)?.GetComponent<MeshRenderer>();
        wheels.rightTrack = tank.transform.Find(VehicleNodes.TrackRight)?.GetComponent<MeshRenderer>();
        wheels.gun = tank.transform.Find(VehicleNodes.Turret);
        wheels.enabled = false;
        var wheelMesh = RoadWheelMesh();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var i = 0; i < RoadWheels; i++)
            {
                var z = (i - (RoadWheels - 1) / 2f) * RoadWheelSpacing;
                var node = PrefabNode.Drawn($"RoadWheel{(side < 0f ? 'L' : 'R')}{i}", tank.transform, new Vector3(side * (TrackX + 0.38f), 0.36f, z), wheelMesh);
                (side < 0f ? wheels.leftRoadWheels : wheels.rightRoadWheels).Add(node.transform);
            }

        var source = tank.AddComponent<TankDriveSource>();
        source.m_CarController = car;
        source.tankWheels = wheels;
        source.cameraConfig = Camera;
        source.m_DriverLocation = Pivot(tank.transform, PlayerVehicleRigs.DriverLocationName, seat);
        source.doorOffset = door;
        source.exitOffset = exit;
        var barrel = wheels.gun?.Find(VehicleNodes.Barrel);
        source.firingPoint = Pivot(barrel ?? tank.transform, FiringPointName, muzzle);
        var launcher = tank.AddComponent<FireTankRocket>();
        launcher.firePoint = source.firingPoint;
        launcher.orgionalFireRotation = source.firingPoint;
        launcher.fireRotation = Pivot(barrel ?? tank.transform, FireRotationName, muzzle);
        launcher.shootingAudioSource = LauncherSound.On(tank);
        launcher.enabled = false;
        RoofGun(tank, wheels.gun ?? tank.transform);
        // Rigged as a car, it has a car's health and wreck: a tank takes ten times the punishment and leaves a tank's wreck.
        tank.GetComponent<Health>()!.maxHealth = TankHealth;
        tank.GetComponent<VehicleWreck>()!.kind = WreckKind.Tank;
        tank.AddComponent<MPooler>().poolName = PoolName.PlayerCarPool;
        tank.tag = VehicleTags.TrafficCar;
        return tank;
    }

    // A machine gun on the turret's roof: the turret already turns with the view, so the mouse only raises and lowers it.
    static void RoofGun(GameObject tank, Transform turret)
    {
        var (swivel, muzzle) = MachineGunModel.Mount(turret, "RoofGun", roofGun);
        var gun = tank.AddComponent<TurretGun>();
        gun.barrel = swivel;
        gun.firePoint = muzzle;
        gun.sensitivity = new Vector2(0f, gun.sensitivity.Y);
        gun.clampValue = roofGunPitch;
        gun.audioSource = GunSound.On(tank);
        gun.tracer = GunShot.Tracer(tank);
        gun.startClip = GunSound.Clack;
        gun.loopShooting = GunSound.Rattle;
        gun.endClip = GunSound.Clack;
        gun.enabled = false;
    }

    // A road wheel's face with a spoke across it, so its turning shows.
    static Mesh RoadWheelMesh()
    {
        var mesh = new MeshBuilder();
        mesh.Cylinder(MeshBuilder.Place(Vector3.Zero, new Vector3(RoadWheelRadius * 2f, 0.08f, RoadWheelRadius * 2f), AxisTurns.UpToX), WorldPalette.PaintOliveDark, Facets.Round);
        mesh.Box(new Vector3(0f, 0f, 0f), new Vector3(0.1f, RoadWheelRadius * 1.6f, 0.12f), WorldPalette.IronDark);
        return mesh.Build("Tank.RoadWheel");
    }

    static Transform Pivot(Transform parent, string name, Vector3 at)
    {
        var node = GameObject.CreateTemplate(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = at;
        return node.transform;
    }
}
