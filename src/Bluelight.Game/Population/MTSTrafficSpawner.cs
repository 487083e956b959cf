using System.Collections;
using System.Numerics;
using Bluelight.Game.Core.City;
using Bluelight.Game.Core.Navigation;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Utilities;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// Keeps a fixed pool of traffic members alive round the player: made once, placed on free lane
/// points inside a ring round the spawner, parked far away when they drift out of it and placed
/// again later. The candidate scan, spawn attempts and the members' driving steps may run on one
/// background worker; the worker reads only the snapshot the main thread publishes each frame, and
/// every placement (every touch of an object or a body) is sent back to the main thread.
/// <para>
/// Taking a member out of traffic (the player takes a car, a walker reacts to an attack) empties its
/// slot (<see cref="TakeOut"/>); an empty slot is skipped everywhere and counts as active until the
/// member is given back (<see cref="GiveBack"/>).
/// </para>
/// </summary>
public sealed class MTSTrafficSpawner : Behaviour, ITrafficAmount
{
    public const string ContainerName = "TrafficCarsContainer";
    public const float MemberLengthPadding = 3f;
    public const float ReservationFactor = 1.5f;
    public const float NearFactor = 1.2f;
    public const int WorkerScanPoints = 500;
    public const int SingleThreadScanPoints = 251;
    public static readonly Vector3 ParkingPosition = new(50000f, 50000f, 50000f);
    static readonly TimeSpan joinTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Points after a candidate that the worker's scan also wants free.</summary>
    const int FreeAhead = 3;

    /// <summary>Slower than this, in m/s, a member counts as standing.</summary>
    const float StandingSpeed = 0.1f;

    /// <summary>The spawner made ready last.</summary>
    public static MTSTrafficSpawner? mainInstance
    {
        get => main.Value;
        set => main.Value = value;
    }

    static readonly RuntimeSlot<MTSTrafficSpawner?> main = new();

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
    public bool disableMultiThreading;
    public Vector3 globalPointOffset;
    public int carsCheckedPerFrame = 50;
    public float initialNotSpawningRadius = 10f;
    public List<TransformsSpawningCheck> transformSpawningCheck = [];
    public bool carsAreTemplates = true;

    /// <summary>What the ring follows; unset, the player's body (or the vehicle being driven) from the city controller.</summary>
    public Transform? followTarget;

    /// <summary>Seeds spawning's random draws; 0 draws a fresh seed.</summary>
    public int randomSeed;

    /// <summary>The worker waits this long between passes rather than spinning a core.</summary>
    public int workerPauseMilliseconds = 1;

    /// <summary>
    /// A member out of close range that has stood still this long, in seconds, is parked and placed
    /// again elsewhere: queues that lock up round a block away from the player clear; 0 keeps them.
    /// </summary>
    public float stuckParkSeconds = 15f;

    /// <summary>Takes the stored traffic density as its amount when it starts.</summary>
    public bool readsStoredDensity = true;

    /// <summary>Members placed no nearer than this to a member already on the street (or one taken out of traffic), in metres.</summary>
    public float memberClearance = 6f;

    volatile int amountValue = 50;
    float maxDistance = 150f;
    float offset = 140f;
    float maxDistanceSQRMax;
    float maxDistanceSQRMin;

    TrafficMemberAI?[] trafficCars = [];
    Transform?[] trafficCarsTransform = [];
    Vector3[] trafficCarsPositions = [];
    bool[] trafficCarsFarIndexes = [];
    float[] depths = [];
    float[] standingSince = [];
    int farCount;
    int trafficarLastAdded;

    readonly CandidateRing pointsIndex = new();
    readonly List<LanePoint> reservedScratch = new(128);
    readonly List<LanePoint> workerReserved = new(128);
    readonly List<TrafficVolume> volumes = [];
    readonly List<TrafficEventTrigger> eventTriggers = [];
    readonly List<OtherSpawners> otherSpawners = [];
    bool otherSpawnersPresent;
    bool weHaveEventTriggers;
    GameObject? trafficCarsParent;
    volatile bool initialized;
    LaneNetwork lanes = new();
    GameRandom random = new();

