using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// What every vehicle the player can take shares: the seat and door the drive ability uses, the
/// five notifications of a visit (told by <see cref="IDrivable"/> in one go, since the ability gets
/// in and out at once), the spawn point it holds, the collisions it stops having with its driver,
/// entering and leaving the player's mode through the scene's mode host, the chase camera and the
/// NITRO button, and the distance check that tidies it away once the player has left
/// it behind. The members say what differs. Nothing here runs every frame.
/// </summary>
public abstract class DriveSource : Behaviour, IDriveSource, IDrivable, ISpawnPointHolder
{
    /// <summary>Leaving faster than this (m/s) scrapes the tyres.</summary>
    public const float ExitFrictionSpeed = 15f;
    public const float DisableControllerDelay = 2f;
    public const float FreePointDelay = 10f;
    public const float ResetCarPositionDelay = 0.25f;

    static readonly RuntimeSlot<List<DriveSource>> waitingSlot = new(() => []);
    static readonly RuntimeSlot<DriveSource?> currentSlot = new();

    public Transform? m_DriverLocation;
    public int m_AnimatorID;
    public float m_EnteringDelay;

    /// <summary>Off: this vehicle leaves the cameras alone.</summary>
    public bool m_UseCarCameraController = true;

    /// <summary>The vehicle's colliders that stop touching the driver during a visit.</summary>
    public List<Collider> m_IgnoreColliders = [];

    public VehicleChaseCamera? m_Camera;
    public GameObject? m_Character;
    public bool m_AutoFocus = true;

    /// <summary>The spawn point this vehicle holds, or none.</summary>
    public BoxCollider? reservedPos;

    /// <summary>Seconds between looks at how far the player has gone.</summary>
    public float midWait = 1f;

    /// <summary>Where, on the vehicle, the officer opens the door and gets in.</summary>
    public Vector3 doorOffset = new(-1.2f, 0.9f, 0.3f);

    /// <summary>How near the door the officer must be, on the ground plane, to get in.</summary>
    public float doorReach = DefaultDoorReach;

    public const float DefaultDoorReach = 3f;

    /// <summary>Where, on the vehicle, the officer stands after getting out.</summary>
    public Vector3 exitOffset = new(-1.7f, 0.2f, 0.3f);

    /// <summary>The figure shown in the seat while the player drives: the city's <c>CarDrive</c>.</summary>
    public Transform? enterLocation;

    // Points held by this vehicle when it left, in the order they are to be freed.
    readonly Queue<BoxCollider> leftPoints = new();
    GameObject root = null!;
    Transform node = null!;
    Coroutine? distanceCheck;

    /// <summary>The vehicle the player drives now, or none.</summary>
    public static DriveSource? current { get => currentSlot.Value; private set => currentSlot.Value = value; }

    /// <summary>Vehicles standing ready to be taken: active and nobody at the controls.</summary>
    public static IReadOnlyList<DriveSource> Waiting => waitingSlot.Value;

    static List<DriveSource> waiting => waitingSlot.Value;

    public GameObject RootObject => root;

    public Transform RootNode => node;

    public Transform DriverLocation => m_DriverLocation ?? transform;

    public int AnimatorID => m_AnimatorID;

    public float EnteringDelay => m_EnteringDelay;

    public Vector3 DoorPosition => transform.TransformPoint(doorOffset);

    /// <summary>Km/h, for the HUD's readout.</summary>
    public abstract float speedKmh { get; }

    /// <summary>The controller has nitro (the HUD shows its button).</summary>
    public abstract bool hasNitro { get; }

    /// <summary>The mode the player is in while driving this vehicle.</summary>
    public abstract PlayerMode Mode { get; }

    protected static IPlayerModeHost? Host => PlayerModeHosts.Current;

    protected override void Awake()
    {
        root = gameObject;
        node = transform;
    }

    protected override void OnEnable() => waiting.Add(this);

    protected override void OnDisable()
    {
        waiting.Remove(this);
        if (current == this)
            current = null;
    }

    /// <summary>Nearest waiting vehicle whose door is within its <see cref="doorReach"/> of <paramref name="position"/> on the ground plane.</summary>
    public static DriveSource? NearestDoor(Vector3 position)
    {
        DriveSource? best = null;
        var bestSquared = float.PositiveInfinity;
        foreach (var vehicle in waiting)
        {
            var offset = vehicle.DoorPosition - position;
            var squared = offset.X * offset.X + offset.Z * offset.Z;
            if (squared <= vehicle.doorReach * vehicle.doorReach && squared < bestSquared && !vehicle.IsOccupied)
            {
                best = vehicle;
                bestSquared = squared;
            }
        }
        return best;
    }

