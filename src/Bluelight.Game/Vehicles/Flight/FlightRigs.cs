using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Game.Vehicles.Weapons;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Flight;

/// <summary>
/// The hovering craft the player takes, as pool templates: the police helicopter (its rotor spun
/// by the hover controller, tilt points at the nose and the sides) and the jetpack (nozzles that
/// swivel, flames while flying, a ground probe that ignores the craft itself).
/// </summary>
public static class FlightRigs
{
    public const string FrontTiltName = "FrontTilt";
    public const string RightTiltName = "RightTilt";
    public const string LeftTiltName = "LeftTilt";
    public const string FirePointName = "FirePoint";
    public const string AimOriginName = "AimOrigin";

    /// <summary>High and well back, to see the streets ahead over the nose.</summary>
    public static readonly ChaseCameraTuning HelicopterCamera = ChaseCameraTuning.Default with
    {
        Distance = 15f, Height = 4.5f, PivotHeight = 2f, DistancePerSpeed = 0.12f, MinDistance = 3f, FullSpeed = 25f, MaxLookAhead = 6f,
    };

    /// <summary>Over the wearer's shoulder.</summary>
    public static readonly ChaseCameraTuning JetPackCamera = ChaseCameraTuning.Default with
    {
        Distance = 5.5f, Height = 1.4f, PivotHeight = 1.6f, MinDistance = 1f, FullSpeed = 15f,
    };

    public const float JetPackHealth = 100f;

    // The pilot sits on the right, and gets in and out on that side.
    static readonly Vector3 heliSeat = new(0.4f, 0.75f, 1f);
    static readonly Vector3 heliDoor = new(1.9f, 0.9f, 0.8f);
    static readonly Vector3 heliExit = new(2.6f, 0.2f, 0.8f);
    static readonly Vector3 heliFirePoint = new(0f, 0.7f, 3.3f);
    static readonly Vector3 heliBodyCenter = new(0f, 1.45f, -1.4f);
    static readonly Vector3 heliBodySize = new(1.9f, 2.8f, 8.6f);
    static readonly Vector3 heliChinGun = new(0f, 0.35f, 2.6f);
    static readonly Vector3 jetDoor = new(0f, 0.9f, -1.1f);
    static readonly Vector3 jetExit = new(0f, 0.1f, -1.4f);
    static readonly Vector3 jetBodyCenter = new(0f, 0.95f, -0.2f);
    static readonly Vector3 jetBodySize = new(0.7f, 1.8f, 0.7f);
    static readonly Vector3 jetFirePoint = new(0.35f, 1.3f, 0.5f);

    /// <summary>A helicopter of the airfield's pool, waiting kinematic on its pad.</summary>
    public static GameObject Helicopter()
    {
        var heli = VehiclePrefabs.Helicopter();
        var body = Body(heli, JetPackDriveSource.ParkedMass);
        Box(heli, heliBodyCenter, heliBodySize);
        var controller = heli.AddComponent<HoverFlightController>();
        controller.Use(VehicleTunings.Hover(VehicleTunings.Helicopter));
        controller.rigidBody = body;
        if (heli.transform.Find(VehicleNodes.MainRotor) is { } rotor)
            controller.propellers.Add(rotor);
        controller.frontTilt = Node(heli.transform, FrontTiltName, new Vector3(0f, 1f, 3f));
        controller.rightTilt = Node(heli.transform, RightTiltName, new Vector3(1.5f, 1f, 0f));
        controller.leftTilt = Node(heli.transform, LeftTiltName, new Vector3(-1.5f, 1f, 0f));
        controller.flyingSound = EngineSound(heli, pitch: 0.6f);

        var source = heli.AddComponent<JetPackDriveSource>();
        source.isJetPack = false;
        source.cameraConfig = HelicopterCamera;
        source.m_DriverLocation = Node(heli.transform, PlayerVehicleRigs.DriverLocationName, heliSeat);
        source.doorOffset = heliDoor;
        source.exitOffset = heliExit;
        source.firePoint = Node(heli.transform, FirePointName, heliFirePoint);
        source.flyingAudioSource = controller.flyingSound;
        source.heliIcon = AircraftMapIcon.OnHelicopter(heli.transform);
        var aim = Launcher(heli, source.firePoint, heliFirePoint);
        ChinGun(heli, aim);
        VehicleWreck.Attach(heli, WreckKind.Heli);
        heli.AddComponent<MPooler>().poolName = PoolName.HeliPool;
        heli.tag = VehicleTags.TrafficCar;
        return heli;
    }

