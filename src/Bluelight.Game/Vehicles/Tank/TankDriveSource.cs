/*
 * Takes the tank through the stages of a drive: approached, entered, seated, left. Awake finds the
 * components on the same object, and the later stages switch physics, wheels, turret and controls.
 * EnteredVehicle and ExitVehicle both go through EnableDisableVehicle, which also gives the turret
 * its camera or takes it away. ExitedVehicle starts the distance check and schedules the position
 * reset.
 */
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Tank;

/// <summary>
/// The drive source of the tank: driven like a car behind the car camera, its turret following the
/// view and its road wheels turning, with the fire controls and the aim cursor on the HUD while
/// driven. The officer sits inside, out of sight. Left 50 m behind, it goes back to its pool.
/// </summary>
public sealed class TankDriveSource : DriveSource
{
    public const float FarDistance = 50f;

    public Rigidbody? rigid;
    public CarController? m_CarController;
    public ChaseCameraTuning cameraConfig = ChaseCameraTuning.Default;
    public BoxCollider? bottomCollider;
    public TankWheels? tankWheels;

    /// <summary>The launcher's muzzle, handed to the weapons while driven.</summary>
    public Transform? firingPoint;
    /// <summary>
    /// Copied into the city manager's own threshold in EnterVehicle, so a change made while driving
    /// has no effect until the next entry.
    /// </summary>
    public float threshold = 1f;

    CarKeyboardInput? keys;
    VehicleWheels? wheelSet;
    Health? health;
    /// <summary>
    /// Set in Awake when no car controller is found; SwitchController then returns false and the
    /// turret is given no camera.
    /// </summary>
    bool inert;

    public override PlayerMode Mode => PlayerMode.Tank;

    public override float speedKmh => m_CarController?.speed ?? 0f;

    public override bool hasNitro => false;

    protected override void Awake()
    {
        base.Awake();
        // These lookups fill only references that are still null, so what the rig assigned is
        // kept.
        rigid ??= GetComponent<Rigidbody>();
        m_CarController ??= GetComponent<CarController>();
        tankWheels ??= GetComponent<TankWheels>();
        keys = GetComponent<CarKeyboardInput>();
        wheelSet = GetComponent<VehicleWheels>();
        health = GetComponent<Health>();
        // A list that already has entries is kept. Otherwise inactive children are included, so a
        // collider switched on later is already in it.
        if (m_IgnoreColliders.Count == 0)
            m_IgnoreColliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        if (m_CarController is null)
        {
            Log.Error($"{nameof(TankDriveSource)} on '{name}' has no car controller: the tank stays inert");
            inert = true;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // With no character at the controls the body is held kinematic, so forces and collisions
        // do not move it; EnteredVehicle releases it.
        if (rigid is not null && m_Character is null)
            rigid.isKinematic = true;
        health?.ResetHealth();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FreePointLater();
    }

    public override void GoingForVehicle(GameObject character)
    {
        if (CityEffects.Instance is { } effects && firingPoint is not null)
            effects.firePoint = firingPoint;
        character.tag = VehicleTags.CarPlayer;
    }

    public override void EnterVehicle(GameObject character)
    {
        // Stays off through the drive and after the player gets out; WhenLeftFarBehind turns it on
        // again.
        if (bottomCollider is not null)
            bottomCollider.enabled = false;
        if (wheelSet is not null)
            wheelSet.enabled = true;
        Mark(VehicleTags.Player, VehicleLayers.Driven);
        if (tankWheels is not null)
            tankWheels.enabled = true;
        if (TessikController.manager is { } city)
            city.threshold = threshold;
        IgnoreCharacter(character, true);
    }

    public override void EnteredVehicle(GameObject character)
    {
        TakeMode();
        // Must be dynamic for driving, since a kinematic body ignores the forces of the wheels.
        if (rigid is not null)
            rigid.isKinematic = false;
        BeginDriving(character);
        EnableDisableVehicle(true);
        Show(Host?.ActionButton, true);
    }

    public void EnableDisableVehicle(bool enable)
    {
        SwitchVehicle(enable, cameraConfig, keys, rigid);
        // TankWheels turns the turret only while it has a camera, so null stops it following the
        // view once the player leaves.
        if (!inert && m_CarController is not null && tankWheels is not null)
            tankWheels.cam = enable ? m_Camera?.transform : null;
    }

    /// <summary>
    /// Returns whether there was a controller to switch: false for an inert tank, true after either
    /// starting or killing the engine.
    /// </summary>
    protected override bool SwitchController(bool enable)
    {
        if (inert || m_CarController is not { } car)
            return false;
        if (enable)
        {
            car.StartEngine();
            car.externalControl = false;
            car.canControl = true;
            car.enabled = true;
        }
        else
            car.KillEngine();
        return true;
    }

    public override void DisableCarController()
    {
        if (m_CarController is not null)
            m_CarController.enabled = false;
    }

    public override void ExitVehicle(GameObject character)
    {
        if (tankWheels is not null)
            tankWheels.enabled = false;
        Host?.LeaveMode();
        EnableDisableVehicle(false);
        EndDriving();
    }

    public override void ExitedVehicle(GameObject character)
    {
        Mark(VehicleTags.TrafficCar, gameObject.layer);
        OfficerOnFoot(character);
        // Measured against 50 m here, where the train's drive source passes 200 m.
        StartDistanceCheck(FarDistance);
        Invoke(nameof(ResetCarPosition), ResetCarPositionDelay);
    }

    protected override void WhenLeftFarBehind()
    {
        base.WhenLeftFarBehind();
        if (bottomCollider is not null)
            bottomCollider.enabled = true;
    }
}
