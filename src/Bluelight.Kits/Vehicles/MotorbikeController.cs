using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// Rides a motorbike on two <see cref="VehicleWheels"/> (the drive as for a car, through
/// <see cref="WheeledDrive"/>). While ridden and upright, a stabilising torque holds the body level
/// about its heading; the body, the handlebar and the rider lean into turns by the lateral
/// acceleration, on the <see cref="leanRoot"/> only, so that the physics stays upright.
/// <see cref="Fall"/> (or a hard hit) turns the stabiliser off and the bike topples.
/// </summary>
public sealed class MotorbikeController : Behaviour, IWheelDriver, IInputDriven
{
    const float RadiansToDegrees = 180f / MathF.PI;

    public MotorbikeTuning tuning = MotorbikeTuning.Default;

    /// <summary>The player is on it and its input counts; off, the brakes hold.</summary>
    public bool activeControl = true;

    public bool hasNitro;

    public BikeWheel? frontWheel;

    public BikeWheel? rearWheel;

    /// <summary>The rider figure shown on the bike.</summary>
    public GameObject? player;

    /// <summary>Where the rider figure sits.</summary>
    public Transform? enterLocation;

    /// <summary>Leans with the rider: the body, the handlebar and the seat, not the physics.</summary>
    public Transform? leanRoot;

    public bool externalControl { get; set; }

    public DriveInput input { get; } = new();

    readonly WheeledDrive drive = new();
    VehicleWheels? wheelSet;
    Rigidbody? body;
    float lean;

    public bool engineRunning { get; private set; } = true;

    public bool isFallen { get; private set; }

    /// <summary>Degrees, positive leaning right.</summary>
    public float leanAngle => lean;

    public float speed => body is null ? 0f : body.velocity.Length() * WheeledDrive.MetresPerSecondToKmh;

    public bool isBoosting => drive.isBoosting;

    public float nitroAmount => drive.nitroAmount;

    public void StartEngine() => engineRunning = true;

    public void KillEngine()
    {
        engineRunning = false;
        drive.StopBoost();
    }

    /// <summary>Lets go: the stabiliser is off, the tyres' boxes come on and the bike tips over.</summary>
    public void Fall()
    {
        if (isFallen)
            return;
        isFallen = true;
        drive.StopBoost();
        SetTyreBoxes(true);
        if (body is null)
            return;
        var forward = transform.forward;
        var tilt = Vector3.Dot(transform.right, Vector3.UnitY) >= 0f ? 1f : -1f;
        // Tip towards the side it already leans to, or to the left.
        body.AddTorque(forward * (tilt * tuning.FallSpin), ForceMode.VelocityChange);
    }

    /// <summary>Stands the bike up where it lies, facing the way it did.</summary>
    public void Recover()
    {
        isFallen = false;
        SetTyreBoxes(false);
        lean = 0f;
        if (body is null)
            return;
        var heading = transform.forward;
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-6f)
            heading = Vector3.UnitZ;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        body.rotation = Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        body.position += Vector3.UnitY * tuning.Drive.SuspensionTravel;
    }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        wheelSet = GetComponent<VehicleWheels>();
        if (wheelSet is null)
            return;
        wheelSet.driver = this;
        // A copy of a template still points at the template's records: take this bike's own.
        foreach (var wheel in wheelSet.wheels)
        {
            var record = new BikeWheel(wheel) { boxCollider = wheel.visual?.GetComponent<BoxCollider>() };
            if (wheel.steers)
                frontWheel = record;
            else
                rearWheel = record;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.LengthSquared() >= tuning.FallImpactSpeed * tuning.FallImpactSpeed)
            Fall();
    }

    public void DriveWheels(VehicleWheels wheels, float dt)
    {
        var control = activeControl && !isFallen;
        drive.Step(wheels, input, control, engineRunning, hasNitro, dt);
        if (!isFallen && body is not null && wheels.groundedCount > 0)
            Stabilise(body);
    }

    // A spring about the heading that pulls the body's up back to the world's.
    void Stabilise(Rigidbody rb)
    {
        var forward = transform.forward;
        var tilt = Vector3.Dot(Vector3.Cross(transform.up, Vector3.UnitY), forward);
        var roll = Vector3.Dot(rb.angularVelocity, forward);
        rb.AddTorque(forward * (tilt * tuning.Stabiliser - roll * tuning.StabiliserDamping), ForceMode.Acceleration);
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        var wanted = 0f;
        if (!isFallen && body is not null)
        {
            // Leaning as a rider would: the angle that balances the turn's sideways pull.
            var sideways = body.angularVelocity.Y * Vector3.Dot(body.velocity, transform.forward);
            wanted = Math.Clamp(MathF.Atan2(sideways, -Physics.gravity.Y) * RadiansToDegrees, -tuning.MaxLean, tuning.MaxLean);
        }
        var step = tuning.LeanSpeed * dt;
        lean += Math.Clamp(wanted - lean, -step, step);
        if (leanRoot is not null)
            leanRoot.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lean / RadiansToDegrees);
    }

    void SetTyreBoxes(bool on)
    {
        if (frontWheel?.boxCollider is { } front)
            front.enabled = on;
        if (rearWheel?.boxCollider is { } rear)
            rear.enabled = on;
    }
}