    /// <summary>A jetpack on its rack; its probe looks for the ground under everything but the craft being flown.</summary>
    public static GameObject JetPack()
    {
        var jet = JetPackModel.Build();
        var body = Body(jet, JetPackDriveSource.ParkedMass);
        body.freezeRotation = false;
        Box(jet, jetBodyCenter, jetBodySize);
        var controller = jet.AddComponent<HoverFlightController>();
        controller.Use(VehicleTunings.Hover(VehicleTunings.JetPack));
        controller.rigidBody = body;
        controller.frontTilt = Node(jet.transform, FrontTiltName, new Vector3(0f, 1.2f, 0.4f));
        controller.rightTilt = Node(jet.transform, RightTiltName, new Vector3(0.4f, 1.2f, 0f));
        controller.leftTilt = Node(jet.transform, LeftTiltName, new Vector3(-0.4f, 1.2f, 0f));
        controller.flyingSound = EngineSound(jet, pitch: 1.4f);

        var source = jet.AddComponent<JetPackDriveSource>();
        source.isJetPack = true;
        source.ignoreMask = Bluelight.Engine.Physics.Physics.AllLayers & ~VehicleLayers.Mask(VehicleLayers.Driven);
        source.cameraConfig = JetPackCamera;
        source.m_DriverLocation = Node(jet.transform, PlayerVehicleRigs.DriverLocationName, Vector3.Zero);
        source.doorOffset = jetDoor;
        source.exitOffset = jetExit;
        source.firePoint = Node(jet.transform, FirePointName, jetFirePoint);
        source.flyingAudioSource = controller.flyingSound;
        Launcher(jet, source.firePoint, jetFirePoint);
        source.leftNitorBall = jet.transform.Find(JetPackModel.LeftNozzle);
        source.rightNitorBall = jet.transform.Find(JetPackModel.RightNozzle);
        source.leftNitro = source.leftNitorBall?.Find(JetPackModel.LeftFlame)?.gameObject;
        source.rightNitro = source.rightNitorBall?.Find(JetPackModel.RightFlame)?.gameObject;
        // The nozzles swivel from straight down: 30° of pitch per unit of speed at most, 20° of roll.
        source.leftNitroBallRotation = Node(jet.transform, "LeftNozzleReference", Vector3.Zero, new Vector3(3f, 0f, 4f));
        source.rightNitroBallRotation = Node(jet.transform, "RightNozzleReference", Vector3.Zero, new Vector3(3f, 0f, 4f));
        jet.AddComponent<Health>().maxHealth = JetPackHealth;
        jet.tag = VehicleTags.TrafficCar;
        return jet;
    }

    // The rocket launcher at the muzzle; the aim-assist cone looks straight ahead from there, however the muzzle turns to aim.
    static Transform Launcher(GameObject craft, Transform muzzle, Vector3 at)
    {
        var launcher = craft.AddComponent<FireRocket>();
        launcher.firePoint = muzzle;
        launcher.orgionalFireRotation = Node(craft.transform, AimOriginName, at);
        launcher.shootingAudioSource = LauncherSound.On(craft);
        launcher.enabled = false;
        return launcher.orgionalFireRotation;
    }

    // The machine gun under the nose, locking on through the launcher's cone.
    static void ChinGun(GameObject heli, Transform aimOrigin)
    {
        var (_, muzzle) = MachineGunModel.Mount(heli.transform, "ChinGun", heliChinGun);
        var gun = heli.AddComponent<FireGun>();
        gun.firePoint = muzzle;
        gun.orgionalFireRotation = aimOrigin;
        gun.audioSource = GunSound.On(heli);
        gun.tracer = GunShot.Tracer(heli);
        gun.startClip = GunSound.Clack;
        gun.loopShooting = GunSound.Rattle;
        gun.endClip = GunSound.Clack;
        gun.enabled = false;
    }

    static Rigidbody Body(GameObject craft, float mass)
    {
        var body = craft.AddComponent<Rigidbody>();
        body.mass = mass;
        body.isKinematic = true;
        body.keepAwake = true;
        return body;
    }

    static void Box(GameObject craft, Vector3 center, Vector3 size)
    {
        var box = craft.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
    }

    // The engine's hum on a child of its own, handed to the hover controller.
    static AudioSource EngineSound(GameObject craft, float pitch)
    {
        var holder = GameObject.CreateTemplate("EngineSound");
        holder.transform.SetParent(craft.transform, false);
        var source = holder.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundId.EngineLoop);
        source.loop = true;
        source.playOnAwake = false;
        source.pitch = pitch;
        return source;
    }

    static Transform Node(Transform parent, string name, Vector3 at, Vector3? euler = null)
    {
        var node = GameObject.CreateTemplate(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = at;
        if (euler is { } angles)
            node.transform.localEulerAngles = angles;
        return node.transform;
    }
}
