using System.Numerics;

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
        var created = new List<MeshRenderer>(groups.Count);
        foreach (var ((material, layer, x, z), members) in groups)
        {
            var batch = new GameObject($"Static Batch {material.name} ({x}, {z})") { layer = layer };
            batch.transform.SetParent(root.transform, worldPositionStays: false);
            // Not marked static itself: combining the root again leaves merged batches alone.
            var renderer = batch.AddComponent<MeshRenderer>();
            renderer.material = material;
            renderer.mesh = Merge(batch.name, members, worldToRoot);
            foreach (var member in members)
                member.MarkBatched();
            created.Add(renderer);
        }
        return created;
    }

    static Mesh Merge(string name, List<MeshRenderer> members, Matrix4x4 worldToRoot)
    {
        var vertexTotal = 0;
        var indexTotal = 0;
        var textured = false;
        foreach (var member in members)
        {
            vertexTotal += member.mesh!.vertexCount;
            indexTotal += member.mesh.triangles.Length;
            textured |= member.mesh.uv.Length > 0;
        }

        var vertices = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var colors = new Color32[vertexTotal];
        var uv = textured ? new Vector2[vertexTotal] : null;
        var triangles = new int[indexTotal];
        var vertexBase = 0;
        var indexBase = 0;
        foreach (var member in members)
        {
            var mesh = member.mesh!;
            var toRoot = member.transform.localToWorldMatrix * worldToRoot;
            Matrix4x4.Invert(toRoot, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                vertices[vertexBase + i] = Vector3.Transform(mesh.vertices[i], toRoot);
                normals[vertexBase + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], normalMatrix));
            }
            mesh.colors.CopyTo(colors, vertexBase);
            if (uv is not null && mesh.uv.Length > 0)
                mesh.uv.CopyTo(uv, vertexBase);

            // A mirroring transform turns faces inside out; swapping two corners turns them back.
            var mirrored = toRoot.GetDeterminant() < 0f;
            var source = mesh.triangles;
            for (var t = 0; t < source.Length; t += 3)
            {
                triangles[indexBase + t] = vertexBase + source[t];
                triangles[indexBase + t + 1] = vertexBase + source[mirrored ? t + 2 : t + 1];
                triangles[indexBase + t + 2] = vertexBase + source[mirrored ? t + 1 : t + 2];
            }
            vertexBase += mesh.vertexCount;
            indexBase += source.Length;
        }

        var merged = new Mesh(name);
        merged.Set(vertices, normals, colors, triangles, uv);
        return merged;
    }
}
