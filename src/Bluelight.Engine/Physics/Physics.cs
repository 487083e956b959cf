using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.Physics;

/// <summary>
/// The running game's physics world: queries, the layer collision matrix and ignored pairs.
/// Queries see colliders enabled since the last step, and bodies where the last step (or a
/// teleport) left them. Defaults: no distance limit, every layer, triggers ignored. Lists of results
/// are sorted nearest first, one entry per collider; equal distances keep the colliders' creation order.
/// </summary>
public static class Physics
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    const float NoLimit = float.PositiveInfinity;
    const QueryTriggerInteraction Triggers = QueryTriggerInteraction.Ignore;

    static PhysicsWorld World => GameRuntime.RequireCurrent().Physics;

    static PhysicsQueries Queries => World.Queries;

    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Stops (or restarts) contacts between two layers; trigger overlaps between them stop too.</summary>
    /// <summary>
    /// Brings colliders enabled or changed since the last step into the world now, their shapes
    /// built, instead of at the next step or query: an object switched off straight after keeps its
    /// shapes for when it comes back (a pool made at a load places its members without building).
    /// </summary>
    public static void BuildPendingShapes() => World.Flush();

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayers(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.Filter.Layers.IsIgnored(layer1, layer2);

    /// <summary>Stops (or restarts) contacts and trigger overlaps between two colliders.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) => World.IgnorePair(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => World.Filter.IsIgnored(collider1, collider2);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        Queries.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        Queries.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Every collider along the ray, nearest first (a new array each call).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        Queries.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        return [.. Queries.Hits];
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest colliders along the ray into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = NoLimit,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        var count = Math.Min(Queries.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction), results.Length);
        Queries.Hits.CopyTo(0, results, 0, count);
        return count;
    }

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Sweeps a ball along the ray; colliders it starts inside of are not hits.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = NoLimit,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = NoLimit, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers) =>
        Queries.SphereCast(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>The colliders touching the ball, nearest centre first (a new array each call).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        var found = new Collider[Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction)];
        Copy(found);
        return found;
    }

    /// <summary>Replaces the contents of <paramref name="results"/>; returns how many were found.</summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);
        return Copy(results);
    }

    /// <summary>The nearest colliders into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);
        return Copy(results);
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        var found = new Collider[Queries.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction)];
        Copy(found);
        return found;
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        Queries.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction);
        return Copy(results);
    }

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = Triggers)
    {
        Queries.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction);
        return Copy(results);
    }

    static int Copy(Collider[] results)
    {
        var found = Queries.Overlaps;
        var count = Math.Min(found.Count, results.Length);
        for (var i = 0; i < count; i++)
            results[i] = found[i].collider;
        return count;
    }

    static int Copy(List<Collider> results)
    {
        results.Clear();
        foreach (var hit in Queries.Overlaps)
            results.Add(hit.collider);
        return results.Count;
    }
}
