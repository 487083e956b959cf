using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Bluelight.Engine.Physics;

/// <summary>
/// Finds what overlaps each trigger once a step and compares with the step before. Jitter's contacts
/// are no use here: a body asleep inside a trigger stops reporting them. Instead each trigger's
/// shapes query the dynamic tree for candidates by their bounds, then Jitter's narrow phase decides
/// the exact overlap. A pair counts when the two may interact (layers, ignored pairs) and at least one
/// of them belongs to a Rigidbody; a trigger never reports the colliders of its own body.
/// </summary>
internal sealed class TriggerTracker(Dictionary<ulong, Collider> owners, CollisionFilter filter)
{
    readonly List<IDynamicTreeProxy> candidates = [];
    List<ColliderPair> current = [];
    List<ColliderPair> previous = [];
    HashSet<ColliderPair> currentSet = [];
    HashSet<ColliderPair> previousSet = [];

    /// <summary>This step's exits, then its enters and stays.</summary>
    public List<TriggerEvent> Events { get; } = [];

    public void Update(World? world, List<Collider> triggers)
    {
        (current, previous) = (previous, current);
        (currentSet, previousSet) = (previousSet, currentSet);
        current.Clear();
        currentSet.Clear();
        if (world is not null)
            foreach (var trigger in triggers)
                FindOverlaps(world.DynamicTree, trigger);

        Events.Clear();
        foreach (var pair in previous)
            if (!currentSet.Contains(pair))
                Events.Add(new TriggerEvent(pair, TriggerPhase.Exit));
        foreach (var pair in current)
            Events.Add(new TriggerEvent(pair, previousSet.Contains(pair) ? TriggerPhase.Stay : TriggerPhase.Enter));
    }

    void FindOverlaps(DynamicTree tree, Collider trigger)
    {
        var home = trigger.home!;
        var moving = home.Owner is not null;
        foreach (var shape in trigger.shapes)
        {
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(candidates, box);
            foreach (var candidate in candidates)
            {
                // A static zone hears only bodies: the city's static shapes round it are passed over cheaply.
                if (candidate is not RigidBodyShape otherShape || (!moving && otherShape.RigidBody.MotionType == MotionType.Static)
                    || !owners.TryGetValue(otherShape.ShapeId, out var other))
                    continue;
                if (other.home == home || (!moving && other.home?.Owner is null) || !filter.Interacts(trigger, other))
                    continue;
                var pair = new ColliderPair(trigger, other);
                if (currentSet.Contains(pair) || !Overlaps(shape, otherShape))
                    continue;
                currentSet.Add(pair);
                current.Add(pair);
            }
        }
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
