using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Kits.Character;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Kits.Traffic;

/// <summary>
/// Drives one car, motorbike or walker along the lanes while it is traffic. Each step it claims the
/// lane points ahead that its speed needs to stop in, frees those behind it, gives way at zebras and
/// at turns that cross, and brakes for what its swept sensor sees ahead (anything that is not other
/// traffic on the lanes, which the claims already keep apart). It moves its body kinematically.
/// <para>
/// Threads: <see cref="Step"/>, <see cref="TakeReservedPoints"/> and <see cref="InitRoute"/> touch
/// no game object and may run on the spawner's worker (<see cref="multiThreading"/>); the sensor,
/// posing, <see cref="Enable"/> and <see cref="Disable"/> run on the main thread. Without a worker
/// the member steps itself in <c>FixedUpdate</c>.
/// </para>
/// </summary>
public sealed class TrafficMemberAI : Behaviour
{
    const float UpsideDownUp = 0.25f;
    const float RejoinDistance = 30f;
    const float OffRouteDistance = 2f;

    public TrafficVehicleType vehicleType;

    /// <summary>Length of the member in metres.</summary>
    public float depth = 4.5f;

    /// <summary>Null takes the defaults for <see cref="vehicleType"/>.</summary>
    public TrafficMemberTuning? tuning;

    /// <summary>The lanes it drives on; set by whoever spawns it.</summary>
    public LaneNetwork? lanes;

    /// <summary>A worker steps it: <c>FixedUpdate</c> only senses and poses.</summary>
    public bool multiThreading;

    /// <summary>Layers the sensor sees.</summary>
    public int sensorMask = Physics.AllLayers;

    /// <summary>Height of the object's origin over the lane line.</summary>
    public float heightOffset;

    /// <summary>Put the body in kinematic mode when it is enabled as traffic.</summary>
    public bool driveKinematically = true;

    /// <summary>Set upright back on its lane after lying upside down this long (when asked to in <see cref="InitRoute"/>).</summary>
    public float respawnUpsideDownTime = 2f;

    /// <summary>Gets the member's speed in m/s as "Speed" each frame; found on walkers by itself.</summary>
    public Animator? animator;

    /// <summary>A spawner holds this member for a scripted event; it is never parked.</summary>
    public bool reservedForEventTrigger;

    /// <summary>Held by a brake sensor or a script: it stops where it is, keeping its lane, and drives on when let go.</summary>
    public bool brake
    {
        get => brakeHeld;
        set => brakeHeld = value;
    }

    TrafficDriving driving = new();
    Rigidbody? body;
    Vector3 globalOffset;
    volatile bool spawningFlag;
    volatile bool enabledFlag;
    volatile bool stopRequested;
    volatile bool brakeHeld;
    volatile float sensedGap = float.PositiveInfinity;
    bool deactivateWhenStopped;
    bool respawnIfUpsideDown;
    bool isUpsideDown;
    float upsideDownTime;
    bool near = true;
    int sensorTurn;

    /// <summary>Raised on the main thread when the spawner finds the member has come within its close range.</summary>
    public event Action<TrafficMemberAI>? BecameNear;

    /// <summary>Raised on the main thread when the member has left the spawner's close range.</summary>
    public event Action<TrafficMemberAI>? BecameFar;

    /// <summary>Each step's driving, on the main thread; a walker's animation may follow it.</summary>
    public event TrafficDrivingOutput? DrivingUpdated;

    /// <summary>Has its lanes and may be spawned.</summary>
    public bool isInitialized => lanes is not null;

    /// <summary>A spawner is placing it.</summary>
    public bool isSpawning
    {
        get => spawningFlag;
        set => spawningFlag = value;
    }

    /// <summary>Driving as traffic (see <see cref="Enable"/>).</summary>
    public bool isEnabled => enabledFlag;

    public bool isNear => near;

    /// <summary>The id its lane points are held under.</summary>
    public int memberId => driving.memberId;

    public float speed => driving.speed;

    /// <summary>The lane its rear is on, −1 before a route is set.</summary>
    public int currentLane
    {
        get
        {
            lock (driving.gate)
                return driving.currentLane;
        }
    }

    /// <summary>Could not claim the road it wanted ahead on its last step.</summary>
    public bool isBlocked => driving.blocked;

    public bool upsideDown => isUpsideDown;

    public TrafficMemberTuning Tuning => tuning ?? TrafficMemberTuning.For(vehicleType);

