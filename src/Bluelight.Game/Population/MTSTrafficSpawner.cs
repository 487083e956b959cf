using System.Diagnostics;
using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.Guidance;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// Keeps a fixed pool of traffic members alive round the player: made once, placed on free lane
/// points inside a ring round the spawner (<see cref="SpawnRing"/>, <see cref="PlacementRules"/>),
/// parked far away when they drift out of it and placed again later (<see cref="MemberSlots"/>).
/// The candidate scan and spawn attempts make up a pass. Stepped, the pass runs in
/// <c>Update</c> and members step themselves; threaded, a <see cref="TrafficWorker"/> runs passes
/// and steps the members, reading only the snapshot the main thread publishes each frame, and every
/// placement (every touch of an object or a body) is sent back to the main thread.
/// <para>
/// Taking a member out of traffic (the player takes a car, a walker reacts to an attack) empties its
/// slot (<see cref="TakeOut"/>); an empty slot is skipped everywhere and counts as active until the
/// member is given back (<see cref="GiveBack"/>).
/// </para>
/// </summary>
public sealed class MTSTrafficSpawner : Behaviour
{
    public const string ContainerName = "TrafficCarsContainer";
    public const float MemberLengthPadding = 3f;
    public const float ReservationFactor = 1.5f;
    public const float NearFactor = 1.2f;
    public const int WorkerScanPoints = 500;

    /// <summary>A stepped pass has the frame to itself, where the worker makes many passes a frame.</summary>
    public const int SteppedScanPoints = 4 * WorkerScanPoints;

    /// <summary>Candidates an attempt may try before it gives up for the pass: most fail the rules, and the ring should fill within seconds.</summary>
    public const int TriesPerAttempt = 4;

    public static readonly Vector3 ParkingPosition = new(50000f, 50000f, 50000f);
    static readonly TimeSpan joinTimeout = TimeSpan.FromSeconds(2);

    static readonly RuntimeSlot<MTSTrafficSpawner?> mainSlot = new();
    static readonly RuntimeSlot<TrafficStepping> steppingSlot = new();
    static readonly RuntimeSlot<TimeSpan?> fillBudgetSlot = new();

    /// <summary>The spawner made ready last.</summary>
    public static MTSTrafficSpawner? mainInstance
    {
        get => mainSlot.Value;
        private set => mainSlot.Value = value;
    }

    /// <summary>How this runtime's spawners run their passes; the program threads them for the window.</summary>
    public static TrafficStepping Stepping
    {
        get => steppingSlot.Value;
        set => steppingSlot.Value = value;
    }

    /// <summary>
    /// Main-thread time a frame a starting spawner may spend making its pool; unset, the pool is made
    /// whole in its first frame. The window spreads it, so that the first frame of play never stalls.
    /// </summary>
    public static TimeSpan? FillBudget
    {
        get => fillBudgetSlot.Value;
        set => fillBudgetSlot.Value = value;
    }

    public MTSTrafficSpawner? olderTrafficSpawner;

    /// <summary>Re-centre on the player every this many frames.</summary>
    public int N = 10;

    public bool initializeOnStart = true;
    public List<TSSpawnVehicles> cars = [];
    public int totalAmountOfCars = 50;
    public float closerRange = 25f;
    public float refreshTime = 0.02f;

    /// <summary>The lanes; a spawner without any stays idle.</summary>
    public LaneNetwork? manager;

    public Vector3 unusedCarsPosition = ParkingPosition;
    public bool respawnIfUpSideDown;
    public float respawnUpSideDownTime = 2f;
    public float respawnAltitude = 0.3f;

    /// <summary>Steps this spawner on the main thread whatever the runtime's <see cref="Stepping"/>.</summary>
    public bool disableMultiThreading;

    public Vector3 globalPointOffset;
    public int carsCheckedPerFrame = 50;
    public float initialNotSpawningRadius = 10f;
    public List<TransformsSpawningCheck> transformSpawningCheck = [];
    public bool carsAreTemplates = true;

    /// <summary>What the ring follows; unset, the player's body (or the vehicle being driven) from the city controller.</summary>
    public Transform? followTarget;

    /// <summary>Seeds spawning's random draws; 0 draws the seed from the game's random source.</summary>
    public int randomSeed;

    /// <summary>The worker waits this long between passes rather than spinning a core.</summary>
    public int workerPauseMilliseconds = 1;

    /// <summary>
    /// A member out of close range that has stood still this long, in seconds, is parked and placed
    /// again elsewhere: queues that lock up round a block away from the player clear; 0 keeps them.
    /// </summary>
    public float stuckParkSeconds = 15f;

