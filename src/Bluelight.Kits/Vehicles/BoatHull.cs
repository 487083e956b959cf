using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// Floats a boat on a flat water surface at <see cref="waterHeight"/> (plus a gentle swell): a grid
/// of points over the hull's footprint each lifts with its depth under the surface, damped, so the
/// hull settles level at its draught and bobs. In the water it is dragged much harder sideways
/// than along its heading; the motor at the stern pushes along the rudder's angle, from the same
/// <see cref="DriveInput"/> as a car (throttle, steer, nitro), while it is under water.
/// </summary>
public sealed class BoatHull : Behaviour, IInputDriven
{
    const float RadiansToDegrees = 180f / MathF.PI;
    const float MetresPerSecondToKmh = 3.6f;

    public BoatTuning tuning = BoatTuning.Default;

    /// <summary>The calm surface's height in world space.</summary>
    public float waterHeight;

    /// <summary>The swell's height, up and down from the calm surface.</summary>
    public float waveHeight = 0.04f;

    public float wavePeriod = 3.2f;

    /// <summary>The outboard motor, turned with the rudder.</summary>
    public Transform? motor;

    public bool useNOS;

    public bool canControl = true;

    public bool externalControl { get; set; }

    public DriveInput input { get; } = new();

    Rigidbody? body;
    float rudder;

    public bool engineRunning { get; private set; } = true;

    public bool isBoosting { get; private set; }

    /// <summary>Part of the floating points under the surface, 0 to 1.</summary>
    public float submerged { get; private set; }

    public float speed => body is null ? 0f : body.velocity.Length() * MetresPerSecondToKmh;

    public void StartEngine() => engineRunning = true;

    public void KillEngine()
    {
        engineRunning = false;
        isBoosting = false;
    }

    /// <summary>The surface's height at a point and time: the calm level and a slow swell.</summary>
    public float SurfaceAt(Vector3 point, float time) =>
        waterHeight + waveHeight * MathF.Sin(MathF.Tau * time / wavePeriod + 0.35f * point.X + 0.2f * point.Z);

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body is null || !body.isActiveAndEnabled || body.isKinematic)
            return;
        var dt = Time.fixedDeltaTime;
        Float(body);
        if (submerged <= 0f)
            return;
        Drag(body);
        Drive(body, dt);
    }

    void Float(Rigidbody rb)
    {
        var t = tuning;
        var count = Math.Max(t.PointsAcross, 1) * Math.Max(t.PointsAlong, 1);
        var weightShare = rb.mass * -Physics.gravity.Y / count;
        // Each point carries its share of the weight at the draught: a spring of that rate.
        var stiffness = weightShare / t.Draught;
        var pointMass = rb.mass / count;
        var damping = 2f * t.HeaveDamping * MathF.Sqrt(stiffness * pointMass);
        var velocity = rb.velocity;
        var spin = rb.angularVelocity;
        var center = rb.worldCenterOfMass;
        var now = Time.time;
        var wet = 0;
        for (var i = 0; i < t.PointsAcross; i++)
        {
            for (var j = 0; j < t.PointsAlong; j++)
            {
                var local = new Vector3(Spread(i, t.PointsAcross) * t.HullFootprint.X, 0f, Spread(j, t.PointsAlong) * t.HullFootprint.Y);
                var point = transform.TransformPoint(local);
                var depth = SurfaceAt(point, now) - point.Y;
                if (depth <= 0f)
                    continue;
                wet++;
                var rise = Vector3.Dot(velocity + Vector3.Cross(spin, point - center), Vector3.UnitY);
                var lift = stiffness * MathF.Min(depth, t.MaxDepth) - damping * rise;
                rb.AddForceAtPosition(Vector3.UnitY * MathF.Max(lift, 0f), point);
            }
        }
        submerged = (float)wet / count;
    }

    void Drag(Rigidbody rb)
    {
        var t = tuning;
        var forward = transform.forward;
        var right = transform.right;
        var velocity = rb.velocity;
        var along = Vector3.Dot(velocity, forward);
        var across = Vector3.Dot(velocity, right);
        rb.AddForce(-(forward * (along * t.ForwardDrag) + right * (across * t.SideDrag)) * submerged);
        var turn = Vector3.Dot(rb.angularVelocity, transform.up);
        rb.AddTorque(-transform.up * (turn * t.TurnDrag * submerged));
    }

    void Drive(Rigidbody rb, float dt)
    {
        var t = tuning;
        var control = canControl && engineRunning;
        var wanted = (control ? Math.Clamp(input.steer, -1f, 1f) : 0f) * t.MaxRudderAngle;
        var step = t.RudderSpeed * dt;
        rudder += Math.Clamp(wanted - rudder, -step, step);
        if (motor is not null)
            motor.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -rudder / RadiansToDegrees);

        var throttle = control ? Math.Clamp(input.throttle, -1f, 1f) : 0f;
        isBoosting = control && useNOS && input.boost && throttle > 0f;
        var push = throttle >= 0f ? throttle * t.Thrust : throttle * t.ReverseThrust;
        if (isBoosting)
            push += t.NitroThrust;
        var at = transform.TransformPoint(t.MotorPosition);
        if (push == 0f || SurfaceAt(at, Time.time) < at.Y)
            return;
        // The motor swings opposite to the bow's turn: a right rudder pushes the stern left.
        var heading = Vector3.Transform(transform.forward, Quaternion.CreateFromAxisAngle(transform.up, -rudder / RadiansToDegrees));
        rb.AddForceAtPosition(heading * push, at);
    }

    // Evenly over -1/2 … 1/2 of the footprint, the ends at the edges; one point sits in the middle.
    static float Spread(int index, int count) => count <= 1 ? 0f : index / (count - 1f) - 0.5f;
}