    SpawnerSnapshot published = new(0, 0, 0);
    SpawnerSnapshot working = new(0, 0, 0);
    SpawnerSnapshot workerView = new(0, 0, 0);

    TrafficWorker? worker;
    PlacementWork? placement;
    MainThreadDispatcher? mainThread;

    // Scan cursors (the worker's, or the single-thread routine's).
    int laneIndex1;
    int pointIndex1;

    // Far check cursors.
    int currentFarCar;
    int time;

    int currentAmountOfCar;
    int frequencyTemplate;
    bool frequenciesUsedUp;

    // The worker's clocks, in game time from the snapshot.
    double lastPassTime = double.NaN;
    double accumulator;
    double nextActionTimeDouble;
    float nextActionTime;

    int spawnAttempts;
    int workerPasses;

    // The physics step the worker steps members by; read on the main thread when it starts.
    float fixedStepSeconds = 0.02f;

    public int amount
    {
        get => amountValue;
        set => amountValue = Math.Max(0, value);
    }

    public int Amount
    {
        get => amount;
        set => amount = value;
    }

    public float MaxDistance
    {
        get => maxDistance;
        set
        {
            maxDistance = value;
            ComputeRing();
        }
    }

    public float Offset
    {
        get => offset;
        set
        {
            offset = value;
            ComputeRing();
        }
    }

    public static float RespawnUpSideDownTime => mainInstance?.respawnUpSideDownTime ?? 2f;

    public bool Initialized => initialized;

    /// <summary>Member AI per slot; an empty slot belongs to a member taken out of traffic.</summary>
    public IReadOnlyList<TrafficMemberAI?> TrafficCars => trafficCars;

    public IReadOnlyList<Transform?> TrafficCarsTransform => trafficCarsTransform;

    public IReadOnlyList<Vector3> TrafficCarsPositions => trafficCarsPositions;

    public GameObject? TrafficCarsParent => trafficCarsParent;

    public int totalFarCars => Volatile.Read(ref farCount);

    public int poolSize => trafficCars.Length;

    /// <summary>Slots not parked (taken-out ones included).</summary>
    public int activeCount => trafficCars.Length - Volatile.Read(ref farCount);

    public bool IsParked(int slot) => Volatile.Read(ref trafficCarsFarIndexes[slot]);

    public float maxDistanceSquaredMax => maxDistanceSQRMax;

    public float maxDistanceSquaredMin => maxDistanceSQRMin;

    /// <summary>Spawn attempts made since the start (worker and main thread).</summary>
    public int spawnAttemptCount => Volatile.Read(ref spawnAttempts);

    /// <summary>Passes the worker has made since the start.</summary>
    public int workerPassCount => Volatile.Read(ref workerPasses);

    /// <summary>The worker, while the spawner runs in worker mode.</summary>
    public TrafficWorker? Worker => worker;

    /// <summary>Runs spawn attempts on a worker (false: on the main thread).</summary>
    public bool usesWorker => worker is not null;

    protected override void Awake() => ComputeRing();

    protected override void Start()
    {
        var prefs = GameRuntime.RequireCurrent().Preferences;
        if (readsStoredDensity && prefs.HasKey(ProfileKeys.TrafficDenisty.Name))
            amount = prefs.GetInt(ProfileKeys.TrafficDenisty.Name, amount);
        random = randomSeed != 0 ? new GameRandom(randomSeed) : new GameRandom();
        mainThread = GameRuntime.RequireCurrent().MainThread;
        placement ??= new PlacementWork(this);
        FollowPlayer();
        if (initializeOnStart)
            InitializeMe();
        StartThreading();
    }

    protected override void OnEnable()
    {
        // Re-activated after a stop: traffic runs again.
        if (initialized)
            StartThreading();
    }