    // IDrivable: the ability gets in and out in one step, so the notifications come in one go.
    Transform IDrivable.Seat => DriverLocation;

    bool IDrivable.HidesDriver => true;

    public virtual Vector3 ExitPoint => transform.TransformPoint(exitOffset);

    public bool IsOccupied => m_Character is not null;

    void IDrivable.OnDriverEntered(DriveAbility driver)
    {
        var character = driver.gameObject;
        GoingForVehicle(character);
        EnterVehicle(character);
        EnteredVehicle(character);
    }

    void IDrivable.OnDriverExited(DriveAbility driver)
    {
        var character = driver.gameObject;
        ExitVehicle(character);
        ExitedVehicle(character);
    }

    public virtual void GoingForVehicle(GameObject character)
    {
    }

    public abstract void EnterVehicle(GameObject character);

    public abstract void EnteredVehicle(GameObject character);

    public abstract void ExitVehicle(GameObject character);

    public abstract void ExitedVehicle(GameObject character);

    public void ReservePoint(BoxCollider point)
    {
        reservedPos = point;
        point.enabled = false;
    }

    public void DeReservedPos()
    {
        if (reservedPos.Exists())
            reservedPos.enabled = true;
        reservedPos = null;
    }

    /// <summary>
    /// Holds the point a while longer, then frees that very point: by then the vehicle may stand on
    /// another one, which must stay held.
    /// </summary>
    protected void FreePointLater()
    {
        if (reservedPos is null)
            return;
        leftPoints.Enqueue(reservedPos);
        reservedPos = null;
        Invoke(nameof(FreeLeftPoint), FreePointDelay);
    }

    void FreeLeftPoint()
    {
        if (leftPoints.TryDequeue(out var point) && point.Exists())
            point.enabled = true;
    }

    protected void Mark(string tag, int layer)
    {
        gameObject.tag = tag;
        gameObject.layer = layer;
    }

    protected void BeginDriving(GameObject character)
    {
        m_Character = character;
        current = this;
        ArmWeapons(true);
        MarkPlayers(true);
        waiting.Remove(this);
    }

    protected void EndDriving()
    {
        m_Character = null;
        MarkPlayers(false);
        ArmWeapons(false);
        if (current == this)
            current = null;
        if (isActiveAndEnabled && !waiting.Contains(this))
            waiting.Add(this);
    }

    // The vehicle's weapons answer the player only while they drive it; the HUD's GUN shows for one with a gun.
    void ArmWeapons(bool armed)
    {
        var gun = false;
        foreach (var weapon in GetComponents<Weapons.VehicleWeapon>())
        {
            weapon.enabled = armed;
            gun |= weapon.IsGun;
        }
        if (Host?.Modes[Mode].controls?.transform.FindDeep(Weapons.VehicleWeapons.GunButtonName) is { } button)
            Show(button.gameObject, armed && gun);
    }

    // While the player drives it, what the vehicle does is the player's doing.
    void MarkPlayers(bool driven)
    {
        if (GetComponent<Health>() is { } health)
            health.playerCharacter = driven;
    }

    /// <summary>The vehicle and its driver stop (or start again) bumping into each other.</summary>
    /// <summary>The officer is out and on foot again: his tag back, solid against this vehicle, the action button hidden.</summary>
    protected void OfficerOnFoot(GameObject character)
    {
        if (Host?.Player is { } player && player.Exists())
            player.tag = VehicleTags.Player;
        IgnoreCharacter(character, false);
        Show(Host?.ActionButton, false);
    }