    /// <summary>The setting the amount follows; unset, the amount stays as it is set.</summary>
    public TrafficDensitySetting? density;

    volatile int amountValue = 50;
    readonly SpawnRing ring = new();
    readonly MemberSlots slots = new();
    readonly PlacementRules rules;
    readonly CandidateScan scan = new();
    readonly SpawnerSnapshots snapshots = new();
    readonly FarCheck farCheck;
    readonly InitialPopulation population;
    readonly SpawnAttempt attempt;
    readonly List<TrafficEventTrigger> eventTriggers = [];
    readonly List<MTSTrafficSpawner> otherSpawners = [];
    readonly Action cancelPlacement;
    GameObject? trafficCarsParent;
    volatile bool initialized;
    IEnumerator<bool>? fill;
    LaneNetwork lanes = new();
    GameRandom random = new();
    TrafficDensitySetting? followedDensity;

    TrafficWorker? worker;
    PlacementWork? placement;
    MainThreadDispatcher? mainThread;

    // The pass's clocks, in game time from the snapshot it reads.
    double lastPassTime = double.NaN;
    double accumulator;
    double nextAttemptTime;
    float nextFarCheckTime;

    int workerPasses;

    // The physics step the worker steps members by; read on the main thread when it starts.
    float fixedStepSeconds = 0.02f;

    public MTSTrafficSpawner()
    {
        rules = new PlacementRules(ring, slots);
        farCheck = new FarCheck(this, slots, ring);
        population = new InitialPopulation(this, slots, rules);
        attempt = new SpawnAttempt(this, slots, rules, scan.Candidates);
        cancelPlacement = CancelPlacement;
    }

    public int amount
    {
        get => amountValue;
        set => amountValue = Math.Max(0, value);
    }

    public float MaxDistance
    {
        get => ring.MaxDistance;
        set => ring.MaxDistance = value;
    }

    public float Offset
    {
        get => ring.Offset;
        set => ring.Offset = value;
    }

    /// <summary>Members placed no nearer than this to a member already on the street (or one taken out of traffic), in metres.</summary>
    public float memberClearance
    {
        get => rules.memberClearance;
        set => rules.memberClearance = value;
    }

    public static float RespawnUpSideDownTime => mainInstance?.respawnUpSideDownTime ?? 2f;

    public bool Initialized => initialized;

    /// <summary>Member AI per slot; an empty slot belongs to a member taken out of traffic.</summary>
    public IReadOnlyList<TrafficMemberAI?> TrafficCars => slots.Members;

    public IReadOnlyList<Transform?> TrafficCarsTransform => slots.Transforms;

    public IReadOnlyList<Vector3> TrafficCarsPositions => slots.Positions;

    public GameObject? TrafficCarsParent => trafficCarsParent;

    public int totalFarCars => slots.ParkedCount;

    public int poolSize => slots.Count;

    /// <summary>Slots with a member that is not parked (taken-out ones included); slots of a pool still being made are not counted.</summary>
    public int activeCount => slots.Filled - slots.ParkedCount;

    public bool IsParked(int slot) => slots.IsParked(slot);

    public float maxDistanceSquaredMax => ring.MaxSquared;

    public float maxDistanceSquaredMin => ring.MinSquared;

    /// <summary>Spawn attempts made since the start.</summary>
    public int spawnAttemptCount => attempt.Count;

    /// <summary>Passes made since the start (the worker's, or one a frame stepped).</summary>
    public int workerPassCount => Volatile.Read(ref workerPasses);

    /// <summary>The worker, while the spawner runs threaded.</summary>
    public TrafficWorker? Worker => worker;

    /// <summary>Runs its passes on a worker (false: on the main thread).</summary>
    public bool usesWorker => worker is not null;

    protected override void Start()
    {
        random = new GameRandom(randomSeed != 0 ? randomSeed : GameRandom.Main.Range(1, int.MaxValue));
        mainThread = GameRuntime.RequireCurrent().MainThread;
        placement ??= new PlacementWork(this);
        FollowDensity();
        FollowPlayer();
        // Spread over frames, the pool is made from this frame's Update on.
        if (initializeOnStart && BeginPool() && FillBudget is null)
            FillFor(Timeout.InfiniteTimeSpan);
        StartThreading();
    }

    protected override void OnEnable()
    {
        // Re-activated after a stop: traffic runs again.
        if (mainThread is null)
            return;
        FollowDensity();
        if (initialized)
            StartThreading();
    }