    /// <summary>Gives it its lanes and says who steps it; from then on it may be spawned.</summary>
    public void Initialize(LaneNetwork network, bool steppedByWorker)
    {
        lanes = network;
        multiThreading = steppedByWorker;
    }

    /// <summary>Makes the route choices and the sensing rhythm repeat from run to run, however many members the process made before.</summary>
    public void SeedRoutes(int seed)
    {
        lock (driving.gate)
            driving.Seed(seed);
        sensorTurn = (int)((uint)seed % (uint)Math.Max(1, Tuning.sensorInterval));
    }

    /// <summary>Copies the points it holds, in travel order, into <paramref name="into"/>.</summary>
    public void CopyReservedPoints(List<LanePoint> into)
    {
        into.Clear();
        lock (driving.gate)
            for (var i = 0; i < driving.reservedPoints.Count; i++)
                into.Add(driving.reservedPoints[i]);
    }

    /// <summary>Takes over points reserved for it (under <see cref="memberId"/>); what it held before and is not among them is freed.</summary>
    public void TakeReservedPoints(List<LanePoint> points)
    {
        lock (driving.gate)
            driving.TakeReserved(lanes, points);
    }

    /// <summary>
    /// Sets it on <paramref name="lane"/>: its reservation runs from <paramref name="previousPoint"/>
    /// to <paramref name="previousCurvePoint"/> and it stands midway; <paramref name="currentPoint"/>
    /// is the point it drives towards. False when the lane does not exist or it has no lanes.
    /// </summary>
    public bool InitRoute(int lane, int previousCurvePoint, int currentPoint, int previousPoint, bool respawnIfUpsideDown)
    {
        this.respawnIfUpsideDown = respawnIfUpsideDown;
        var network = lanes;
        if (network is null)
            return false;
        lock (driving.gate)
            return driving.InitRoute(network, lane, Math.Max(previousCurvePoint, currentPoint), previousPoint, Tuning);
    }

    /// <summary>Added to every lane point when the member is posed.</summary>
    public void SetGlobalPointOffset(Vector3 offset)
    {
        lock (driving.gate)
            globalOffset = offset;
    }

