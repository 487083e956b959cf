using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Bluelight.Engine.Physics;

/// <summary>
/// Decides which shape pairs Jitter may turn into contacts: never a trigger, never two layers the
/// matrix keeps apart, never a pair told to ignore each other. Jitter may call it from worker threads
/// while it steps; everything it reads is only written between steps.
/// </summary>
internal sealed class CollisionFilter(Dictionary<ulong, Collider> owners) : IBroadPhaseFilter
{
    readonly HashSet<ColliderPair> ignoredPairs = [];

    public LayerMatrix Layers { get; } = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not Shape a || proxyB is not Shape b)
            return true;
        if (!owners.TryGetValue(a.ShapeId, out var first) || !owners.TryGetValue(b.ShapeId, out var second))
            return true;
        return MayTouch(first, second);
    }

    /// <summary>Whether the two may push each other apart.</summary>
    public bool MayTouch(Collider a, Collider b) => !a.isTrigger && !b.isTrigger && Interacts(a, b);

    /// <summary>Whether the two see each other at all, as contacts or as trigger overlaps.</summary>
    public bool Interacts(Collider a, Collider b) =>
        !Layers.Ignores(a.layerInWorld, b.layerInWorld) && (ignoredPairs.Count == 0 || !ignoredPairs.Contains(new ColliderPair(a, b)));

    public void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (ignore)
            ignoredPairs.Add(new ColliderPair(a, b));
        else
            ignoredPairs.Remove(new ColliderPair(a, b));
    }

    public bool IsIgnored(Collider a, Collider b) => ignoredPairs.Contains(new ColliderPair(a, b));

    /// <summary>Drops the pairs a destroyed collider was in.</summary>
    public void Forget(Collider collider)
    {
        if (ignoredPairs.Count > 0)
            ignoredPairs.RemoveWhere(p => p.first == collider || p.second == collider);
    }
}