    protected override void OnDisable()
    {
        Close();
        if (followedDensity is not null)
            followedDensity.Changed -= OnDensityChanged;
        followedDensity = null;
    }

    protected override void OnDestroy()
    {
        Close();
        if (mainInstance == this)
            mainInstance = null;
    }

    /// <summary>Stops the worker: a placement it waits for is let go unrun, and the thread is joined with a time-out.</summary>
    public void Close()
    {
        var running = worker;
        worker = null;
        if (running is null)
            return;
        if (!running.Close(joinTimeout, cancelPlacement))
            Log.Error($"The traffic worker of '{name}' did not stop within {joinTimeout.TotalSeconds:0} s");
        // Without the worker the members step themselves.
        SetSteppedByWorker(false);
    }

    void CancelPlacement()
    {
        if (placement is not null)
            mainThread?.Cancel(placement);
    }

    void FollowDensity()
    {
        if (density is null || followedDensity == density)
            return;
        if (followedDensity is not null)
            followedDensity.Changed -= OnDensityChanged;
        followedDensity = density;
        density.Changed += OnDensityChanged;
        amount = density.Amount;
    }

    void OnDensityChanged() => amount = followedDensity?.Amount ?? amount;

    public void DisableOlderTrafficSpawner()
    {
        if (olderTrafficSpawner.Exists())
            olderTrafficSpawner!.enabled = false;
    }

    /// <summary>Readies and populates the pool once, finishing one begun over frames; nothing when disabled or done already.</summary>
    public void InitializeMe()
    {
        if (fill is not null || BeginPool())
            FillFor(Timeout.InfiniteTimeSpan);
    }

    bool BeginPool()
    {
        if (!isActiveAndEnabled || initialized || fill is not null)
            return false;
        lanes = manager ?? new LaneNetwork();
        mainInstance = this;
        trafficCarsParent = new GameObject(ContainerName);
        scan.Reset();
        foreach (var check in transformSpawningCheck)
            check.Refresh();
        fill = Pool(trafficCarsParent.transform);
        return true;
    }

    // The pool's making, a piece at a time: each search of the scenes, then each member.
    IEnumerator<bool> Pool(Transform parent)
    {
        foreach (var trigger in EngineObject.FindObjectsOfType<TrafficEventTrigger>())
        {
            trigger.Initialize(lanes);
            eventTriggers.Add(trigger);
        }
        yield return true;
        // A spawner of walkers and one of vehicles may share the streets; two of one kind keep apart.
        foreach (var other in EngineObject.FindObjectsOfType<MTSTrafficSpawner>())
            if (other != this && (other.MemberKinds() & MemberKinds()) != 0)
                otherSpawners.Add(other);
        yield return true;
        rules.Volumes.AddRange(EngineObject.FindObjectsOfType<TrafficVolume>());
        yield return true;
        population.Begin(lanes, eventTriggers, random, parent);
        while (population.MakeNext())
            yield return true;
    }

    // Pieces while the budget lasts (at least one); the last one readies the spawner.
    void FillFor(TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        while (fill!.MoveNext())
            if (budget != Timeout.InfiniteTimeSpan && Stopwatch.GetElapsedTime(started) >= budget)
                return;
        fill.Dispose();
        fill = null;
        snapshots.Allocate(slots.Count, transformSpawningCheck.Count, otherSpawners.Count);
        PublishSnapshot();
        initialized = true;
        StartThreading();
    }

    /// <summary>The lane bits of the kinds of member its templates make.</summary>
    public LaneType MemberKinds()
    {
        var kinds = LaneType.None;
        foreach (var entry in cars)
            if (entry.cars?.GetComponent<TrafficMemberAI>() is { } member)
                kinds |= member.vehicleType.LaneBit();
        return kinds;
    }

    void StartThreading()
    {
        if (!initialized || worker is not null || !RunsThreaded)
            return;
        lastPassTime = double.NaN;
        fixedStepSeconds = Time.fixedDeltaTime;
        SetSteppedByWorker(true);
        var runtime = GameRuntime.RequireCurrent();
        var owner = name;
        worker = new TrafficWorker("Traffic worker", WorkerPass, workerPauseMilliseconds,
            e => runtime.ReportError($"Exception in the traffic worker's pass on '{owner}': {e}"));
    }

    bool RunsThreaded => Stepping == TrafficStepping.Threaded && !disableMultiThreading && Environment.ProcessorCount >= 2;

    void SetSteppedByWorker(bool byWorker)
    {
        foreach (var member in slots.Members)
            if (member is not null)
                member.multiThreading = byWorker;
    }