    protected override void OnDisable() => Close();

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
        if (placement is not null)
            mainThread?.Cancel(placement);
        if (!running.Close(joinTimeout))
            Log.Error($"The traffic worker of '{name}' did not stop within {joinTimeout.TotalSeconds:0} s");
        // Without the worker the members step themselves.
        SetSteppedByWorker(false);
    }

    public void DisableOlderTrafficSpawner()
    {
        if (olderTrafficSpawner.Exists())
            olderTrafficSpawner!.enabled = false;
    }

    /// <summary>Readies and populates the pool once; nothing when disabled or done already.</summary>
    public void InitializeMe()
    {
        if (!isActiveAndEnabled || initialized)
            return;
        lanes = manager ?? new LaneNetwork();
        foreach (var trigger in EngineObject.FindObjectsOfType<TrafficEventTrigger>())
        {
            trigger.Initialize(lanes);
            eventTriggers.Add(trigger);
        }
        weHaveEventTriggers = eventTriggers.Count > 0;
        // A spawner of walkers and one of vehicles may share the streets; two of one kind keep apart.
        foreach (var other in EngineObject.FindObjectsOfType<MTSTrafficSpawner>())
            if (other != this && (other.MemberKinds() & MemberKinds()) != 0)
                otherSpawners.Add(new OtherSpawners { spawnerReference = other });
        otherSpawnersPresent = otherSpawners.Count > 0;
        mainInstance = this;
        trafficCarsParent = new GameObject(ContainerName);
        pointsIndex.Reset();
        foreach (var check in transformSpawningCheck)
            check.Refresh();
        AddCarsStart();
        published = new SpawnerSnapshot(trafficCars.Length, transformSpawningCheck.Count, otherSpawners.Count);
        working = new SpawnerSnapshot(trafficCars.Length, transformSpawningCheck.Count, otherSpawners.Count);
        workerView = new SpawnerSnapshot(trafficCars.Length, transformSpawningCheck.Count, otherSpawners.Count);
        PublishSnapshot();
        initialized = true;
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
        if (!initialized || worker is not null)
            return;
        if (disableMultiThreading || Environment.ProcessorCount < 2)
        {
            StopAllCoroutines();
            StartCoroutine(CheckNearLanesSingleThread());
            return;
        }
        lastPassTime = double.NaN;
        fixedStepSeconds = Time.fixedDeltaTime;
        SetSteppedByWorker(true);
        worker = new TrafficWorker("Traffic worker", MainLoopPass, workerPauseMilliseconds);
    }

    void SetSteppedByWorker(bool byWorker)
    {
        foreach (var member in trafficCars)
            if (member is not null)
                member.multiThreading = byWorker;
    }

    protected override void Update()
    {
        if (!initialized)
            return;
        RefreshCaches();
        PublishSnapshot();
        if (Time.time - nextActionTime > refreshTime)
        {
            nextActionTime = Time.time;
            CheckFarCarsSingleThread();
            if (worker is null)
            {
                published.Read(workerView);
                AddCar(workerView);
            }
        }
        if (N > 0 && Time.frameCount % N == 0)
            FollowPlayer();
    }

    void RefreshCaches()
    {
        for (var i = 0; i < trafficCarsTransform.Length; i++)
            if (trafficCarsTransform[i] is { } t && t.IsAlive)
                trafficCarsPositions[i] = t.position;
        foreach (var check in transformSpawningCheck)
            check.Refresh();
    }

    void PublishSnapshot()
    {
        working.spawnerPosition = transform.position;
        working.gameTime = Time.timeAsDouble;
        trafficCarsPositions.CopyTo(working.memberPositions, 0);
        for (var i = 0; i < working.sphereCentres.Length && i < transformSpawningCheck.Count; i++)
        {
            working.sphereCentres[i] = transformSpawningCheck[i].Position;
            working.sphereRadiiSquared[i] = transformSpawningCheck[i].sqrRadius;
        }
        for (var i = 0; i < working.otherCentres.Length; i++)
        {
            var other = otherSpawners[i].spawnerReference;
            var live = other.Exists() && other!.isActiveAndEnabled;
            working.otherCentres[i] = live ? other!.transform.position : ParkingPosition;
            working.otherRadiiSquared[i] = live ? other!.maxDistanceSQRMax : 0f;
        }
        published.Publish(working);
    }

    void FollowPlayer()
    {
        var target = followTarget.Exists() ? followTarget : PlayerBody.Current(TessikController.manager);
        if (!target.Exists())
            return;
        var at = target!.position;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
    }

    void ComputeRing()
    {
        maxDistanceSQRMax = (maxDistance + offset) * (maxDistance + offset);
        var inner = MathF.Max(0f, maxDistance - offset);
        maxDistanceSQRMin = inner * inner;
    }

    // ---- Initial population ----

    void AddCarsStart()
    {
        if (cars.Count == 0)
        {
            Allocate(0);
            return;
        }
        totalAmountOfCars = Math.Max(totalAmountOfCars, amount);
        ComputeRing();
        volumes.AddRange(EngineObject.FindObjectsOfType<TrafficVolume>());
        int size;
        if (carsAreTemplates)
        {
            var frequencies = 0;
            foreach (var entry in cars)
                frequencies += Math.Max(0, entry.frequency);
            size = Math.Max(totalAmountOfCars, cars.Count + frequencies);
        }
        else
        {
            foreach (var entry in cars)
                entry.frequency = 1;
            size = cars.Count;
        }
        Allocate(size);
        var trigger = 0;
        for (var i = 0; i < size; i++, trigger++)
        {
            var template = cars[GetCarByFrequency()].cars;
            if (template is null)
                throw new InvalidOperationException($"Traffic template {i} of '{name}' is missing");
            var made = carsAreTemplates ? EngineObject.Instantiate(template, trafficCarsParent!.transform) : template;
            if (!carsAreTemplates)
                made.transform.SetParent(trafficCarsParent!.transform);
            var member = made.GetComponent<TrafficMemberAI>()
                ?? throw new InvalidOperationException($"Traffic template '{template.name}' has no {nameof(TrafficMemberAI)}");
            made.SetActive(true);
            var length = MemberSize.Length(made, MemberLengthPadding);
            PlaceAtStart(i, ref trigger, member, length);
        }
    }

    void Allocate(int size)
    {
        trafficCars = new TrafficMemberAI?[size];
        trafficCarsTransform = new Transform?[size];
        trafficCarsPositions = new Vector3[size];
        trafficCarsFarIndexes = new bool[size];
        depths = new float[size];
        standingSince = new float[size];
        Array.Fill(standingSince, float.NaN);
        trafficarLastAdded = 0;
        farCount = 0;
    }

    void PlaceAtStart(int i, ref int trigger, TrafficMemberAI member, float length)
    {
        var laneCount = lanes.Lanes.Count;
        var lane = 0;
        var point = 0;
        if (laneCount > 0)
        {
            lane = random.Range(0, laneCount - 1);
            point = random.Range(0, lanes.Lanes[lane].points.Count - 1);
            if (lanes.Lanes[lane].points.Count - length <= point)
            {
                lane = random.Range(0, laneCount - 1);
                point = random.Range(0, lanes.Lanes[lane].points.Count - 1);
            }
        }
        if (trigger < eventTriggers.Count)
        {
            while (trigger < eventTriggers.Count && !eventTriggers[trigger].spawnMemberOnStartingPoint)
                trigger++;
            if (trigger < eventTriggers.Count)
            {
                lane = eventTriggers[trigger].startingLane;
                point = eventTriggers[trigger].startingPoint;
            }
        }
        member.Initialize(lanes, steppedByWorker: false);
        member.SetGlobalPointOffset(globalPointOffset);
        var volume = -1;
        var placed = laneCount > 0
            && (uint)lane < (uint)laneCount && (uint)point < (uint)lanes.Lanes[lane].points.Count
            && Vector3.DistanceSquared(lanes.Lanes[lane].points[point] + globalPointOffset, transform.position) >= initialNotSpawningRadius * initialNotSpawningRadius
            && i < amount - 1
            && CheckAgainstTransformList(lanes.Lanes[lane].points[point] + globalPointOffset)
            && CheckTrafficVolume(lanes.Lanes[lane].points[point] + globalPointOffset, out volume)
            && lanes.Lanes[lane].Allows(member.vehicleType)
            && LaneReservations.TryReserve(lanes.Lanes[lane], point, ReservationFactor * length, member.memberId, reservedScratch);
        AddTrafficAI(member, length);
        if (placed)
        {
            if (volume >= 0)
                volumes[volume].Add(member);
            var k = reservedScratch.Count;
            member.TakeReservedPoints(reservedScratch);
            SetCarPositionAndRotation(lane, point + (k - 1) / 2, member);
            trafficCarsPositions[i] = member.transform.position;
            member.InitRoute(lane, point + k - 1, point + k - 2, point, respawnIfUpSideDown);
            trafficCarsFarIndexes[i] = false;
            if (weHaveEventTriggers && trigger < eventTriggers.Count)
                eventTriggers[trigger].HandOver(member);
            member.Enable();
        }
        else
        {
            trafficCarsPositions[i] = member.transform.position;
            member.Disable(deactivateObject: true, immediate: true);
            Park(i, member);
            trafficCarsFarIndexes[i] = true;
            farCount++;
        }
    }

    int GetCarByFrequency()
    {
        if (frequenciesUsedUp)
            return Math.Clamp(random.Range(0, cars.Count), 0, cars.Count - 1);
        while (frequencyTemplate < cars.Count)
        {
            var frequency = cars[frequencyTemplate].frequency;
            if (frequency <= 0 || currentAmountOfCar >= frequency)
            {
                frequencyTemplate++;
                currentAmountOfCar = 0;
                continue;
            }
            currentAmountOfCar++;
            return frequencyTemplate;
        }
        frequenciesUsedUp = true;
        return 0;
    }

    void AddTrafficAI(TrafficMemberAI member, float length)
    {
        var slot = trafficarLastAdded++;
        trafficCars[slot] = member;
        depths[slot] = length;
        var index = member.GetComponent<CarIndex>() ?? member.gameObject.AddComponent<CarIndex>();
        index.myIndex = slot;
        index.spawner = this;
        trafficCarsTransform[slot] = member.transform;
    }

    void SetCarPositionAndRotation(int lane, int point, TrafficMemberAI member)
    {
        var line = lanes.Lanes[lane].points;
        point = Math.Clamp(point, 0, line.Count - 1);
        var from = line[point];
        var to = point + 1 < line.Count ? line[point + 1] : from + (point > 0 ? from - line[point - 1] : Vector3.UnitZ);
        var heading = to - from;
        heading.Y = 0f;
        var rotation = heading.LengthSquared() > 1e-6f ? Transform.LookRotation(heading, Vector3.UnitY) : Quaternion.Identity;
        member.transform.SetPositionAndRotation(from + globalPointOffset + Vector3.UnitY * respawnAltitude, rotation);
    }

    void Park(int slot, TrafficMemberAI member)
    {
        member.transform.position = unusedCarsPosition;
        trafficCarsPositions[slot] = unusedCarsPosition;
    }

    // ---- Checks shared by both threads ----

    bool CheckAgainstTransformList(Vector3 position)
    {
        foreach (var check in transformSpawningCheck)
            if (Vector3.DistanceSquared(position, check.Position) < check.sqrRadius)
                return false;
        return true;
    }

    static bool OutsideSpheres(Vector3 position, SpawnerSnapshot view)
    {
        for (var i = 0; i < view.sphereCentres.Length; i++)
            if (Vector3.DistanceSquared(position, view.sphereCentres[i]) < view.sphereRadiiSquared[i])
                return false;
        return true;
    }

    bool CheckTrafficVolume(Vector3 position, out int volume)
    {
        volume = -1;
        for (var i = 0; i < volumes.Count; i++)
        {
            if (!volumes[i].Contains(position))
                continue;
            if (!volumes[i].allowsSpawning)
                return false;
            volume = i;
            return true;
        }
        return true;
    }

    static bool CheckIfPositionIsInsideAnotherSpawner(Vector3 position, SpawnerSnapshot view)
    {
        for (var i = 0; i < view.otherCentres.Length; i++)
            if (Vector3.DistanceSquared(view.otherCentres[i], position) <= view.otherRadiiSquared[i])
                return true;
        return false;
    }

    bool ClearOfMembers(Vector3 position, SpawnerSnapshot view)
    {
        var limit = memberClearance * memberClearance;
        var positions = view.memberPositions;
        for (var i = 0; i < positions.Length; i++)
            if (!Volatile.Read(ref trafficCarsFarIndexes[i]) && Vector3.DistanceSquared(positions[i], position) < limit)
                return false;
        return true;
    }

    // ---- Far check (main thread) ----

    void CheckFarCarsSingleThread()
    {
        var count = trafficCars.Length;
        if (count == 0)
            return;
        var myPosition = transform.position;
        var nearLimit = NearFactor * maxDistanceSQRMax;
        var closeLimit = closerRange * closerRange;
        for (; currentFarCar < count; currentFarCar++, time++)
        {
            var member = trafficCars[currentFarCar];
            if (member is null)
                continue;
            member.SetGlobalPointOffset(globalPointOffset);
            if (time > carsCheckedPerFrame)
            {
                time = 0;
                return;
            }
            var d = Vector3.DistanceSquared(trafficCarsPositions[currentFarCar], myPosition);
            var near = member.reservedForEventTrigger || (d <= nearLimit && member.gameObject.activeSelf);
            var parked = trafficCarsFarIndexes[currentFarCar];
            if (near && !parked && d > closeLimit && Stuck(currentFarCar, member))
                near = false;
            if (near && parked)
            {
                Volatile.Write(ref trafficCarsFarIndexes[currentFarCar], false);
                Interlocked.Decrement(ref farCount);
            }
            else if (!near && !parked && !member.isSpawning && !InsideAnotherSpawner(trafficCarsPositions[currentFarCar]))
            {
                Volatile.Write(ref trafficCarsFarIndexes[currentFarCar], true);
                Interlocked.Increment(ref farCount);
                member.Disable(deactivateObject: true, immediate: true);
                Park(currentFarCar, member);
            }
            if (d > closeLimit)
                member.NotifyFar();
            else
                member.NotifyNear();
        }
        currentFarCar = 0;
        time = 0;
    }

    // Standing, out of close range, for longer than the spawner waits; the clock starts when it stops.
    bool Stuck(int slot, TrafficMemberAI member)
    {
        if (stuckParkSeconds <= 0f || member.reservedForEventTrigger || !member.isEnabled || member.speed > StandingSpeed)
        {
            standingSince[slot] = float.NaN;
            return false;
        }
        if (float.IsNaN(standingSince[slot]))
            standingSince[slot] = Time.time;
        return Time.time - standingSince[slot] > stuckParkSeconds;
    }

    bool InsideAnotherSpawner(Vector3 position) => otherSpawnersPresent && CheckIfPositionIsInsideAnotherSpawner(position, working);

    // ---- Spawn attempt (worker, or main thread without one) ----

    /// <summary>One spawn attempt against <paramref name="view"/>; true when it placed a member.</summary>
    internal bool AddCar(SpawnerSnapshot view)
    {
        Interlocked.Increment(ref spawnAttempts);
        var candidate = pointsIndex.Pick(random);
        if (!TryGetValidLaneAndPointIndexes(candidate, view, out var volume))
            return false;
        var lane = lanes.Lanes[candidate.lane];
        var slot = TryGetCarIndexAvailableToSpawn(lane);
        if (slot < 0)
            return false;
        var member = trafficCars[slot];
        if (member is null || !member.isInitialized || member.isSpawning || member.isEnabled)
            return false;
        if (!LaneReservations.TryReserve(lane, candidate.point, ReservationFactor * depths[slot], member.memberId, workerReserved))
            return false;
        member.isSpawning = true;
        if (volume >= 0)
            volumes[volume].Add(member);
        var k = workerReserved.Count;
        var at = candidate.point + (k - 1) / 2;
        member.TakeReservedPoints(workerReserved);
        member.InitRoute(candidate.lane, candidate.point + k - 1, candidate.point, candidate.point, respawnIfUpSideDown);
        if (!SendPlacement(slot, candidate.lane, at))
        {
            // The game is going: leave the member parked and its points free.
            member.ReleaseReservedPoints();
            member.isSpawning = false;
            return false;
        }
        return true;
    }

    bool SendPlacement(int slot, int lane, int point)
    {
        var dispatcher = mainThread;
        var work = placement;
        if (dispatcher is null || work is null)
            return false;
        work.slot = slot;
        work.lane = lane;
        work.point = point;
        return dispatcher.Send(work);
    }

    /// <summary>The main-thread step of a spawn attempt: place, enable, unpark.</summary>
    internal void PlaceSpawned(int slot, int lane, int point)
    {
        var member = trafficCars[slot];
        if (member is null || !member.IsAlive)
            return;
        SetCarPositionAndRotation(lane, point, member);
        member.Enable();
        standingSince[slot] = float.NaN;
        trafficCarsPositions[slot] = member.transform.position;
        member.isSpawning = false;
        if (Volatile.Read(ref trafficCarsFarIndexes[slot]))
        {
            Volatile.Write(ref trafficCarsFarIndexes[slot], false);
            Interlocked.Decrement(ref farCount);
        }
    }

    bool TryGetValidLaneAndPointIndexes(PointsIndex candidate, SpawnerSnapshot view, out int volume)
    {
        volume = -1;
        if ((uint)candidate.lane >= (uint)lanes.Lanes.Count)
            return false;
        var lane = lanes.Lanes[candidate.lane];
        if ((uint)candidate.point >= (uint)lane.points.Count)
            return false;
        var position = lane.points[candidate.point] + globalPointOffset;
        var d = Vector3.DistanceSquared(position, view.spawnerPosition);
        return d >= maxDistanceSQRMin && d <= maxDistanceSQRMax
            && lane.IsFree(candidate.point)
            && OutsideSpheres(position, view)
            && CheckTrafficVolume(position, out volume)
            && !CheckIfPositionIsInsideAnotherSpawner(position, view)
            && ClearOfMembers(position, view);
    }

    int TryGetCarIndexAvailableToSpawn(Lane lane)
    {
        var count = trafficCars.Length;
        var far = Volatile.Read(ref farCount);
        if (amount == 0 || far == 0 || count - far >= amount)
            return -1;
        var start = GetNextCarFarIndex();
        if (start < 0)
            return -1;
        for (var i = start; i < count; i++)
            if (trafficCars[i] is { } member && Volatile.Read(ref trafficCarsFarIndexes[i]) && lane.Allows(member.vehicleType))
                return i;
        return -1;
    }

    int GetNextCarFarIndex()
    {
        var count = trafficCars.Length;
        var start = random.Range(0, count);
        for (var n = 0; n < count; n++)
        {
            var i = (start + n) % count;
            if (Volatile.Read(ref trafficCarsFarIndexes[i]))
                return i;
        }
        return -1;
    }

    // ---- Candidate scans ----

    /// <summary>The worker's scan: at most <see cref="WorkerScanPoints"/> points a call, resuming where it stopped.</summary>
    internal void CheckNearLanes(SpawnerSnapshot view)
    {
        var all = lanes.Lanes;
        if (all.Count == 0)
            return;
        var examined = 0;
        while (examined <= WorkerScanPoints)
        {
            if (laneIndex1 >= all.Count)
                laneIndex1 = 0;
            var lane = all[laneIndex1];
            var line = lane.points;
            if (pointIndex1 >= line.Count)
            {
                pointIndex1 = 0;
                laneIndex1++;
                // An empty pass over a lane still counts, so a network of tiny lanes cannot hold the worker.
                examined++;
                continue;
            }
            var d = Vector3.DistanceSquared(line[pointIndex1] + globalPointOffset, view.spawnerPosition);
            if (d > maxDistanceSQRMin && d < maxDistanceSQRMax && pointIndex1 + FreeAhead < line.Count && FreeFrom(lane, pointIndex1))
                pointsIndex.Write(new PointsIndex(laneIndex1, pointIndex1));
            pointIndex1++;
            examined++;
        }
    }

    static bool FreeFrom(Lane lane, int point)
    {
        for (var i = point; i <= point + FreeAhead; i++)
            if (!lane.IsFree(i))
                return false;
        return true;
    }

    // Without a worker: every point of every lane, a frame's share at a time.
    IEnumerator CheckNearLanesSingleThread()
    {
        while (!initialized)
            yield return null;
        var examined = 0;
        while (true)
        {
            var all = lanes.Lanes;
            if (all.Count == 0)
            {
                yield return null;
                continue;
            }
            if (laneIndex1 >= all.Count)
                laneIndex1 = 0;
            var lane = all[laneIndex1];
            if (pointIndex1 >= lane.points.Count)
            {
                pointIndex1 = 0;
                laneIndex1++;
            }
            else
            {
                var d = Vector3.DistanceSquared(lane.points[pointIndex1] + globalPointOffset, transform.position);
                if (d > maxDistanceSQRMin && d < maxDistanceSQRMax && lane.IsFree(pointIndex1))
                    pointsIndex.Write(new PointsIndex(laneIndex1, pointIndex1));
                pointIndex1++;
            }
            if (++examined >= SingleThreadScanPoints)
            {
                examined = 0;
                yield return null;
            }
        }
    }

    // ---- The worker's pass ----

    void MainLoopPass()
    {
        if (!initialized)
            return;
        published.Read(workerView);
        var now = workerView.gameTime;
        var elapsed = double.IsNaN(lastPassTime) ? 0.0 : Math.Clamp(now - lastPassTime, 0.0, Time.maximumDeltaTime);
        lastPassTime = now;
        accumulator += elapsed;
        CheckNearLanes(workerView);
        if (now - nextActionTimeDouble > refreshTime)
        {
            nextActionTimeDouble = now;
            AddCar(workerView);
        }
        var step = (double)fixedStepSeconds;
        while (accumulator >= step)
        {
            ThreadFixedUpdate((float)step);
            accumulator -= step;
        }
        Interlocked.Increment(ref workerPasses);
    }

    void ThreadFixedUpdate(float dt)
    {
        for (var i = 0; i < trafficCars.Length; i++)
            if (trafficCars[i] is { isInitialized: true, isEnabled: true } member)
                member.Step(dt);
    }

    // ---- In and out of traffic ----

    /// <summary>
    /// Takes the member in <paramref name="slot"/> out of traffic where it stands: it stops driving
    /// (its object stays active), frees its lane points and leaves its slot empty. False when the
    /// slot is empty already.
    /// </summary>
    public bool TakeOut(int slot)
    {
        if ((uint)slot >= (uint)trafficCars.Length || trafficCars[slot] is not { } member)
            return false;
        Volatile.Write(ref trafficCars[slot], null);
        member.Disable(deactivateObject: false, immediate: true);
        member.ReleaseReservedPoints();
        member.enabled = false;
        foreach (var volume in volumes)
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
        if ((uint)slot >= (uint)trafficCars.Length || trafficCars[slot] is not null)
            return;
        member.enabled = true;
        member.multiThreading = worker is not null;
        if (park)
        {
            member.transform.position = unusedCarsPosition;
            member.gameObject.SetActive(false);
            trafficCarsPositions[slot] = unusedCarsPosition;
        }
        else if (member.RejoinNearestLane())
            member.Enable();
        Volatile.Write(ref trafficCars[slot], member);
    }
}
