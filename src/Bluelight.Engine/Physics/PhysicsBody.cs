using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bluelight.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders whose shapes it carries: a <see cref="Rigidbody"/>'s, or a
/// static collider's own. The Jitter body sits at the centre of mass (Jitter turns bodies about
/// their position), so the transform's origin is <see cref="Origin"/>. A disabled Rigidbody's or
/// static collider's body is set aside without shapes and comes back when it is enabled again; a
/// removed Jitter body is never touched again.
/// </summary>
internal sealed class PhysicsBody
{
    // Jitter's own default, restored when a body may sleep again.
    static readonly TimeSpan SleepDelay = TimeSpan.FromSeconds(1);
    const int FewShapes = 16;

    readonly PhysicsWorld world;
    Vector3 seenPosition;
    Quaternion seenRotation;
    Vector3 goodPosition;
    Quaternion goodRotation = Quaternion.Identity;
    bool steered;

    internal int slot = -1;
    internal bool dirty;
    // Waiting for the next step to look at it: moved, steered or a collider's layer changed.
    internal bool touched;
    internal int walkedStep;
    // Writing its own pose back: that move is no news.
    bool writing;
    internal PhysicsBody? nextOnFrame;
    // The static collider whose own body this is, while it is set aside.
    internal Collider? keeper;

    public PhysicsBody(PhysicsWorld world, RigidBody jitter, Transform frame, Rigidbody? owner)
    {
        this.world = world;
        Jitter = jitter;
        Frame = frame;
        Owner = owner;
        Jitter.Tag = this;
        Jitter.BeginCollide += OnBeginCollide;
        Jitter.EndCollide += OnEndCollide;
        nextOnFrame = frame.firstBody;
        frame.firstBody = this;
        // Bodies get their place before their shapes: a pile of shapes at the origin is slow to sort out.
        Place(Frame.position, Frame.rotation);
        if (Owner is null)
        {
            Jitter.MotionType = MotionType.Static;
            return;
        }
        ApplySettings();
        ApplyMass();
    }

    public RigidBody Jitter { get; }

    /// <summary>The transform the body follows and moves.</summary>
    public Transform Frame { get; }

    /// <summary>Null for a static collider's own body.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>From the transform's origin, in the transform's axes, in metres.</summary>
    public Vector3 CenterOfMass { get; private set; }

    public Quaternion Rotation => Jitter.Orientation;

    public Vector3 Origin => (Vector3)Jitter.Position - Vector3.Transform(CenterOfMass, Rotation);

