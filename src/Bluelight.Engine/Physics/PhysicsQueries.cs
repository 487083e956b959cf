/*
 * Answers ray, sphere and overlap queries in two stages: Jitter's tree narrows the world down to
 * candidate proxies, then a test against the shape itself decides. A query with usable input goes
 * through Begin, which brings the world up to date and stores the mask and trigger rule that
 * TryAccept reads, so one query must finish before the next starts. Single casts pass their
 * filters to the tree, while list queries walk the candidates and merge a collider's shapes with
 * KeepNearest. Hits and Overlaps are refilled by the next query of their kind, so read or copy
 * them first.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Bluelight.Engine.Physics;

/// <summary>
/// Ray casts, sphere casts and overlap queries against a world, for the main thread. A cast ignores
/// colliders it starts inside of. Results that list several colliders keep one entry per collider and
/// come sorted by distance, then by the colliders' creation order, so that equal runs give equal lists.
/// The buffers are reused from query to query.
/// </summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld world;
    /// <summary>
    /// The world's own dictionary, which it fills and empties as shapes come and go. A shape
    /// without an entry here is never reported.
    /// </summary>
    readonly Dictionary<ulong, Collider> owners;
    readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// Made once in the constructor, because converting an instance method to a delegate at each
    /// cast would allocate.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre acceptRayProxy;
    readonly DynamicTree.SweepCastFilterPre acceptSweepProxy;
    /// <summary>
    /// Set by Begin and read by TryAccept, since the tree's filters are handed only the proxy.
    /// </summary>
    int layerMask;
    QueryTriggerInteraction triggerRule;

    public PhysicsQueries(PhysicsWorld world, Dictionary<ulong, Collider> owners)
    {
        this.world = world;
        this.owners = owners;
        acceptRayProxy = Accepts;
        acceptSweepProxy = Accepts;
    }

    public List<RaycastHit> Hits { get; } = [];

    public List<OverlapHit> Overlaps { get; } = [];

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        // Usable comes first, so a zero direction or length returns before the world is flushed.
        if (!Usable(direction, maxDistance, out var unit) || Begin(mask, triggers) is not { } tree)
            return false;
        if (!tree.RayCast(origin, unit, maxDistance, acceptRayProxy, OutsideStart, out var proxy, out var normal, out var lambda))
            return false;
        // The direction has length one, so lambda is the distance itself: direction (0, 0, 5) with
        // a hit 4 away gives lambda 4 and the point origin + (0, 0, 4).
        hit = new RaycastHit(OwnerOf(proxy), origin + unit * lambda, normal, lambda);
        return true;
    }

    /// <summary>Fills <see cref="Hits"/> with the nearest hit of every collider along the ray.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        // Cleared before the input is checked, so a refused query leaves an empty list and not the
        // last one's hits.
        Hits.Clear();
        if (!Usable(direction, maxDistance, out var unit) || Begin(mask, triggers) is not { } tree)
            return 0;
        JVector from = origin;
        JVector along = unit;
        candidates.Clear();
        // This query takes no length, so shapes beyond maxDistance can come back and are dropped
        // below.
        tree.Query(candidates, from, along);
        foreach (var candidate in candidates)
        {
            if (!TryAccept(candidate, out var shape, out var collider))
                continue;
            // A hit at exactly maxDistance is left out. A zero normal means the ray began inside
            // the shape.
            if (!shape.RayCast(from, along, out var normal, out var lambda) || lambda >= maxDistance || normal.LengthSquared() == 0f)
                continue;
            KeepNearest(new RaycastHit(collider, origin + unit * lambda, normal, lambda));
        }
        // List.Sort is not stable, so equal distances need the id to settle their order.
        Hits.Sort(static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.collider.id.CompareTo(b.collider.id));
        return Hits.Count;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (radius <= 0f || !Usable(direction, maxDistance, out var unit) || Begin(mask, triggers) is not { } tree)
            return false;
        JVector from = origin;
        JVector along = unit;
        if (!tree.SweepCastSphere(radius, from, along, maxDistance, acceptSweepProxy, Separated, out var proxy, out _, out var point, out var normal, out var lambda))
            return false;
        // Jitter's normal points from the sphere into the surface; ours faces the caster.
        hit = new RaycastHit(OwnerOf(proxy), point, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>Fills <see cref="Overlaps"/> with the colliders that overlap the ball.</summary>
    public int OverlapSphere(Vector3 center, float radius, int mask, QueryTriggerInteraction triggers)
    {
        // A negative radius counts as zero here, while the probe is never smaller than MinExtent.
        var reach = new Vector3(MathF.Max(radius, 0f));
        return Overlap(SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MinExtent)), JQuaternion.Identity, center, reach, mask, triggers);
    }

    /// <summary>Fills <see cref="Overlaps"/> with the colliders that overlap the turned box.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int mask, QueryTriggerInteraction triggers)
    {
        // Negative extents count by their size, and a flat side is thickened to MinExtent.
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(Collider.MinExtent));
        // The tree is searched with an axis-aligned box, so the reach is measured after the turn.
        var reach = new Bounds(Vector3.Zero, half).Transformed(Matrix4x4.CreateFromQuaternion(orientation)).extents;
        return Overlap(SupportPrimitives.CreateBox(half), orientation, center, reach, mask, triggers);
    }

    int Overlap<T>(in T probe, JQuaternion orientation, Vector3 center, Vector3 reach, int mask, QueryTriggerInteraction triggers)
        where T : ISupportMappable
    {
        Overlaps.Clear();
        if (Begin(mask, triggers) is not { } tree)
            return 0;
        var box = new JBoundingBox(center - reach, center + reach);
        JVector position = center;
        candidates.Clear();
        tree.Query(candidates, box);
        foreach (var candidate in candidates)
        {
            if (!TryAccept(candidate, out var shape, out var collider))
                continue;
            var body = shape.RigidBody;
            // The tree compared bounding boxes only; this tests the real shapes. The distance runs
            // from the query's centre to the centre of the shape's bounding box, not to its
            // surface, and serves for ordering.
            if (NarrowPhase.Overlap(probe, shape, orientation, body.Orientation, position, body.Position))
                KeepNearest(collider, ((Vector3)shape.WorldBoundingBox.Center - center).LengthSquared());
        }
        Overlaps.Sort(static (a, b) => a.distanceSquared != b.distanceSquared
            ? a.distanceSquared.CompareTo(b.distanceSquared)
            : a.collider.id.CompareTo(b.collider.id));
        return Overlaps.Count;
    }

    /// <summary>
    /// Flushes first, so colliders enabled or changed since the last step are found. The flush may
    /// create the Jitter world, so the tree is read after it; null means there is no world to
    /// search.
    /// </summary>
    DynamicTree? Begin(int mask, QueryTriggerInteraction triggers)
    {
        world.Flush();
        layerMask = mask;
        triggerRule = triggers;
        return world.Jitter?.DynamicTree;
    }

    /// <summary>
    /// Direction (3, 0, 4) has squared length 25 and becomes (0.6, 0, 0.8). NaN fails both
    /// comparisons and is refused.
    /// </summary>
    static bool Usable(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        var lengthSquared = direction.LengthSquared();
        unit = lengthSquared > 0f ? direction / MathF.Sqrt(lengthSquared) : Vector3.Zero;
        return lengthSquared > 0f && maxDistance > 0f;
    }

    // Only proxies the filters accepted come back, and those are our shapes.
    Collider OwnerOf(IDynamicTreeProxy? proxy) => owners[((Shape)proxy!).ShapeId];

    bool Accepts(IDynamicTreeProxy proxy) => TryAccept(proxy, out _, out _);

    /// <summary>
    /// Mask 5 (binary 101) lets layers 0 and 2 through. On false, shape and collider may still be
    /// set, so use them only on true.
    /// </summary>
    bool TryAccept(IDynamicTreeProxy proxy, [NotNullWhen(true)] out RigidBodyShape? shape, [NotNullWhen(true)] out Collider? collider)
    {
        collider = null;
        shape = proxy as RigidBodyShape;
        return shape is not null
            && owners.TryGetValue(shape.ShapeId, out collider)
            && (layerMask & (1 << collider.gameObject.layer)) != 0
            && (triggerRule == QueryTriggerInteraction.Collide || !collider.isTrigger);
    }

    // A ray from inside a shape reports a hit at zero with no normal.
    static bool OutsideStart(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    // A sweep that starts overlapping reports a hit at zero.
    static bool Separated(DynamicTree.SweepCastResult result) => result.Lambda > 0f;

    /// <summary>
    /// A collider has at most one entry, so the search ends at its first match; on equal distances
    /// the earlier hit stays.
    /// </summary>
    void KeepNearest(RaycastHit hit)
    {
        for (var i = 0; i < Hits.Count; i++)
        {
            if (Hits[i].collider != hit.collider)
                continue;
            if (hit.distance < Hits[i].distance)
                Hits[i] = hit;
            return;
        }
        Hits.Add(hit);
    }

    void KeepNearest(Collider collider, float distanceSquared)
    {
        for (var i = 0; i < Overlaps.Count; i++)
        {
            if (Overlaps[i].collider != collider)
                continue;
            if (distanceSquared < Overlaps[i].distanceSquared)
                Overlaps[i] = new OverlapHit(collider, distanceSquared);
            return;
        }
        Overlaps.Add(new OverlapHit(collider, distanceSquared));
    }
}
