using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Bluelight.Engine.Physics;

/// <summary>
/// A solid or trigger volume. On an object (or a child of an object) with an enabled
/// <see cref="Rigidbody"/> it joins that body; otherwise it is static, on a body of its own.
/// Its size follows the transform's world scale when it joins the world: change a size or re-enable
/// it after rescaling. A trigger pushes nothing; it reports what overlaps it through
/// <c>OnTriggerEnter</c> / <c>Stay</c> / <c>Exit</c>, when at least one of the two has a Rigidbody.
/// </summary>
public abstract class Collider : Behaviour
{
    // Below this, a size would be degenerate for Jitter.
    internal const float MinExtent = 1e-4f;

    static int lastId;

    bool trigger;
    internal int id = Interlocked.Increment(ref lastId);
    internal PhysicsWorld? world;
    internal PhysicsBody? home;
    // Its own static body, set aside while the collider is disabled.
    internal PhysicsBody? parkedHome;
    // The body it last belonged to: a contact that ends as it leaves still reaches that body's object.
    internal Rigidbody? lastRigidbody;
    internal List<RigidBodyShape> shapes = [];
    internal int layerInWorld;
    internal bool awaitingHome;
    // The shapes last built, kept for when the collider rejoins a body at the same placement.
    List<RigidBodyShape> built = [];
    ShapePlacement builtPlacement;
    int shapeVersion;
    int builtVersion = -1;
    int builtSource;

    /// <summary>
    /// Never moves: without a Rigidbody it shares one static body with the other static colliders of
    /// its <see cref="PhysicsWorld.StaticCellSize"/> cell, instead of a body of its own. Moving its
    /// transform later is not followed; switching it off and on is (set it before it is enabled).
    /// </summary>
    public bool isStatic;

    /// <summary>Reports overlaps instead of colliding.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value)
                return;
            trigger = value;
            world?.TriggerChanged(this);
        }
    }

    /// <summary>The body this collider belongs to, or null when it is static.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            world?.Flush();
            return home?.Owner;
        }
    }

    /// <summary>The world box around the collider's shapes; empty at the transform while it is out of the world.</summary>
    public Bounds bounds
    {
        get
        {
            world?.Flush();
            if (shapes.Count == 0)
                return new Bounds(transform.position, Vector3.Zero);
            var box = shapes[0].WorldBoundingBox;
            for (var i = 1; i < shapes.Count; i++)
                box = JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox);
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// <summary>The collider's middle in its own (unscaled) local space.</summary>
    internal abstract Vector3 localCenter { get; }

    /// <summary>Changes when what the shapes are made from (a mesh) changed in place.</summary>
    internal virtual int sourceVersion => 0;

    /// <summary>Only colliders with a volume can join a moving body.</summary>
    internal virtual bool canMove => true;

    /// <summary>Volume at this world scale, which weights the body's centre of mass.</summary>
    internal abstract float Volume(Vector3 scale);

    internal abstract void CreateShapes(in ShapePlacement placement, List<RigidBodyShape> into);

    /// <summary>Fills <see cref="shapes"/>, with the shapes built before when nothing about them changed (re-enabling makes nothing new).</summary>
    internal void BuildShapes(in ShapePlacement placement)
    {
        shapes.Clear();
        if (builtVersion != shapeVersion || builtSource != sourceVersion || !builtPlacement.IsNear(placement) || AnyAttached())
        {
            built.Clear();
            CreateShapes(placement, built);
            builtPlacement = placement;
            builtVersion = shapeVersion;
            builtSource = sourceVersion;
        }
        shapes.AddRange(built);
    }

    bool AnyAttached()
    {
        foreach (var shape in built)
            if (shape.RigidBody is not null)
                return true;
        return false;
    }

    /// <summary>A size changed: the shapes are rebuilt before the next step or query.</summary>
    protected void ShapeChanged()
    {
        shapeVersion++;
        world?.Reshape(this);
    }

    protected internal sealed override void OnEnable()
    {
        world = GameRuntime.Current?.Physics;
        world?.AddCollider(this);
    }

    protected internal sealed override void OnDisable()
    {
        world?.RemoveCollider(this);
        world = null;
    }

    protected internal sealed override void OnDestroy()
    {
        parkedHome?.Discard();
        GameRuntime.Current?.Physics.Forget(this);
    }

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        id = Interlocked.Increment(ref lastId);
        world = null;
        home = null;
        parkedHome = null;
        lastRigidbody = null;
        shapes = [];
        built = [];
        builtVersion = -1;
        awaitingHome = false;
    }
}