    protected override void Update()
    {
        if (fill is not null)
            FillFor(FillBudget ?? Timeout.InfiniteTimeSpan);
        if (!initialized)
            return;
        slots.RefreshPositions();
        foreach (var check in transformSpawningCheck)
            check.Refresh();
        PublishSnapshot();
        if (Time.time - nextFarCheckTime > refreshTime)
        {
            nextFarCheckTime = Time.time;
            farCheck.Run(snapshots.Working);
        }
        // Stepped, the pass has its fixed place in the frame: after the far check, on this frame's snapshot.
        if (worker is null)
            Pass(snapshots.Working, SteppedScanPoints);
        if (N > 0 && Time.frameCount % N == 0)
            FollowPlayer();
    }

    void PublishSnapshot() => snapshots.Publish(transform.position, Time.timeAsDouble, slots, transformSpawningCheck, otherSpawners);

    void FollowPlayer()
    {
        var target = followTarget.Exists() ? followTarget : PlayerBody.Current(TessikController.manager);
        if (!target.Exists())
            return;
        var at = target!.position;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
    }

    // ---- The pass: candidate scan and spawn attempt (the worker's, or stepped on the main thread) ----

    void WorkerPass()
    {
        if (!initialized)
            return;
        var view = snapshots.ReadForWorker();
        var now = view.gameTime;
        var elapsed = double.IsNaN(lastPassTime) ? 0.0 : Math.Clamp(now - lastPassTime, 0.0, Time.maximumDeltaTime);
        lastPassTime = now;
        accumulator += elapsed;
        Pass(view, WorkerScanPoints);
        var step = (double)fixedStepSeconds;
        while (accumulator >= step)
        {
            StepMembers((float)step);
            accumulator -= step;
        }
    }

    void Pass(SpawnerSnapshot view, int scanPoints)
    {
        scan.Scan(lanes, ring, view.spawnerPosition, globalPointOffset, scanPoints);
        if (view.gameTime - nextAttemptTime > refreshTime)
        {
            nextAttemptTime = view.gameTime;
            // While the ring is short of its amount, a failed try is followed by another candidate.
            var placed = attempt.Try(lanes, view, random, mainThread, placement);
            for (var i = 1; i < TriesPerAttempt && !placed && activeCount < amount; i++)
                placed = attempt.Try(lanes, view, random, mainThread, placement);
        }
        Interlocked.Increment(ref workerPasses);
    }

    void StepMembers(float dt)
    {
        var members = slots.Members;
        for (var i = 0; i < members.Count; i++)
            if (slots[i] is { isInitialized: true, isEnabled: true } member)
                member.Step(dt);
    }

    /// <summary>The main-thread step of a spawn attempt: place, enable, unpark.</summary>
    internal void PlaceSpawned(int slot, int lane, int point)
    {
        var member = slots[slot];
        if (member is null || !member.IsAlive)
            return;
        LanePose.Place(member, lanes, lane, point, globalPointOffset, respawnAltitude);
        member.Enable();
        slots.ResetStanding(slot);
        slots.Positions[slot] = member.transform.position;
        member.isSpawning = false;
        slots.MarkActive(slot);
    }

    // ---- In and out of traffic ----

    /// <summary>
    /// Takes the member in <paramref name="slot"/> out of traffic where it stands: it stops driving
    /// (its object stays active), frees its lane points and leaves its slot empty. False when the
    /// slot is empty already.
    /// </summary>
    public bool TakeOut(int slot)
    {
        if (slots.Empty(slot) is not { } member)
            return false;
        member.Disable(deactivateObject: false, immediate: true);
        member.ReleaseReservedPoints();
        member.enabled = false;
        foreach (var volume in rules.Volumes)
            volume.Remove(member);
        return true;
    }

    /// <summary>
    /// Gives <paramref name="member"/> back to its <paramref name="slot"/>. With <paramref name="park"/>
    /// it is moved to the parking position and deactivated, and the next far check parks it; without,
    /// it drives on from the nearest lane where it stands.
    /// </summary>
    public void GiveBack(int slot, TrafficMemberAI member, bool park)
    {
        if ((uint)slot >= (uint)slots.Count || slots[slot] is not null)
            return;
        member.enabled = true;
        member.multiThreading = worker is not null;
        if (park)
        {
            slots.MoveToParking(slot, member, unusedCarsPosition);
            member.gameObject.SetActive(false);
        }
        else if (member.RejoinNearestLane())
        {
            member.Enable();
        }
        slots.Refill(slot, member);
    }
}
