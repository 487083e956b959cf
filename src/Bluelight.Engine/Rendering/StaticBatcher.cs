
namespace Bluelight.Engine.Rendering;

/// <summary>
/// Merges the static renderers under a root into one mesh per material and layer per square cell
/// of the ground (a city block at the default size), so a whole block costs one draw; layers stay
/// apart because each may have its own cull distance. The merged meshes hang under the root as
/// "Static Batch" objects; the originals stay (their colliders and behaviours still work) but no
/// longer draw.
/// </summary>
public static class StaticBatcher
{
    public const float DefaultCellSize = 100f;

    /// <summary>Merges every enabled, active, static renderer under <paramref name="root"/>; returns the new renderers.</summary>
    public static IReadOnlyList<MeshRenderer> Combine(GameObject root, float cellSize = DefaultCellSize)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        return [.. Batches(root, cellSize)];
    }

    /// <summary>
    /// <see cref="Combine"/> one batch at a time: each new renderer is ready when it is yielded, so a
    /// loader can spread the merging over frames.
    /// </summary>
    public static IEnumerable<MeshRenderer> CombineInSteps(GameObject root, float cellSize = DefaultCellSize)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        return Batches(root, cellSize);
    }

    static IEnumerable<MeshRenderer> Batches(GameObject root, float cellSize)
    {
        var groups = new Dictionary<(Material Material, int Layer, int X, int Z), List<MeshRenderer>>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.isStatic || renderer.isBatched || !renderer.enabled || renderer.material is null || renderer.mesh is not { triangleCount: > 0 } mesh)
                continue;
            var center = mesh.bounds.Transformed(renderer.transform.localToWorldMatrix).center;
            var key = (renderer.material, renderer.gameObject.layer, (int)MathF.Floor(center.X / cellSize), (int)MathF.Floor(center.Z / cellSize));
            if (!groups.TryGetValue(key, out var members))
                groups[key] = members = [];
            members.Add(renderer);
        }

        var worldToRoot = root.transform.worldToLocalMatrix;
        var merger = new MeshMerger();
        foreach (var ((material, layer, x, z), members) in groups)
        {
            var batch = new GameObject($"Static Batch {material.name} ({x}, {z})") { layer = layer };
            batch.transform.SetParent(root.transform, worldPositionStays: false);
            merger.Clear();
            foreach (var member in members)
            {
                merger.Append(member.mesh!, member.transform.localToWorldMatrix * worldToRoot);
                member.MarkBatched();
            }
            // Not marked static itself: combining the root again leaves merged batches alone.
            var renderer = batch.AddComponent<MeshRenderer>();
            renderer.material = material;
            renderer.mesh = merger.ToMesh(batch.name);
            yield return renderer;
        }
    }
}