    /// <summary>Zeroes its motion, activates its object and starts driving.</summary>
    public void Enable()
    {
        lock (driving.gate)
            driving.ZeroMotion();
        stopRequested = false;
        sensedGap = float.PositiveInfinity;
        upsideDownTime = 0f;
        isUpsideDown = false;
        gameObject.SetActive(true);
        body ??= GetComponent<Rigidbody>();
        if (body is not null)
        {
            if (driveKinematically)
                body.isKinematic = true;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        enabledFlag = true;
        PlaceOnRoute(teleport: true);
    }

    /// <summary>
    /// Stops driving and frees its lane points. With <paramref name="immediate"/> false it first brakes
    /// to a stop on its lane; <paramref name="deactivateObject"/> then deactivates its object.
    /// </summary>
    public void Disable(bool deactivateObject = true, bool immediate = true)
    {
        if (!immediate && enabledFlag && isActiveAndEnabled)
        {
            stopRequested = true;
            deactivateWhenStopped = deactivateObject;
            return;
        }
        spawningFlag = false;
        stopRequested = false;
        // Under the lock, so a step running on the worker either finishes first or sees it disabled.
        lock (driving.gate)
        {
            enabledFlag = false;
            driving.ZeroMotion();
            driving.ReleaseAll(lanes);
        }
        if (deactivateObject)
            gameObject.SetActive(false);
    }

    /// <summary>Frees every lane point it holds (when it is taken out of traffic).</summary>
    public void ReleaseReservedPoints()
    {
        lock (driving.gate)
            driving.ReleaseAll(lanes);
    }

    /// <summary>The spawner's close-range notification.</summary>
    public void NotifyNear()
    {
        if (near)
            return;
        near = true;
        BecameNear?.Invoke(this);
    }

    /// <summary>The spawner's far notification; far members skip their sensor.</summary>
    public void NotifyFar()
    {
        if (!near)
            return;
        near = false;
        sensedGap = float.PositiveInfinity;
        BecameFar?.Invoke(this);
    }

    /// <summary>One physics step of driving; thread-free, so the spawner's worker may call it.</summary>
    public void Step(float dt)
    {
        var network = lanes;
        if (network is null || !enabledFlag)
            return;
        var input = new TrafficStepInput(vehicleType, depth, Tuning, sensedGap, stopRequested || brakeHeld);
        lock (driving.gate)
            if (enabledFlag)
                driving.Step(network, dt, input);
    }

    /// <summary>Puts it back on the nearest lane it may use within 30 m of where it stands; false, and it stands still, when there is none.</summary>
    public bool RejoinNearestLane()
    {
        var network = lanes;
        if (network is null)
            return false;
        if (!network.TryFindNearest(transform.position - globalOffset, RejoinDistance, vehicleType.LaneBit(), out var point))
        {
            // Nowhere to drive from here: it stands still until the spawner parks it.
            lock (driving.gate)
                driving.ClearRoute(network);
            return false;
        }
        lock (driving.gate)
        {
            driving.ReleaseAll(network);
            driving.InitRoute(network, point.lane, point.point, point.point, Tuning);
        }
        PlaceOnRoute(teleport: true);
        return true;
    }

    protected override void Awake()
    {
        sensorTurn = memberId % Math.Max(1, Tuning.sensorInterval);
        body = GetComponent<Rigidbody>();
        if (animator is null && vehicleType == TrafficVehicleType.Pedestrian)
            animator = GetComponentInChildren<Animator>();
    }

    // Given back to traffic somewhere else than it left: find a lane from where it is now.
    protected override void OnEnable()
    {
        if (!enabledFlag || lanes is null || !driving.hasRoute)
            return;
        Vector3 onRoute;
        lock (driving.gate)
            onRoute = driving.position + globalOffset;
        if (Vector3.DistanceSquared(onRoute, transform.position) > OffRouteDistance * OffRouteDistance)
            RejoinNearestLane();
    }

    protected override void OnDisable() => sensedGap = float.PositiveInfinity;

    protected override void FixedUpdate()
    {
        if (!enabledFlag || lanes is null)
            return;
        var dt = Time.fixedDeltaTime;
        WatchUpsideDown(dt);
        Sense();
        if (!multiThreading)
            Step(dt);
        PlaceOnRoute(teleport: false);
        if (stopRequested && driving.speed <= 0f)
            Disable(deactivateWhenStopped, immediate: true);
        DrivingUpdated?.Invoke(driving.steering, driving.brake, driving.throttle, isUpsideDown);
    }

    protected override void Update()
    {
        if (animator is not null && enabledFlag)
            animator.SetFloat(CharacterParameters.Speed, driving.speed);
    }

    void Sense()
    {
        var t = Tuning;
        if (!near || sensorMask == 0)
        {
            sensedGap = float.PositiveInfinity;
            return;
        }
        if (++sensorTurn < t.sensorInterval)
            return;
        sensorTurn = 0;
        var half = depth / 2f;
        var forward = transform.forward;
        var reach = half + t.standstillGap + driving.speed * driving.speed / (2f * t.braking) + 2f;
        var origin = transform.position + Vector3.UnitY * t.sensorHeight;
        var gap = float.PositiveInfinity;
        if (Physics.SphereCast(origin, t.sensorRadius, forward, out var hit, reach, sensorMask, QueryTriggerInteraction.Ignore)
            && !IsTrafficOnLanes(hit.transform))
            gap = MathF.Max(0f, hit.distance - half);
        sensedGap = gap;
    }

    static bool IsTrafficOnLanes(Transform other) => other.GetComponent<TrafficMemberAI>() is { isEnabled: true, isActiveAndEnabled: true };

    void PlaceOnRoute(bool teleport)
    {
        if (!driving.hasRoute)
            return;
        Vector3 position, heading;
        lock (driving.gate)
        {
            position = driving.position + globalOffset + Vector3.UnitY * heightOffset;
            heading = driving.heading;
        }
        var keepRight = Tuning.keepRight;
        if (keepRight != 0f)
        {
            var right = Vector3.Cross(Vector3.UnitY, heading);
            if (right.LengthSquared() > 1e-6f)
                position += Vector3.Normalize(right) * keepRight;
        }
        var rotation = Transform.LookRotation(heading, Vector3.UnitY);
        if (body is null)
            transform.SetPositionAndRotation(position, rotation);
        else if (teleport || !body.isKinematic)
        {
            if (teleport)
            {
                body.position = position;
                body.rotation = rotation;
            }
        }
        else
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
    }

    void WatchUpsideDown(float dt)
    {
        isUpsideDown = transform.up.Y < UpsideDownUp;
        upsideDownTime = isUpsideDown ? upsideDownTime + dt : 0f;
        if (!respawnIfUpsideDown || upsideDownTime < respawnUpsideDownTime)
            return;
        upsideDownTime = 0f;
        lock (driving.gate)
            driving.ZeroMotion();
        if (body is not null && driveKinematically)
            body.isKinematic = true;
        PlaceOnRoute(teleport: true);
    }
}
