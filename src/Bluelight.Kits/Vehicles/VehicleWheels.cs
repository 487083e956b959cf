using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// The wheels of a ray-cast vehicle on its chassis <see cref="Rigidbody"/>. Every physics step each
/// enabled wheel casts a ray down the chassis's up axis from the top of its travel: a hit makes a
/// spring and damper push the chassis up, and the tyre grips along and across its heading with a
/// force no larger than its load times the friction (slip-angle curve sideways, motor and brake
/// along). An anti-roll bar ties the two wheels of each axle. The <see cref="driver"/> sets motor,
/// brake and steering just before; with no driver at work the handbrake wheels hold the car, so a
/// parked car stays parked. The drawn wheels follow in <c>LateUpdate</c>.
/// </summary>
public sealed class VehicleWheels : Behaviour
{
    const float RadiansToDegrees = 180f / MathF.PI;
    const float RadiansPerSecondToRpm = 60f / MathF.Tau;
    // Below this the slip angle is taken against this speed, so it stays finite at a standstill.
    const float SlipReferenceSpeed = 3f;
    // How hard the bump stop pushes, against the spring rate, once the travel is used up.
    const float BumpStopFactor = 8f;

    public CarTuning tuning = CarTuning.Default;

    WheelSet set = new();

    public List<WheelCollider> wheels => set.items;

    /// <summary>Sets the wheels' commands each step; the car or bike controller.</summary>
    public IWheelDriver? driver;

    /// <summary>What the wheels stand on.</summary>
    public int groundMask = Physics.AllLayers;

    Rigidbody? body;

    public Rigidbody? chassis => body;

    public int groundedCount { get; private set; }

    /// <summary>Metres from the rearmost wheel to the foremost.</summary>
    public float wheelBase
    {
        get
        {
            var front = float.NegativeInfinity;
            var back = float.PositiveInfinity;
            foreach (var wheel in wheels)
            {
                front = MathF.Max(front, wheel.anchor.Z);
                back = MathF.Min(back, wheel.anchor.Z);
            }
            return wheels.Count > 0 ? front - back : 0f;
        }
    }

    /// <summary>Metres per second along the chassis's heading.</summary>
    public float forwardSpeed => body is null ? 0f : Vector3.Dot(body.velocity, transform.forward);

