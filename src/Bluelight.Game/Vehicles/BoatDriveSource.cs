using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The drive source of boats: no traffic, no AI driver, no paint. A boat waits kinematic at its
/// slip; driven, it floats and takes the keys and the car camera. It stays where the player leaves
/// it (no distance check), and the officer steps off onto the nearest walkable ground.
/// </summary>
public sealed class BoatDriveSource : DriveSource
{
    public const string DrivingBoatEvent = "DrivingBoat";

    /// <summary>How far from the boat the officer looks for a quay or pier to step onto.</summary>
    public const float LandingReach = 12f;

    public Rigidbody? rigid;
    public BoatHull? m_BoatHull;
    public ChaseCameraTuning cameraConfig = ChaseCameraTuning.Default;

    /// <summary>Shown while driven: the splash and wake detection.</summary>
    public GameObject? waterDetector;

    CarKeyboardInput? keys;
    Health? health;
    bool inert;

    public override PlayerMode Mode => PlayerMode.Boat;

    public override float speedKmh => m_BoatHull?.speed ?? 0f;

    public override bool hasNitro => m_BoatHull is { useNOS: true };

    /// <summary>The nearest walkable ground beside the boat; the boat's side when there is none near.</summary>
    public override Vector3 ExitPoint
    {
        get
        {
            var side = transform.TransformPoint(exitOffset);
            if (GameRuntime.Current?.Navigation is { } ground && ground.SamplePosition(side, LandingReach, out var hit))
                return hit.position;
            return side;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        rigid ??= GetComponent<Rigidbody>();
        m_BoatHull ??= GetComponent<BoatHull>();
        keys = GetComponent<CarKeyboardInput>();
        health = GetComponent<Health>();
        if (m_IgnoreColliders.Count == 0)
            m_IgnoreColliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        if (m_BoatHull is null)
        {
            Log.Error($"{nameof(BoatDriveSource)} on '{name}' has no hull: the boat stays inert");
            inert = true;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (rigid is not null)
            rigid.isKinematic = true;
        health?.ResetHealth();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeReservedPos();
    }

    public override void EnterVehicle(GameObject character)
    {
        Mark(VehicleTags.Player, VehicleLayers.Driven);
        character.tag = VehicleTags.CarPlayer;
        IgnoreCharacter(character, true);
    }

    public override void EnteredVehicle(GameObject character)
    {
        TakeMode();
        if (rigid is not null)
            rigid.isKinematic = false;
        BeginDriving(character);
        EnableDisableVehicle(true);
        Show(waterDetector, true);
        AfterSeated(DrivingBoatEvent);
    }

    public void EnableDisableVehicle(bool enable) => SwitchVehicle(enable, cameraConfig, keys, rigid);

    protected override bool SwitchController(bool enable)
    {
        if (inert || m_BoatHull is not { } hull)
            return false;
        if (enable)
        {
            SetFakePlayer();
            hull.StartEngine();
            hull.externalControl = false;
            hull.canControl = true;
            hull.enabled = true;
        }
        else
            hull.KillEngine();
        return true;
    }

    /// <summary>The city's <c>CarDrive</c> figure at the wheel (also after a revive).</summary>
    public void SetFakePlayer() => SeatFigure(true);

    // The hull keeps floating with its motor off: only the controls go.
    public override void DisableCarController()
    {
        if (m_BoatHull is not null)
            m_BoatHull.canControl = false;
    }

    public override void ExitVehicle(GameObject character)
    {
        Host?.LeaveMode();
        SeatFigure(false);
        EnableDisableVehicle(false);
        EndDriving();
        Show(waterDetector, false);
    }

    // The boat keeps its tag and layer: it stays where it was left.
    public override void ExitedVehicle(GameObject character)
    {
        OfficerOnFoot(character);
        Invoke(nameof(ResetCarPosition), ResetCarPositionDelay);
    }
}
