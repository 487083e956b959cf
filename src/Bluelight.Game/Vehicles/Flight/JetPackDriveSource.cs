using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Flight;

/// <summary>
/// The drive source of jetpacks and of the pooled helicopters (<see cref="isJetPack"/> false): the
/// craft waits kinematic on its spot; taken, it flies on its <see cref="HoverFlightController"/>
/// behind the hover camera with its pilot figure seated. A helicopter that strikes something faster
/// than <see cref="CrashSpeed"/> while flown (or faster than <see cref="LeftCrashSpeed"/> just after
/// it was left with its motor still on) dies once; the latch holds until a revive clears it.
/// Left 50 m behind, a jetpack goes back to its starting pose and a helicopter to its pool.
/// </summary>
public sealed class JetPackDriveSource : DriveSource
{
    public const string DrivingJetPackEvent = "DrivingJetPack";
    public const string DrivingHeliEvent = "DrivingHeli";
    public const float CrashSpeed = 6f;
    public const float LeftCrashSpeed = 4f;
    public const float FarDistance = 50f;
    public const float FlyingMass = 1f;
    public const float ParkedMass = 300f;
    public const float TurnOffEngineDelay = 1f;
    public const float ReviveLatchDelay = 3f;

    public HoverFlightController? m_DroneController;
    public bool isJetPack;
    public ChaseCameraTuning cameraConfig = ChaseCameraTuning.Default;
    public Rigidbody? rigid;
    public Health? health;

    /// <summary>Layers the jetpack's ground probe can hit.</summary>
    public int ignoreMask = Bluelight.Engine.Physics.Physics.AllLayers;

    /// <summary>The aim offset the weapons use while this craft is flown.</summary>
    public float threshold = 1f;
    public GameObject? leftNitro;
    public GameObject? rightNitro;
    public Transform? leftNitorBall;
    public Transform? rightNitorBall;
    public Transform? leftNitroBallRotation;
    public Transform? rightNitroBallRotation;
    public AudioSource? flyingAudioSource;
    public Collider? bodyCollider;
    public Transform? firePoint;
    public GameObject? heliIcon;
    public GameObject? heliBlade;
    public GameObject? myparticles;
    public int mycounter;
    public bool isMotorOn;
    public bool deadDelayed;

    Vector3 startPosition;
    Quaternion startRotation;
    bool posed;
    bool inert;

    public override PlayerMode Mode => PlayerMode.Hover;

    public override float speedKmh => rigid is null ? 0f : rigid.velocity.Length() * WheeledDrive.MetresPerSecondToKmh;

    public override bool hasNitro => false;

    /// <summary>Someone is at the controls.</summary>
    public bool IsFlown => m_Character is not null;

    protected override void Awake()
    {
        base.Awake();
        midWait = 2f;
        rigid ??= GetComponent<Rigidbody>();
        health ??= GetComponent<Health>();
        m_DroneController ??= GetComponent<HoverFlightController>();
        if (m_IgnoreColliders.Count == 0)
            m_IgnoreColliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        if (m_DroneController is null)
        {
            Log.Error($"{nameof(JetPackDriveSource)} on '{name}' has no hover controller: it stays inert");
            inert = true;
            return;
        }
        m_DroneController.isIMJet = isJetPack;
        m_DroneController.enabled = false;
        if (isJetPack)
            m_DroneController.ignoreMask = ignoreMask;
        if (health is not null)
            health.Died += Crashed;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A jetpack remembers the spot it was first stood on, to go back to when left far away.
        if (!posed)
        {
            startPosition = transform.position;
            startRotation = transform.rotation;
            posed = true;
        }
        if (!isJetPack)
            health?.ResetHealth();
        if (rigid is not null && !IsFlown)
            rigid.isKinematic = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FreePointLater();
        if (isJetPack)
            return;
        health?.ResetHealth();
        if (rigid is not null)
            rigid.isKinematic = true;
    }

    protected override void OnDestroy()
    {
        if (health is not null)
            health.Died -= Crashed;
    }