    // Jitter raises both bodies' events for one contact: the first body's is enough.
    void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == Jitter)
            world.Contacts.Begin(arbiter);
    }

    void OnEndCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == Jitter)
            world.Contacts.End(arbiter);
    }

    public void Reshape() => world.MarkDirty(this);

    /// <summary>The transform or one of its parents changed.</summary>
    public void FrameMoved()
    {
        if (!writing)
            world.Touch(this);
    }

    /// <summary>A collider's object changed layer.</summary>
    public void LayerChanged() => world.Touch(this);

    /// <summary>A kinematic move or turn waits for the next step.</summary>
    public void Steered() => world.Touch(this);

    /// <summary>One cell's shared body for its static colliders, at the world's origin.</summary>
    public bool IsCell { get; init; }

    /// <summary>A static collider joins this cell's body with its shapes alone, the rest untouched.</summary>
    public void Join(Collider collider)
    {
        Colliders.Add(collider);
        collider.BuildShapes(PlacementOf(collider, Vector3.Zero, Quaternion.Identity));
        world.Register(collider);
        foreach (var shape in collider.shapes)
            Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>A static collider leaves this cell's body: its contacts end, and what rested on it wakes.</summary>
    public void Leave(Collider collider, List<Arbiter> doomed)
    {
        foreach (var arbiter in Jitter.Contacts)
            if (world.Contacts.Resolve(arbiter, out var a, out var b) && (a == collider || b == collider))
                doomed.Add(arbiter);
        foreach (var arbiter in doomed)
        {
            world.Contacts.End(arbiter);
            arbiter.Body1.SetActivationState(true);
            arbiter.Body2.SetActivationState(true);
        }
        doomed.Clear();
        world.Unregister(collider.shapes);
        foreach (var shape in collider.shapes)
            Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Colliders.Remove(collider);
    }

    /// <summary>Leaves the transform's list of bodies, once the body is out of the world.</summary>
    public void Unlink()
    {
        ref var link = ref Frame.firstBody;
        while (link is not null && link != this)
            link = ref link.nextOnFrame;
        if (link is not null)
            link = nextOnFrame;
        nextOnFrame = null;
    }

    public bool IsSteered => steered;

    /// <summary>Its Rigidbody or static collider was destroyed while the body was set aside.</summary>
    public void Discard() => world.Discard(this);

    /// <summary>Set aside: no shapes, no motion, no contacts.</summary>
    public void Park()
    {
        world.Contacts.Forget(Jitter);
        world.Unregister(Jitter.Shapes);
        ClearShapes();
        if (Owner is not null)
        {
            Jitter.Velocity = JVector.Zero;
            Jitter.AngularVelocity = JVector.Zero;
            Jitter.MotionType = MotionType.Static;
        }
        steered = false;
        dirty = false;
        Unlink();
    }

    /// <summary>Back from being set aside, at rest where its transform is; its shapes come with the next flush.</summary>
    public void Unpark()
    {
        nextOnFrame = Frame.firstBody;
        Frame.firstBody = this;
        keeper = null;
        Place(Frame.position, Frame.rotation);
        if (Owner is null)
            return;
        ApplySettings();
        Jitter.SetActivationState(true);
    }

    // Jitter's ClearShapes boxes an enumerator: a body of a few shapes lets them go one by one.
    void ClearShapes()
    {
        var shapes = Jitter.Shapes;
        if (shapes.Count > FewShapes)
        {
            Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
            return;
        }
        for (var i = shapes.Count - 1; i >= 0; i--)
            Jitter.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Builds the shapes of every collider afresh, with the body where its transform is.</summary>
    public void Rebuild()
    {
        dirty = false;
        // Removing shapes ends their contacts without an event from Jitter.
        world.Contacts.Forget(Jitter);
        world.Unregister(Jitter.Shapes);
        ClearShapes();

        var position = Frame.position;
        var rotation = Frame.rotation;
        CenterOfMass = Owner is null ? Vector3.Zero : Owner.chosenCenter ?? SolidCenter(position, rotation);
        Place(position, rotation);
        foreach (var collider in Colliders)
        {
            collider.BuildShapes(PlacementOf(collider, position, rotation));
            world.Register(collider);
            // One by one: Jitter's AddShapes would box the list's enumerator.
            foreach (var shape in collider.shapes)
                Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        if (Owner is not null)
            ApplyMass();
    }

    /// <summary>Spreads the owner's mass over the solid shapes (triggers weigh nothing).</summary>
    public void ApplyMass()
    {
        var mass = Owner!.mass;
        var inertia = JSymmetricMatrix.Zero;
        var volume = 0f;
        foreach (var collider in Colliders)
        {
            if (collider.isTrigger)
                continue;
            foreach (var shape in collider.shapes)
            {
                // About the body's origin, which is the centre of mass.
                shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeVolume);
                inertia += shapeInertia;
                volume += shapeVolume;
            }
        }
        if (volume > 0f)
            Jitter.SetMassInertia(inertia * (mass / volume), mass, setAsInverse: false);
        else
            Jitter.SetMassInertia(mass);
    }

    public void ApplySettings()
    {
        var rb = Owner!;
        var motion = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Jitter.MotionType != motion)
            Jitter.MotionType = motion;
        Jitter.AffectedByGravity = rb.useGravity;
        Jitter.Damping = (Damping(rb.drag), Damping(rb.angularDrag));
        var allowed = AllowedMotion(rb.constraints);
        // Assigning wakes the body and clears its solver state: only assign a real change.
        if (Jitter.AllowedMotion != allowed)
            Jitter.AllowedMotion = allowed;
        Jitter.DeactivationTime = rb.keepAwake ? TimeSpan.MaxValue : SleepDelay;
    }

    /// <summary>Before a step: a transform the game moved is a teleport; kinematic moves become velocities.</summary>
    public void BeforeStep(float dt)
    {
        foreach (var collider in Colliders)
        {
            var layer = collider.gameObject.layer;
            if (collider.layerInWorld != layer)
            {
                collider.layerInWorld = layer;
                world.FilterChanged();
            }
        }
        if (!CatchUp())
            return;
        if (Owner is { } rb && (rb.moveTarget.HasValue || rb.turnTarget.HasValue))
            Steer(rb, dt);
    }

    /// <summary>
    /// Takes a move of the transform since the body last saw it as a teleport now, not at the next
    /// step, so that a force through a world point or a read of the centre of mass between steps is
    /// where the transform is (a car put down far away would otherwise spin about where it was).
    /// False while the transform's pose is not a number.
    /// </summary>
    public bool CatchUp()
    {
        var position = Frame.position;
        var rotation = Frame.rotation;
        // A pose that is not a number never reaches Jitter; Recover puts the transform back.
        if (!SaneNumbers.IsSane(position, SaneNumbers.MaxPosition) || !SaneNumbers.IsSane(rotation))
            return false;
        if (position != seenPosition || rotation != seenRotation)
            Teleport(position, rotation, moveTransform: false);
        return true;
    }

    void Steer(Rigidbody rb, float dt)
    {
        steered = true;
        var targetRotation = rb.turnTarget ?? Rotation;
        var targetOrigin = rb.moveTarget ?? Origin;
        var targetCenter = targetOrigin + Vector3.Transform(CenterOfMass, targetRotation);
        Jitter.Velocity = (targetCenter - Jitter.Position) / dt;
        var turn = Quaternion.Concatenate(Quaternion.Inverse(Rotation), targetRotation);
        if (turn.W < 0f)
            turn = Quaternion.Negate(turn);
        var half = MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var sine = MathF.Sin(half);
        Jitter.AngularVelocity = sine > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) / sine * (2f * half / dt) : Vector3.Zero;
        rb.moveTarget = null;
        rb.turnTarget = null;
    }

    /// <summary>After a step: moving bodies write their pose into their transform.</summary>
    public void AfterStep()
    {
        if (Owner is null)
            return;
        if (steered)
        {
            // A kinematic move lasts one step.
            steered = false;
            Jitter.Velocity = JVector.Zero;
            Jitter.AngularVelocity = JVector.Zero;
        }
        else if (!Jitter.IsActive)
        {
            return;
        }
        writing = true;
        Frame.SetPositionAndRotation(Origin, Rotation);
        writing = false;
        Seen(Frame.position, Frame.rotation);
    }

    /// <summary>Whether the transform's pose and Jitter's pose and velocities are all sane numbers.</summary>
    public bool IsSound =>
        SaneNumbers.IsSane(Frame.position, SaneNumbers.MaxPosition) && SaneNumbers.IsSane(Frame.rotation)
        && SaneNumbers.IsSane(Jitter.Position, SaneNumbers.MaxPosition) && SaneNumbers.IsSane(Jitter.Orientation)
        && SaneNumbers.IsSane(Jitter.Velocity, SaneNumbers.MaxSpeed) && SaneNumbers.IsSane(Jitter.AngularVelocity, SaneNumbers.MaxSpeed);

    /// <summary>Puts a body that went wrong back at its last sound pose, at rest.</summary>
    public void Recover()
    {
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
        steered = false;
        if (Owner is { } rb)
        {
            rb.moveTarget = null;
            rb.turnTarget = null;
        }
        Teleport(goodPosition, goodRotation, moveTransform: true);
    }

    public void Teleport(Vector3 position, Quaternion rotation, bool moveTransform)
    {
        if (moveTransform)
        {
            Frame.SetPositionAndRotation(position, rotation);
            position = Frame.position;
            rotation = Frame.rotation;
        }
        Place(position, rotation);
        // Setting the pose already drops Jitter's saved contact points; say so rather than rely on it.
        Jitter.ClearContactCache();
    }

    public void ApplyAngularImpulse(Vector3 impulse)
    {
        // Δω = I⁻¹·L, with Jitter's inertia given in the body's axes.
        var rotation = Rotation;
        JVector local = Vector3.Transform(impulse, Quaternion.Conjugate(rotation));
        Vector3 spin = JVector.Transform(local, Jitter.InverseInertia);
        ApplySpin(Vector3.Transform(spin, rotation));
    }

    public void ApplySpin(Vector3 change)
    {
        if (Jitter.MotionType == MotionType.Dynamic)
            Jitter.AngularVelocity += change;
    }

    void Place(Vector3 position, Quaternion rotation)
    {
        Jitter.Position = position + Vector3.Transform(CenterOfMass, rotation);
        Jitter.Orientation = rotation;
        Seen(position, rotation);
    }

    void Seen(Vector3 position, Quaternion rotation)
    {
        seenPosition = position;
        seenRotation = rotation;
        if (SaneNumbers.IsSane(position, SaneNumbers.MaxPosition) && SaneNumbers.IsSane(rotation))
        {
            goodPosition = position;
            goodRotation = rotation;
        }
    }

    // Volume-weighted middle of the solid colliders, in the body's axes.
    Vector3 SolidCenter(Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var sum = Vector3.Zero;
        var volume = 0f;
        foreach (var collider in Colliders)
        {
            if (collider.isTrigger)
                continue;
            var t = collider.transform;
            var v = collider.Volume(Vector3.Abs(t.lossyScale));
            sum += Vector3.Transform(t.TransformPoint(collider.localCenter) - position, inverse) * v;
            volume += v;
        }
        return volume > 0f ? sum / volume : Vector3.Zero;
    }

    ShapePlacement PlacementOf(Collider collider, Vector3 position, Quaternion rotation)
    {
        var t = collider.transform;
        var inverse = Quaternion.Conjugate(rotation);
        return new ShapePlacement(
            Vector3.Transform(t.position - position, inverse) - CenterOfMass,
            Quaternion.Concatenate(t.rotation, inverse),
            Vector3.Abs(t.lossyScale));
    }

    static float Damping(float drag)
    {
        var perStep = drag * Clock.FixedStep;
        return perStep / (1f + perStep);
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0)
            allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0)
            allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0)
            allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0)
            allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0)
            allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0)
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
