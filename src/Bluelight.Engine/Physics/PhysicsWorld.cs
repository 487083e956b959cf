using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;

namespace Bluelight.Engine.Physics;

/// <summary>
/// The runtime's rigid-body world on Jitter2. Each fixed step: colliders enabled since the last one
/// join, the bodies told of a change (their transform moved, a layer, a kinematic move) are read in,
/// Jitter steps, the bodies it keeps awake write their poses back, triggers are queried, and then
/// the trigger and collision callbacks run (never inside Jitter's step). Static and sleeping bodies
/// are never walked; static colliders marked <see cref="Collider.isStatic"/> share a body per cell.
/// Jitter's buffers are unmanaged and its world has no finalizer, so one exists only while bodies do.
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    public const int DefaultSubsteps = 2;

    /// <summary>The side, in metres, of the square cells whose static colliders share one body.</summary>
    public const float StaticCellSize = 100f;

    readonly List<PhysicsBody> bodies = [];
    readonly List<Collider> waiting = [];
    readonly List<PhysicsBody> dirty = [];
    readonly List<Collider> triggers = [];
    readonly List<Arbiter> doomed = [];
    // Only bodies that were told of a change, and those Jitter keeps awake, are walked in a step.
    List<PhysicsBody> touched = [];
    List<PhysicsBody> looking = [];
    readonly List<PhysicsBody> steering = [];
    readonly List<PhysicsBody> awake = [];
    readonly HashSet<PhysicsBody> parked = [];
    readonly Dictionary<(int X, int Z), PhysicsBody> cells = [];
    // Where every cell's body stands: the world's origin, in no scene.
    readonly Transform cellFrame = GameObject.CreateTemplate("StaticCells").transform;
    static readonly Comparison<PhysicsBody> bySlot = (a, b) => a.slot.CompareTo(b.slot);
    int stepNumber;
    readonly Dictionary<ulong, Collider> owners = [];
    readonly CollisionFilter filter;
    readonly ContactDispatcher dispatcher = new();
    World? jitter;
    Vector3 gravity = DefaultGravity;
    int substeps = DefaultSubsteps;
    bool deterministic;
    bool filterChanged;

    public PhysicsWorld()
    {
        filter = new CollisionFilter(owners);
        Contacts = new ContactTracker(owners);
        Triggers = new TriggerTracker(owners, filter);
        Queries = new PhysicsQueries(this, owners);
    }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            jitter?.Gravity = value;
        }
    }

    /// <summary>Jitter substeps per fixed step; more is stiffer and dearer.</summary>
    public int SubstepCount
    {
        get => substeps;
        set
        {
            substeps = Math.Max(1, value);
            jitter?.SubstepCount = substeps;
        }
    }

    /// <summary>
    /// Steps on Jitter's worker threads. Off by default: a heap of 300 tumbling boxes steps in about
    /// 2.6 ms on one thread against 1.8 ms on workers (see the bench), which is not worth threads
    /// contending with the game's own; a scene with many more active bodies may turn it on.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Solves in a fixed order, so that a run repeats exactly (slower).</summary>
    public bool Deterministic
    {
        get => deterministic;
        set
        {
            deterministic = value;
            jitter?.SolveMode = SolveModeFor(value);
        }
    }

    public int BodyCount => bodies.Count;

    /// <summary>Bodies with a Rigidbody, awake or asleep.</summary>
    public int MovingBodyCount { get; private set; }

    public int TriggerCount => triggers.Count;

    /// <summary>Bodies the last step wrote back: awake or steered.</summary>
    public int AwakeBodyCount => awake.Count;

    /// <summary>Time the last step took, callbacks excluded.</summary>
    public double LastStepMilliseconds { get; private set; }

    internal World? Jitter => jitter;

    internal CollisionFilter Filter => filter;

    internal ContactTracker Contacts { get; }

    internal TriggerTracker Triggers { get; }

    internal PhysicsQueries Queries { get; }

    // A body whose pose or velocity is no longer a number goes back to its last sound pose, at rest.
    static void RecoverBroken(GameRuntime runtime, List<PhysicsBody> walked)
    {
        for (var i = 0; i < walked.Count; i++)
        {
            var body = walked[i];
            if (body.slot < 0 || body.IsSound)
                continue;
            body.Recover();
            runtime.ReportError($"Physics: the body of '{body.Frame.gameObject.name}' went out of bounds; it is put back at its last good pose, at rest");
        }
    }

    internal void Step(GameRuntime runtime)
    {
        var started = Stopwatch.GetTimestamp();
        var dt = runtime.Clock.fixedDeltaTime;
        Flush();
        (touched, looking) = (looking, touched);
        for (var i = 0; i < looking.Count; i++)
        {
            var body = looking[i];
            body.touched = false;
            if (body.slot < 0)
                continue;
            body.BeforeStep(dt);
            if (body.IsSteered)
                steering.Add(body);
        }
        // What the game moved may have gone wrong; the rest is as sound as the last step left it.
        RecoverBroken(runtime, looking);
        looking.Clear();
        if (filterChanged)
            DropFilteredContacts();
        try
        {
            jitter?.Step(dt, MultiThreaded);
        }
        catch (Exception e)
        {
            // Like a component callback: one bad step is logged and counted, and the game goes on.
            runtime.ReportException("the physics step", e);
        }
        // Only what Jitter moves can have gone wrong in its step.
        CollectAwake();
        RecoverBroken(runtime, awake);
        for (var i = 0; i < awake.Count; i++)
            awake[i].AfterStep();
        steering.Clear();
        Triggers.Update(jitter, triggers);
        LastStepMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        dispatcher.Dispatch(runtime, Triggers, Contacts);
    }

    // The bodies Jitter has awake and those steered this step, in the order they joined the world.
    void CollectAwake()
    {
        awake.Clear();
        stepNumber++;
        if (jitter is not null)
            foreach (var jitterBody in jitter.RigidBodies.Active)
                if (jitterBody.Tag is PhysicsBody { Owner: not null } body)
                    Walk(body);
        for (var i = 0; i < steering.Count; i++)
            Walk(steering[i]);
        if (awake.Count > 1)
            awake.Sort(bySlot);
    }

    void Walk(PhysicsBody body)
    {
        if (body.slot < 0 || body.walkedStep == stepNumber)
            return;
        body.walkedStep = stepNumber;
        awake.Add(body);
    }

    /// <summary>The next step looks at this body.</summary>
    internal void Touch(PhysicsBody body)
    {
        if (body.touched)
            return;
        body.touched = true;
        touched.Add(body);
    }

    /// <summary>Brings colliders enabled or changed since the last step into the world.</summary>
    internal void Flush()
    {
        if (waiting.Count > 0)
        {
            for (var i = 0; i < waiting.Count; i++)
            {
                var collider = waiting[i];
                if (!collider.awaitingHome)
                    continue;
                collider.awaitingHome = false;
                Home(collider);
            }
            waiting.Clear();
        }
        if (dirty.Count > 0)
        {
            for (var i = 0; i < dirty.Count; i++)
                if (dirty[i] is { slot: >= 0, dirty: true } body)
                    body.Rebuild();
            dirty.Clear();
        }
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        var body = rb.parked is { } kept && parked.Contains(kept) ? Unpark(kept) : CreateBody(rb.transform, rb);
        rb.parked = null;
        rb.body = body;
        MarkDirty(body);
        // Colliders already in the world below it move over to it.
        AwaitCollidersBelow(rb.transform);
    }

    void AwaitCollidersBelow(Transform t)
    {
        foreach (var component in t.gameObject.components)
            if (component is Collider collider && collider.world == this)
                Await(collider);
        foreach (var child in t.children)
            AwaitCollidersBelow(child);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.body is not { } body)
            return;
        rb.body = null;
        foreach (var collider in body.Colliders)
        {
            Unhome(collider);
            Await(collider);
        }
        body.Colliders.Clear();
        rb.parked = body;
        Park(body);
    }

    // Out of the step, kept in Jitter's world without shapes until its Rigidbody is enabled again.
    void Park(PhysicsBody body)
    {
        body.Park();
        Unslot(body);
        parked.Add(body);
        if (bodies.Count == 0)
            Close();
    }

    PhysicsBody Unpark(PhysicsBody body)
    {
        parked.Remove(body);
        Slot(body);
        body.Unpark();
        MarkDirty(body);
        return body;
    }

    internal void Discard(PhysicsBody body)
    {
        if (!parked.Remove(body))
            return;
        jitter!.Remove(body.Jitter);
    }

    internal void AddCollider(Collider collider)
    {
        collider.layerInWorld = collider.gameObject.layer;
        Await(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        collider.awaitingHome = false;
        Detach(collider);
    }

    internal void Reshape(Collider collider)
    {
        if (collider.home is { } home)
            MarkDirty(home);
    }

    internal void TriggerChanged(Collider collider)
    {
        if (collider.home is not { } home)
            return;
        if (collider.isTrigger)
            triggers.Add(collider);
        else
            triggers.Remove(collider);
        // Triggers weigh nothing and make no contacts: the body is rebuilt without its old ones.
        MarkDirty(home);
    }

    internal void Forget(Collider collider) => filter.Forget(collider);

    internal void IgnoreLayers(int a, int b, bool ignore)
    {
        filter.Layers.SetIgnored(a, b, ignore);
        filterChanged = true;
    }

    internal void IgnorePair(Collider a, Collider b, bool ignore)
    {
        filter.SetIgnored(a, b, ignore);
        filterChanged = true;
    }

    internal void MarkDirty(PhysicsBody body)
    {
        if (body.dirty)
            return;
        body.dirty = true;
        dirty.Add(body);
    }

    /// <summary>A collider changed layer: contacts it should no longer have are ended before the next step.</summary>
    internal void FilterChanged() => filterChanged = true;

    internal void Register(Collider collider)
    {
        foreach (var shape in collider.shapes)
            owners[shape.ShapeId] = collider;
    }

    internal void Unregister(ReadOnlyList<RigidBodyShape> shapes)
    {
        for (var i = 0; i < shapes.Count; i++)
            owners.Remove(shapes[i].ShapeId);
    }

    internal void Unregister(List<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
            owners.Remove(shape.ShapeId);
    }

    void Await(Collider collider)
    {
        if (collider.awaitingHome)
            return;
        collider.awaitingHome = true;
        waiting.Add(collider);
    }

    // Puts a collider on the body it belongs to: its nearest enabled Rigidbody, else one of its own.
    void Home(Collider collider)
    {
        var target = collider.canMove ? NearestBody(collider) : null;
        if (collider.home is { } current && (current == target || (target is null && current.Owner is null)))
            return;
        Detach(collider);
        if (target is null && collider.isStatic)
        {
            JoinCell(collider);
            return;
        }
        target ??= collider.parkedHome is { } kept && parked.Contains(kept) ? Unpark(kept) : CreateBody(collider.transform, null);
        collider.parkedHome = null;
        target.Colliders.Add(collider);
        collider.home = target;
        // A layer set while it waited to join is read now; later ones tell the body.
        Touch(target);
        collider.lastRigidbody = target.Owner;
        if (collider.isTrigger)
            triggers.Add(collider);
        MarkDirty(target);
    }

    static PhysicsBody? NearestBody(Collider collider)
    {
        for (var t = collider.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Rigidbody>() is { body: { } body })
                return body;
        return null;
    }

    void JoinCell(Collider collider)
    {
        var position = collider.transform.position;
        var key = ((int)MathF.Floor(position.X / StaticCellSize), (int)MathF.Floor(position.Z / StaticCellSize));
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = CreateBody(cellFrame, null, isCell: true);
            cells[key] = cell;
        }
        cell.Join(collider);
        collider.home = cell;
        collider.lastRigidbody = null;
        Touch(cell);
        if (collider.isTrigger)
            triggers.Add(collider);
    }

    void LeaveCell(Collider collider, PhysicsBody cell)
    {
        cell.Leave(collider, doomed);
        if (cell.Colliders.Count > 0)
            return;
        foreach (var (key, body) in cells)
            if (body == cell)
            {
                cells.Remove(key);
                break;
            }
        RemoveBody(cell);
    }

    void Detach(Collider collider)
    {
        if (collider.home is not { } home)
            return;
        if (home.IsCell)
            LeaveCell(collider, home);
        else if (home.Owner is null)
        {
            // A static collider's own body waits, shapeless, for the collider to come back.
            home.Colliders.Clear();
            collider.parkedHome = home;
            home.keeper = collider;
            Park(home);
        }
        else
        {
            home.Colliders.Remove(collider);
            MarkDirty(home);
        }
        Unhome(collider);
    }

    void Unhome(Collider collider)
    {
        collider.home = null;
        collider.shapes.Clear();
        if (collider.isTrigger)
            triggers.Remove(collider);
    }

    PhysicsBody CreateBody(Transform frame, Rigidbody? owner, bool isCell = false)
    {
        jitter ??= new World
        {
            SubstepCount = substeps,
            Gravity = gravity,
            SolveMode = SolveModeFor(deterministic),
            BroadPhaseFilter = filter,
        };
        var body = new PhysicsBody(this, jitter.CreateRigidBody(), frame, owner) { IsCell = isCell };
        Slot(body);
        return body;
    }

    void Slot(PhysicsBody body)
    {
        body.slot = bodies.Count;
        bodies.Add(body);
        if (body.Owner is not null)
            MovingBodyCount++;
    }

    void Unslot(PhysicsBody body)
    {
        var last = bodies[^1];
        bodies[body.slot] = last;
        last.slot = body.slot;
        bodies.RemoveAt(bodies.Count - 1);
        body.slot = -1;
        if (body.Owner is not null)
            MovingBodyCount--;
    }

    // With no body left the world goes, and bodies set aside in it with it.
    void Close()
    {
        foreach (var body in parked)
        {
            if (body.Owner is { } rb)
                rb.parked = null;
            else
                body.keeper!.parkedHome = null;
        }
        parked.Clear();
        cells.Clear();
        jitter!.Dispose();
        jitter = null;
    }

    void RemoveBody(PhysicsBody body)
    {
        if (body.slot < 0)
            return;
        Contacts.Forget(body.Jitter);
        Unregister(body.Jitter.Shapes);
        jitter!.Remove(body.Jitter);
        body.Unlink();
        Unslot(body);
        if (bodies.Count == 0)
            Close();
    }

    // Jitter keeps a pair that already touches even once the filter turns it down: end such contacts here.
    void DropFilteredContacts()
    {
        filterChanged = false;
        if (jitter is null)
            return;
        foreach (var body in bodies)
            foreach (var arbiter in body.Jitter.Contacts)
                if (arbiter.Body1 == body.Jitter && Contacts.Resolve(arbiter, out var a, out var b) && !filter.MayTouch(a, b))
                    doomed.Add(arbiter);
        foreach (var arbiter in doomed)
        {
            Contacts.End(arbiter);
            // A body asleep on what it may no longer touch would hang in the air.
            arbiter.Body1.SetActivationState(true);
            arbiter.Body2.SetActivationState(true);
            jitter.Remove(arbiter);
        }
        doomed.Clear();
    }

    static SolveMode SolveModeFor(bool deterministic) => deterministic ? SolveMode.Deterministic : SolveMode.Regular;
}
