using System.Numerics;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>
/// A mesh in video memory. Raylib indexes vertices with 16 bits, so a larger mesh (a merged city
/// block) is cut into parts of at most 65,536 vertices, each drawn on its own.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    const int MaxPartVertices = ushort.MaxValue + 1;

    readonly Raylib_cs.Mesh[] parts;

    GpuMesh(Raylib_cs.Mesh[] parts) => this.parts = parts;

    public ReadOnlySpan<Raylib_cs.Mesh> Parts => parts;

    public static GpuMesh Upload(Engine.Rendering.Mesh mesh)
    {
        if (mesh.vertexCount <= MaxPartVertices)
            return new GpuMesh([UploadPart(mesh, null, mesh.triangles)]);

        var parts = new List<Raylib_cs.Mesh>();
        var localIndex = new int[mesh.vertexCount];
        Array.Fill(localIndex, -1);
        var partVertices = new List<int>();
        var partIndices = new List<int>();
        var triangles = mesh.triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var added = 0;
            for (var corner = 0; corner < 3; corner++)
                if (localIndex[triangles[t + corner]] < 0)
                    added++;
            if (partVertices.Count + added > MaxPartVertices)
            {
                parts.Add(UploadPart(mesh, partVertices, partIndices));
                foreach (var v in partVertices)
                    localIndex[v] = -1;
                partVertices.Clear();
                partIndices.Clear();
            }
            for (var corner = 0; corner < 3; corner++)
            {
                var source = triangles[t + corner];
                if (localIndex[source] < 0)
                {
                    localIndex[source] = partVertices.Count;
                    partVertices.Add(source);
                }
                partIndices.Add(localIndex[source]);
            }
        }
        if (partIndices.Count > 0)
            parts.Add(UploadPart(mesh, partVertices, partIndices));
        return new GpuMesh([.. parts]);
    }

    /// <param name="sourceVertices">The mesh's vertex for each vertex of the part; null for all of them in order.</param>
    static Raylib_cs.Mesh UploadPart(Engine.Rendering.Mesh mesh, IReadOnlyList<int>? sourceVertices, IReadOnlyList<int> indices)
    {
        var vertexCount = sourceVertices?.Count ?? mesh.vertexCount;
        var part = new Raylib_cs.Mesh(vertexCount, indices.Count / 3);
        part.AllocVertices();
        part.AllocNormals();
        part.AllocColors();
        // Always present: raylib binds a texture coordinate buffer whether or not the mesh has one.
        part.AllocTexCoords();
        part.AllocIndices();

        var positions = (Vector3*)part.Vertices;
        var normals = (Vector3*)part.Normals;
        var colors = (Color32*)part.Colors;
        var uvs = (Vector2*)part.TexCoords;
        var hasUv = mesh.uv.Length > 0;
        for (var i = 0; i < vertexCount; i++)
        {
            var source = sourceVertices?[i] ?? i;
            positions[i] = mesh.vertices[source];
            normals[i] = mesh.normals[source];
            colors[i] = mesh.colors[source];
            uvs[i] = hasUv ? mesh.uv[source] : Vector2.Zero;
        }
        for (var i = 0; i < indices.Count; i++)
            part.Indices[i] = (ushort)indices[i];

        Raylib.UploadMesh(ref part, false);
        return part;
    }

    public void Dispose()
    {
        foreach (var part in parts)
            Raylib.UnloadMesh(part);
    }
}