    /// <summary>Adds a wheel; its drawn wheel, if any, should already be set and under this vehicle.</summary>
    public WheelCollider Add(WheelCollider wheel)
    {
        wheel.visualPath = wheel.visual is { } visual ? PathOf(visual) : null;
        wheels.Add(wheel);
        return wheel;
    }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        set.Rebind(transform);
    }

    string? PathOf(Transform node)
    {
        var path = node.gameObject.name;
        for (var t = node.parent; t is not null; t = t.parent)
        {
            if (t == transform)
                return path;
            path = $"{t.gameObject.name}/{path}";
        }
        return null;
    }

    protected override void FixedUpdate()
    {
        if (body is null || !body.isActiveAndEnabled || body.isKinematic)
            return;
        var dt = Time.fixedDeltaTime;
        if (driver is { isActiveAndEnabled: true })
            driver.DriveWheels(this, dt);
        else
            Park();
        Probe(dt);
        AntiRoll();
        Grip(dt);
    }

    // Nobody drives: the handbrake is on, nothing pushes, the wheels point straight.
    void Park()
    {
        foreach (var wheel in wheels)
        {
            wheel.motorForce = 0f;
            wheel.brakeForce = wheel.handbrake ? tuning.HandbrakeForce : 0f;
            wheel.gripScale = 1f;
        }
    }

    void Probe(float dt)
    {
        var up = transform.up;
        var travel = tuning.SuspensionTravel;
        var fullDroop = 2f * travel;
        groundedCount = 0;
        foreach (var wheel in wheels)
        {
            var origin = transform.TransformPoint(wheel.anchor + Vector3.UnitY * travel);
            if (wheel.enabled && Physics.Raycast(origin, -up, out var hit, fullDroop + tuning.WheelRadius, groundMask))
            {
                wheel.isGrounded = true;
                wheel.groundHit = hit;
                wheel.springLength = MathF.Max(hit.distance - tuning.WheelRadius, 0f);
                wheel.compression = fullDroop - wheel.springLength;
                var squeezeSpeed = (wheel.compression - wheel.lastCompression) / dt;
                var force = tuning.SpringRate * wheel.compression + tuning.DamperRate * squeezeSpeed;
                // The tyre itself is the bump stop once the travel is used up.
                var overrun = tuning.WheelRadius - hit.distance;
                if (overrun > 0f)
                    force += tuning.SpringRate * BumpStopFactor * overrun;
                wheel.load = MathF.Max(force, 0f);
                groundedCount++;
            }
            else
            {
                wheel.isGrounded = false;
                wheel.springLength = fullDroop;
                wheel.compression = 0f;
                wheel.load = 0f;
            }
            wheel.lastCompression = wheel.compression;
        }
    }

    // Weight moves from the wheel that droops to the one that is squeezed, which keeps the body flat.
    void AntiRoll()
    {
        foreach (var left in wheels)
        {
            if (left.side >= 0f)
                continue;
            foreach (var right in wheels)
            {
                if (right.side <= 0f || right.axle != left.axle)
                    continue;
                var shift = (left.compression - right.compression) * tuning.AntiRollRate;
                if (left.isGrounded)
                    left.load = MathF.Max(left.load + shift, 0f);
                if (right.isGrounded)
                    right.load = MathF.Max(right.load - shift, 0f);
            }
        }
    }

    void Grip(float dt)
    {
        var rb = body!;
        var up = transform.up;
        var forward = transform.forward;
        var velocity = rb.velocity;
        var spin = rb.angularVelocity;
        var center = rb.worldCenterOfMass;
        // Each grounded wheel may stop its share of the body, never more: no overshoot at low speed.
        var share = rb.mass / Math.Max(groundedCount, 1);
        foreach (var wheel in wheels)
        {
            if (!wheel.isGrounded)
            {
                wheel.forwardSlip = 0f;
                wheel.sidewaysSlip = 0f;
                continue;
            }
            var hit = wheel.groundHit;
            var normal = hit.normal;
            var heading = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, wheel.steerAngle / RadiansToDegrees));
            heading -= normal * Vector3.Dot(heading, normal);
            if (heading.LengthSquared() < 1e-6f)
                continue;
            heading = Vector3.Normalize(heading);
            // Left-handed: right is up × forward.
            var across = Vector3.Cross(normal, heading);
            var pointVelocity = velocity + Vector3.Cross(spin, hit.point - center);
            // The ground may move too (a trailer bed, a ferry).
            if (hit.rigidbody is { } under)
                pointVelocity -= under.velocity;
            var along = Vector3.Dot(pointVelocity, heading);
            var sideways = Vector3.Dot(pointVelocity, across);
            wheel.forwardSlip = along;
            wheel.sidewaysSlip = sideways;

            var load = wheel.load;
            var stopAlong = share * MathF.Abs(along) / dt;
            var longitudinal = wheel.motorForce;
            var resist = wheel.brakeForce + tuning.RollingResistance * load;
            longitudinal -= MathF.Sign(along) * MathF.Min(resist, stopAlong + MathF.Abs(wheel.motorForce));
            var lateral = -SideCurve(sideways, along) * tuning.SideGrip * wheel.gripScale * load;
            var stopSideways = share * MathF.Abs(sideways) / dt;
            lateral = Math.Clamp(lateral, -stopSideways, stopSideways);

            // The friction circle: driving and cornering share one grip. Cornering comes first, so
            // full throttle or brakes in a bend run wide rather than spin (the handbrake lowers the
            // sideways limit itself).
            var limitAlong = tuning.ForwardGrip * load;
            var limitAcross = tuning.SideGrip * wheel.gripScale * load;
            lateral = Math.Clamp(lateral, -limitAcross, limitAcross);
            var b = limitAcross > 0f ? lateral / limitAcross : 0f;
            var leftAlong = limitAlong * MathF.Sqrt(MathF.Max(1f - b * b, 0f));
            longitudinal = Math.Clamp(longitudinal, -leftAlong, leftAlong);

            var at = hit.point + up * tuning.TyreForceLift;
            rb.AddForceAtPosition(up * load, hit.point);
            rb.AddForceAtPosition(heading * longitudinal + across * lateral, at);
            if (hit.rigidbody is { } other && !other.isKinematic)
                other.AddForceAtPosition(-(up * load + heading * longitudinal + across * lateral), hit.point);
        }
    }

    // Grip rises to its peak at the peak slip angle, then falls off to the sliding grip.
    float SideCurve(float sideways, float along)
    {
        var angle = MathF.Atan2(MathF.Abs(sideways), MathF.Max(MathF.Abs(along), SlipReferenceSpeed)) * RadiansToDegrees;
        var s = angle / tuning.PeakSlipAngle;
        var grip = s <= 1f ? s * (2f - s) : 1f + (tuning.SlideGrip - 1f) * MathF.Min((s - 1f) / 2f, 1f);
        return MathF.Sign(sideways) * grip;
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        var travel = tuning.SuspensionTravel;
        foreach (var wheel in wheels)
        {
            var rollSpeed = wheel.isGrounded ? wheel.forwardSlip / tuning.WheelRadius : 0f;
            wheel.rpm = rollSpeed * RadiansPerSecondToRpm;
            wheel.spinAngle = (wheel.spinAngle + rollSpeed * dt * RadiansToDegrees) % 360f;
            if (wheel.visual is not { } visual)
                continue;
            visual.localPosition = wheel.anchor + Vector3.UnitY * (travel - wheel.springLength);
            visual.localRotation = Quaternion.Concatenate(
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheel.spinAngle / RadiansToDegrees),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.steerAngle / RadiansToDegrees));
        }
    }
}
