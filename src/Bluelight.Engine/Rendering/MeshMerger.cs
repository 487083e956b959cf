using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>
/// Appends meshes, each placed by a matrix, into one set of vertex and index buffers: positions and
/// normals are moved into the target space, colours and texture coordinates copied, and faces of a
/// mirrored placement turned back the right way out. Static batches are merged with it once; the
/// renderer merges small moving meshes with it every frame, so the buffers are reused and only grow.
/// </summary>
public sealed class MeshMerger
{
    const int InitialVertices = 1024;

    Vector3[] positions = new Vector3[InitialVertices];
    Vector3[] normals = new Vector3[InitialVertices];
    Color32[] colors = new Color32[InitialVertices];
    Vector2[] uv = new Vector2[InitialVertices];
    int[] indices = new int[InitialVertices * 3 / 2];

    public int vertexCount { get; private set; }

    public int indexCount { get; private set; }

    /// <summary>Some appended mesh had texture coordinates (the others got zeros).</summary>
    public bool hasUv { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, vertexCount);

    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, vertexCount);

    public ReadOnlySpan<Color32> Colors => colors.AsSpan(0, vertexCount);

    public ReadOnlySpan<Vector2> Uv => uv.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
        hasUv = false;
    }

    public void Append(Mesh mesh, in Matrix4x4 placement)
    {
        var first = vertexCount;
        var count = mesh.vertexCount;
        var source = mesh.triangles;
        Reserve(first + count, indexCount + source.Length);

        // The inverse transpose keeps normals square to their faces under uneven scaling.
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var meshVertices = mesh.vertices;
        var meshNormals = mesh.normals;
        for (var i = 0; i < count; i++)
        {
            positions[first + i] = Vector3.Transform(meshVertices[i], placement);
            normals[first + i] = Vector3.Normalize(Vector3.TransformNormal(meshNormals[i], normalMatrix));
        }
        mesh.colors.CopyTo(colors, first);
        if (mesh.uv.Length > 0)
        {
            mesh.uv.CopyTo(uv, first);
            hasUv = true;
        }
        else
        {
            Array.Clear(uv, first, count);
        }

        // Swapping two corners of each triangle turns a mirrored placement's faces back out.
        var mirrored = placement.GetDeterminant() < 0f;
        var second = mirrored ? 2 : 1;
        var third = mirrored ? 1 : 2;
        var at = indexCount;
        for (var t = 0; t < source.Length; t += 3)
        {
            indices[at + t] = first + source[t];
            indices[at + t + 1] = first + source[t + second];
            indices[at + t + 2] = first + source[t + third];
        }
        vertexCount = first + count;
        indexCount = at + source.Length;
    }

    /// <summary>A new mesh holding copies of everything appended so far.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set(Positions.ToArray(), Normals.ToArray(), Colors.ToArray(), Indices.ToArray(), hasUv ? Uv.ToArray() : null);
        return mesh;
    }

    void Reserve(int vertices, int indexTotal)
    {
        if (vertices > positions.Length)
        {
            var size = Math.Max(vertices, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref colors, size);
            Array.Resize(ref uv, size);
        }
        if (indexTotal > indices.Length)
            Array.Resize(ref indices, Math.Max(indexTotal, indices.Length * 2));
    }
}