    public override void GoingForVehicle(GameObject character)
    {
        if (CityEffects.Instance is { } effects && firePoint is not null)
            effects.firePoint = firePoint;
        character.tag = VehicleTags.CarPlayer;
    }

    public override void EnterVehicle(GameObject character)
    {
        if (rigid is not null)
            rigid.mass = FlyingMass;
        isMotorOn = true;
        CancelInvoke(nameof(TurnOffEngine));
        if (!isJetPack)
            Show(heliBlade, true);
        Mark(VehicleTags.Player, VehicleLayers.Driven);
        if (TessikController.manager is { } city)
            city.threshold = threshold;
        IgnoreCharacter(character, true);
    }

    public override void EnteredVehicle(GameObject character)
    {
        TakeMode();
        mycounter++;
        Show(myparticles, false);
        // The map has the player's own arrow there while it is flown.
        Show(heliIcon, false);
        BeginDriving(character);
        EnableDisableVehicle(true);
        SeatFigure(true);
        AfterSeated(isJetPack ? DrivingJetPackEvent : DrivingHeliEvent);
    }

    /// <summary>The hover controller and its camera on (the motor running), or off.</summary>
    public void EnableDisableVehicle(bool enable)
    {
        SwitchControls(enable);
        if (inert || m_DroneController is not { } controller)
            return;
        if (enable)
        {
            controller.motorOn = true;
            flyingAudioSource?.Play();
        }
        else
            flyingAudioSource?.Stop();
        controller.enabled = enable;
        SwitchCamera(enable, cameraConfig);
    }

    // The craft keeps its motor a moment after the exit; nothing else switches off later.
    public override void DisableCarController()
    {
    }

    public override void ExitVehicle(GameObject character)
    {
        if (rigid is not null)
            rigid.mass = ParkedMass;
        Mark(VehicleTags.TrafficCar, gameObject.layer);
        Host?.LeaveMode();
        SeatFigure(false);
        EnableDisableVehicle(false);
        EndDriving();
    }

    public override void ExitedVehicle(GameObject character)
    {
        Invoke(nameof(TurnOffEngine), TurnOffEngineDelay);
        OfficerOnFoot(character);
        if (gameObject.activeInHierarchy)
            StartDistanceCheck(FarDistance);
        Show(myparticles, true);
        if (rigid is not null)
            rigid.useGravity = true;
        Invoke(nameof(ResetCarPosition), ResetCarPositionDelay);
    }

    /// <summary>The delayed "TurnOffEngine": the motor stops a second after the pilot got out.</summary>
    public void TurnOffEngine() => isMotorOn = false;

    /// <summary>The revive asks for this: the crash latch opens again 3 s later.</summary>
    public void ResetDeadDelayed() => Invoke(nameof(ResetDelayed), ReviveLatchDelay);

    public void ResetDelayed() => deadDelayed = false;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isJetPack || deadDelayed || !isMotorOn || rigid is null)
            return;
        // The contact has already been solved by now: the speed it came in at is the one that counts.
        var speed = collision.relativeVelocity.Length();
        if (IsFlown ? speed > CrashSpeed : speed > LeftCrashSpeed)
        {
            deadDelayed = true;
            if (!VehicleDamage.Kill(gameObject, gameObject))
                Crashed();
        }
    }

    // Whoever flew it dies with it (its wreck, and the pilot's way out, are the vehicle's wreck's).
    void Crashed()
    {
        deadDelayed = true;
        StopDistanceCheck();
        if (m_Character is not { } pilot)
            return;
        pilot.transform.rotation = Quaternion.Identity;
        VehicleDamage.Kill(pilot, gameObject);
    }

    protected override void WhenLeftFarBehind()
    {
        if (isJetPack)
        {
            if (rigid is not null)
            {
                rigid.velocity = Vector3.Zero;
                rigid.angularVelocity = Vector3.Zero;
                rigid.isKinematic = true;
            }
            transform.SetPositionAndRotation(startPosition, startRotation);
            return;
        }
        base.WhenLeftFarBehind();
        gameObject.SetActive(false);
    }
}
