using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// Drives the vehicle on its object through its external input: towards <see cref="target"/>
/// when one is set, else along <see cref="waypoints"/> (a lane), once or round and round. It steers
/// at the next point, slows for sharp turns and for anything its ray sees ahead, backs up when the
/// goal is close behind, and comes to a stop <see cref="stopDistance"/> from the end.
/// </summary>
public sealed class CarAIDriver : Behaviour
{
    const float RadiansToDegrees = 180f / MathF.PI;
    const float KmhToMetresPerSecond = 1f / 3.6f;
    // Beyond this the goal is behind; nearer than ReverseDistance the car backs round to it.
    const float BehindAngle = 110f;
    const float ReverseDistance = 15f;
    const float ReverseThrottle = 0.6f;
    const float ThrottleGain = 0.3f;
    const float BrakeGain = 0.25f;
    // Below this (m/s) the car counts as stopped at the goal.
    const float StoppedSpeed = 0.8f;
    const int RayBuffer = 4;

    public Transform? target;

    public List<Vector3> waypoints = [];

    /// <summary>Round the waypoints again from the first after the last.</summary>
    public bool loop;

    public float cruiseSpeed = 60f;

    /// <summary>Km/h for a turn of <see cref="sharpTurnAngle"/> or more.</summary>
    public float cornerSpeed = 22f;

    public float sharpTurnAngle = 45f;

    /// <summary>The angle to the goal at which the wheels are at full lock.</summary>
    public float fullLockAngle = 25f;

    /// <summary>Metres from the goal where the car stands.</summary>
    public float stopDistance = 4f;

    /// <summary>Passing this near a waypoint moves on to the next.</summary>
    public float waypointRadius = 6f;

    /// <summary>m/s² the driver counts on when planning a stop.</summary>
    public float braking = 5f;

    /// <summary>The ray ahead reaches this far plus two seconds of travel.</summary>
    public float lookAhead = 8f;

    /// <summary>Room kept to what is ahead.</summary>
    public float obstacleGap = 3f;

    public int obstacleMask = Physics.AllLayers;

    /// <summary>From the object's origin to where the ray starts: the front bumper, inside the body.</summary>
    public Vector3 sensorOffset = new(0f, 0.7f, 2f);

    readonly RaycastHit[] hits = new RaycastHit[RayBuffer];
    IInputDriven? vehicle;
    Rigidbody? body;
    int nextPoint;

    public bool reachedTarget { get; private set; }

    /// <summary>Something stands in the way this step.</summary>
    public bool obstacleAhead { get; private set; }

    public int currentWaypoint => nextPoint;

    protected override void Awake()
    {
        vehicle = GetComponent<IInputDriven>();
        body = GetComponent<Rigidbody>();
    }

    protected override void OnEnable()
    {
        if (vehicle is not null)
            vehicle.externalControl = true;
    }

    protected override void OnDisable()
    {
        if (vehicle is null)
            return;
        vehicle.input.Clear();
        vehicle.externalControl = false;
    }

    protected override void FixedUpdate()
    {
        if (vehicle is null || body is null)
            return;
        var input = vehicle.input;
        input.Clear();
        if (!NextGoal(out var goal, out var final))
        {
            input.brake = 1f;
            return;
        }
        var position = transform.position;
        var to = goal - position;
        to.Y = 0f;
        var distance = to.Length();
        var local = transform.InverseTransformDirection(to);
        var angle = MathF.Atan2(local.X, local.Z) * RadiansToDegrees;
        var along = Vector3.Dot(body.velocity, transform.forward);

        reachedTarget = final && distance <= stopDistance + 1f && MathF.Abs(along) < StoppedSpeed;
        if (reachedTarget)
        {
            input.brake = 1f;
            return;
        }
        if (MathF.Abs(angle) > BehindAngle && distance < ReverseDistance)
        {
            // Back up with the wheels turned the other way, so that the nose swings round to the goal.
            input.throttle = -ReverseThrottle;
            input.steer = -MathF.Sign(angle);
            return;
        }
        input.steer = Math.Clamp(angle / fullLockAngle, -1f, 1f);

        var turn = Math.Clamp(MathF.Abs(angle) / sharpTurnAngle, 0f, 1f);
        var wanted = (cruiseSpeed + (cornerSpeed - cruiseSpeed) * turn) * KmhToMetresPerSecond;
        if (final)
            wanted = MathF.Min(wanted, StoppingSpeed(distance - stopDistance));
        obstacleAhead = SeeAhead(MathF.Max(along, 0f), out var room);
        if (obstacleAhead)
            wanted = MathF.Min(wanted, StoppingSpeed(room - obstacleGap));

        var error = wanted - along;
        if (error >= 0f)
            input.throttle = Math.Clamp(error * ThrottleGain, 0f, 1f);
        else
            input.brake = Math.Clamp(-error * BrakeGain, 0f, 1f);
    }

    // The speed from which the planned braking stops the car in that distance.
    float StoppingSpeed(float distance) => MathF.Sqrt(2f * braking * MathF.Max(distance, 0f));

    bool NextGoal(out Vector3 goal, out bool final)
    {
        if (target.Exists())
        {
            goal = target.position;
            final = true;
            return true;
        }
        goal = default;
        final = false;
        if (waypoints.Count == 0)
            return false;
        nextPoint = Math.Clamp(nextPoint, 0, waypoints.Count - 1);
        var flat = waypoints[nextPoint] - transform.position;
        flat.Y = 0f;
        var last = nextPoint == waypoints.Count - 1;
        if (flat.LengthSquared() < waypointRadius * waypointRadius && !(last && !loop))
            nextPoint = last ? 0 : nextPoint + 1;
        goal = waypoints[nextPoint];
        final = !loop && nextPoint == waypoints.Count - 1;
        return true;
    }

    bool SeeAhead(float speed, out float room)
    {
        room = float.PositiveInfinity;
        var origin = transform.TransformPoint(sensorOffset);
        var reach = lookAhead + 2f * speed;
        var count = Physics.RaycastNonAlloc(origin, transform.forward, hits, reach, obstacleMask);
        for (var i = 0; i < count; i++)
        {
            // The car's own trailer or parts are not in its way.
            if (hits[i].transform.IsChildOf(transform.root) || hits[i].transform == transform)
                continue;
            room = hits[i].distance;
            return true;
        }
        return false;
    }
}
