using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Planes;

/// <summary>
/// The drive source of planes: a plane waits kinematic on its stand; taken, it starts on the ground
/// (taxiing as a car, the thrust slider at its minimum) and its <see cref="ControlSwitch"/> hands it
/// to the flight model and back; the plane camera rides behind it. Left 50 m behind, it goes back
/// to its pool.
/// </summary>
public sealed class PlaneDriveSource : DriveSource
{
    public const string DrivingPlaneEvent = "DrivingPlane";
    public const float FarDistance = 50f;

    public ControlSwitch? m_ControlSwitch;
    public Rigidbody? rigid;
    public Health? health;
    public float threshold = 1f;
    public Transform? firePoint;
    public GameObject? mapIcon;
    public GameObject? fanBlade;
    public GameObject? myparticles;
    public int mycounter;

    /// <summary>The drawn plane, which the flight model leans.</summary>
    public Transform? graphics;

    JetCamera? planeCamera;
    bool inert;

    public override PlayerMode Mode => PlayerMode.Plane;

    public override float speedKmh => rigid is null ? 0f : rigid.velocity.Length() * WheeledDrive.MetresPerSecondToKmh;

    public override bool hasNitro => false;

    protected override void Awake()
    {
        base.Awake();
        midWait = 2f;
        rigid ??= GetComponent<Rigidbody>();
        health ??= GetComponent<Health>();
        m_ControlSwitch ??= GetComponent<ControlSwitch>();
        if (m_IgnoreColliders.Count == 0)
            m_IgnoreColliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        if (m_ControlSwitch is null)
        {
            Log.Error($"{nameof(PlaneDriveSource)} on '{name}' has no control switch: the plane stays inert");
            inert = true;
            return;
        }
        m_ControlSwitch.enabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (graphics is not null)
            graphics.localRotation = Quaternion.Identity;
        health?.ResetHealth();
        if (rigid is not null && m_Character is null)
            rigid.isKinematic = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FreePointLater();
        health?.ResetHealth();
        if (rigid is null)
            return;
        rigid.velocity = Vector3.Zero;
        rigid.angularVelocity = Vector3.Zero;
        rigid.isKinematic = true;
    }

    public override void EnterVehicle(GameObject character)
    {
        if (CityEffects.Instance is { } effects && firePoint is not null)
            effects.firePoint = firePoint;
        m_ControlSwitch?.audio?.Play();
        StopDistanceCheck();
        Mark(VehicleTags.Player, VehicleLayers.Driven);
        character.tag = VehicleTags.CarPlayer;
        if (rigid is not null)
            rigid.isKinematic = false;
        if (TessikController.manager is { } city)
            city.threshold = threshold;
        IgnoreCharacter(character, true);
    }

    public override void EnteredVehicle(GameObject character)
    {
        TakeMode();
        Show(mapIcon, false);
        mycounter++;
        Show(myparticles, false);
        BeginDriving(character);
        EnableDisableVehicle(true);
        SeatFigure(true);
        AfterSeated(DrivingPlaneEvent);
    }

    /// <summary>The switch on, on the ground, and the plane camera behind the plane; or all of it off.</summary>
    public void EnableDisableVehicle(bool enable)
    {
        SwitchControls(enable);
        Show(fanBlade, enable);
        if (inert || m_ControlSwitch is not { } controls)
            return;
        controls.enabled = enable;
        controls.DisableConstrollers();
        var eye = Host?.Modes[PlayerMode.Plane].cameraObject;
        planeCamera = eye?.GetComponent<JetCamera>();
        if (planeCamera is not null)
        {
            planeCamera.target = enable ? controls.target : null;
            planeCamera.graphics = graphics;
            planeCamera.onSurface = true;
            if (controls.airPlaneController is { } flight)
                flight.planeCamera = planeCamera;
            if (enable && controls.target is { } target)
                planeCamera.transform.SetPositionAndRotation(target.position, target.rotation);
        }
        Show(Host?.Modes[PlayerMode.OnFoot].cameraObject, !enable);
        Show(eye, enable);
    }

    // The switch puts the car controller away itself.
    public override void DisableCarController()
    {
    }

    public override void ExitVehicle(GameObject character)
    {
        Host?.LeaveMode();
        m_ControlSwitch?.audio?.Stop();
        EnableDisableVehicle(false);
        EndDriving();
        SeatFigure(false);
    }

    public override void ExitedVehicle(GameObject character)
    {
        Show(mapIcon, true);
        Mark(VehicleTags.TrafficCar, gameObject.layer);
        OfficerOnFoot(character);
        if (gameObject.activeInHierarchy)
            StartDistanceCheck(FarDistance);
        Show(myparticles, true);
        Invoke(nameof(ResetCarPosition), ResetCarPositionDelay);
    }

    // Out of the world even where the scene has no pool for it.
    protected override void WhenLeftFarBehind()
    {
        base.WhenLeftFarBehind();
        gameObject.SetActive(false);
    }
}
