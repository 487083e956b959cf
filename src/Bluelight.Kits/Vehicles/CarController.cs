using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// Drives a car on its <see cref="VehicleWheels"/> (see <see cref="WheeledDrive"/> for the pedal,
/// gearbox, steering, handbrake and nitro). Input comes from <see cref="input"/>, written by
/// <see cref="CarKeyboardInput"/> or, with <see cref="externalControl"/>, by an AI. Collisions are
/// announced through <see cref="Collided"/> for the game's impact rules. Disabled, it drives
/// nothing and the wheels hold the car on its handbrake.
/// </summary>
public sealed class CarController : Behaviour, IWheelDriver, IInputDriven
{
    /// <summary>The car has a nitro bottle (the game shows the boost button for it).</summary>
    public bool useNOS;

    /// <summary>Shown while the nitro burns.</summary>
    public GameObject? nosFlame;

    /// <summary>The slowest relative speed, in m/s, that counts as a crash.</summary>
    public float minimumCollisionForce = 5f;

    /// <summary>Off: the driver's input is ignored and the brakes hold (passengers getting in, cut-scenes).</summary>
    public bool canControl = true;

    public bool externalControl { get; set; }

    public DriveInput input { get; } = new();

    /// <summary>Any contact the body makes while the controller is enabled; the collision object is reused after the call.</summary>
    public event Action<CarController, Collision>? Collided;

    /// <summary>The player's car crashed (the game raises it through <see cref="ReportPlayerCollision"/>).</summary>
    public static event Action<CarController, Collision>? PlayerCollided
    {
        add => playerCollided.Value += value;
        remove => playerCollided.Value -= value;
    }

    static readonly RuntimeSlot<Action<CarController, Collision>?> playerCollided = new();

    readonly WheeledDrive drive = new();
    VehicleWheels? wheelSet;
    Rigidbody? body;

    public bool engineRunning { get; private set; } = true;

    public bool isBoosting => drive.isBoosting;

    /// <summary>Km/h, from the body's velocity.</summary>
    public float speed => body is null ? 0f : body.velocity.Length() * WheeledDrive.MetresPerSecondToKmh;

    /// <summary>Km/h along the heading; negative when reversing.</summary>
    public float forwardSpeed => (wheelSet?.forwardSpeed ?? 0f) * WheeledDrive.MetresPerSecondToKmh;

    /// <summary>0 (empty) to 1 (full).</summary>
    public float nitroAmount => drive.nitroAmount;

    public Gearbox gearbox => drive.gearbox;

    /// <summary>Degrees the front wheels are turned, positive to the right.</summary>
    public float steerAngle => drive.steerAngle;

    public IReadOnlyList<WheelCollider> wheels => wheelSet is null ? [] : wheelSet.wheels;

    public Rigidbody? rigid => body;

    /// <summary>The wheels' tuning, which the drive reads too.</summary>
    public CarTuning tuning => wheelSet?.tuning ?? CarTuning.Default;

    public void StartEngine() => engineRunning = true;

    public void KillEngine()
    {
        engineRunning = false;
        drive.StopBoost();
        SetFlame(false);
    }

    /// <summary>True for a contact hard enough to be a crash.</summary>
    public bool IsCrash(Collision collision) =>
        collision.contactCount > 0 && collision.relativeVelocity.LengthSquared() >= minimumCollisionForce * minimumCollisionForce;

    /// <summary>Raises <see cref="PlayerCollided"/>: the game calls it when the player's car crashes.</summary>
    public void ReportPlayerCollision(Collision collision) => playerCollided.Value?.Invoke(this, collision);

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        wheelSet = GetComponent<VehicleWheels>();
        if (wheelSet is not null)
            wheelSet.driver = this;
    }

    protected override void OnDisable()
    {
        drive.StopBoost();
        SetFlame(false);
    }

    protected override void OnCollisionEnter(Collision collision) => Collided?.Invoke(this, collision);

    public void DriveWheels(VehicleWheels wheels, float dt)
    {
        drive.Step(wheels, input, canControl, engineRunning, useNOS, dt);
        SetFlame(drive.isBoosting);
    }

    void SetFlame(bool on)
    {
        if (nosFlame.Exists() && nosFlame.activeSelf != on)
            nosFlame.SetActive(on);
    }
}