    protected void IgnoreCharacter(GameObject character, bool ignore)
    {
        var theirColliders = character.GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var own in m_IgnoreColliders)
            if (own.Exists())
                foreach (var theirs in theirColliders)
                    Physics.IgnoreCollision(own, theirs, ignore);
    }

    /// <summary>The player takes the vehicle's mode: its controls and camera come from the host's table.</summary>
    protected void TakeMode()
    {
        Host?.EnterMode(Mode, transform);
        m_Camera = Host?.Modes[Mode].cameraObject?.GetComponent<VehicleChaseCamera>();
    }

    /// <summary>NITRO shows for a vehicle that has it, and no "DisableCarController" is left pending.</summary>
    protected void SwitchControls(bool driving)
    {
        Show(Host?.BoostButton, driving && hasNitro);
        CancelInvoke(nameof(DisableCarController));
    }

    /// <summary>The city's <c>CarDrive</c> figure in the seat, shown; or hidden and off the vehicle.</summary>
    protected void SeatFigure(bool seated)
    {
        if (Host?.DriverFigure is not { } figure || !figure.Exists())
            return;
        if (!seated)
        {
            figure.SetActive(false);
            figure.transform.SetParent(null);
            return;
        }
        var seat = enterLocation ?? DriverLocation;
        figure.transform.SetParent(transform);
        figure.transform.SetPositionAndRotation(seat.position, seat.rotation);
        figure.SetActive(true);
        figure.GetComponent<Bluelight.Engine.Animation.Animator>()?.SetBool(CharacterParameters.Driving, true);
    }

    /// <summary>The chase camera on this vehicle and the officer's own camera put away, or the other way round.</summary>
    protected void SwitchCamera(bool driving, ChaseCameraTuning tuning)
    {
        if (!m_UseCarCameraController || m_Camera is null)
            return;
        var onFoot = Host?.Modes[PlayerMode.OnFoot].cameraObject;
        Show(onFoot, !driving);
        if (driving)
        {
            m_Camera.tuning = tuning;
            m_Camera.playerCar = transform;
            m_Camera.TPSAutoFocus = m_AutoFocus;
        }
        else
        {
            // The officer's view carries on from where the vehicle's looked.
            if (onFoot?.GetComponent<OrbitCamera>() is { } orbit)
                orbit.SetAngles(m_Camera.Yaw, orbit.Pitch);
            m_Camera.playerCar = null;
            m_AutoFocus = m_Camera.TPSAutoFocus;
            m_Camera.TPSAutoFocus = false;
        }
        m_Camera.gameObject.SetActive(driving);
        if (driving)
            m_Camera.Snap();
    }

    /// <summary>
    /// The controls, the keys and the chase camera on with the engine started, or off with the engine
    /// stopped and the vehicle left to roll out: the member starts and stops its own controller.
    /// </summary>
    protected void SwitchVehicle(bool enable, ChaseCameraTuning tuning, Behaviour? keys, Rigidbody? body)
    {
        SwitchControls(enable);
        if (!SwitchController(enable))
            return;
        if (keys is not null)
            keys.enabled = enable;
        if (!enable)
            StopEngine(body);
        SwitchCamera(enable, tuning);
    }

    /// <summary>Starts (the driver seated) or stops the member's own controller for <see cref="SwitchVehicle"/>; false when it has none.</summary>
    protected virtual bool SwitchController(bool enable) => false;

    /// <summary>Engine off; a fast exit scrapes the tyres; the controller goes off a moment later so the vehicle rolls out.</summary>
    protected void StopEngine(Rigidbody? body)
    {
        if (body is not null && body.velocity.LengthSquared() > ExitFrictionSpeed * ExitFrictionSpeed)
            MAudioManager.Instance?.PlayExitCarFrictionClip();
        Invoke(nameof(DisableCarController), DisableControllerDelay);
    }

    /// <summary>The delayed "DisableCarController": switches the vehicle's controller off.</summary>
    public abstract void DisableCarController();

    protected void AfterSeated(string analyticsEvent)
    {
        Show(Host?.ActionButton, true);
        if (Core.MGameManager.Instance.isInMission)
            MissionOutcomes.Instance?.UpdateWarning();
        FirebaseInit.Instance?.LogEvent(analyticsEvent);
    }

    /// <summary>Looks once a period until the player is farther than <paramref name="far"/>, then acts once.</summary>
    protected void StartDistanceCheck(float far)
    {
        if (distanceCheck is not null)
            StopCoroutine(distanceCheck);
        distanceCheck = StartCoroutine(CheckDistance(far));
    }

    /// <summary>A running distance check stops without acting.</summary>
    protected void StopDistanceCheck()
    {
        if (distanceCheck is not null)
            StopCoroutine(distanceCheck);
        distanceCheck = null;
    }

    System.Collections.IEnumerator CheckDistance(float far)
    {
        var wait = new WaitForSeconds(midWait);
        while (true)
        {
            yield return wait;
            if (Host?.Player is not { } player || !player.Exists())
                continue;
            if (Vector3.DistanceSquared(player.transform.position, transform.position) > far * far)
                break;
        }
        distanceCheck = null;
        WhenLeftFarBehind();
    }

    /// <summary>What the distance check does once the player is far: the vehicle goes back to its pool, unless the member says otherwise.</summary>
    protected virtual void WhenLeftFarBehind() => GetComponent<MPooler>()?.Pooler();

    /// <summary>A quarter second after the exit the officer stands upright, turned only about Y.</summary>
    public void ResetCarPosition()
    {
        if (Host?.Player is not { } player || !player.Exists())
            return;
        var yaw = player.transform.eulerAngles.Y;
        player.transform.rotation = EulerAngles.Euler(0f, yaw, 0f);
    }

    protected static void Show(GameObject? target, bool visible)
    {
        if (target.Exists() && target.activeSelf != visible)
            target.SetActive(visible);
    }
}
