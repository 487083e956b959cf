using System.Numerics;
using Bluelight.Engine.Rendering;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>
/// Small meshes of one material, moved into world space on the CPU and drawn in one call. Under a
/// software GL every call and every instance has a fixed cost far above that of a few dozen
/// vertices, so people, wheels and small props are cheapest merged afresh each frame.
/// </summary>
internal sealed unsafe class DynamicBatch : IDisposable
{
    const int MaxVertices = ushort.MaxValue + 1;
    const int MaxIndices = MaxVertices * 3;

    readonly MeshMerger merger = new();
    Raylib_cs.Mesh buffers;
    Engine.Rendering.Material? surface;
    Raylib_cs.Texture2D texture;

    public DynamicBatch()
    {
        buffers = new Raylib_cs.Mesh(MaxVertices, MaxIndices / 3);
        buffers.AllocVertices();
        buffers.AllocNormals();
        buffers.AllocColors();
        buffers.AllocTexCoords();
        buffers.AllocIndices();
        Raylib.UploadMesh(ref buffers, true);
    }

    /// <summary>Adds a copy of <paramref name="mesh"/> at <paramref name="world"/>; draws what is pending first when the material changes or the buffers are full.</summary>
    public void Add(WorldShader shader, Engine.Rendering.Mesh mesh, Engine.Rendering.Material material, Raylib_cs.Texture2D materialTexture, in Matrix4x4 world)
    {
        var full = merger.vertexCount + mesh.vertexCount > MaxVertices || merger.indexCount + mesh.triangles.Length > MaxIndices;
        if (surface != material || full)
            Flush(shader);
        surface = material;
        texture = materialTexture;
        merger.Append(mesh, world);
    }

    /// <summary>Draws what is pending.</summary>
    public void Flush(WorldShader shader)
    {
        if (surface is null || merger.indexCount == 0)
        {
            surface = null;
            return;
        }
        var vertexCount = merger.vertexCount;
        var indices = merger.Indices;
        for (var i = 0; i < indices.Length; i++)
            buffers.Indices[i] = (ushort)indices[i];
        fixed (Vector3* positions = merger.Positions)
            Raylib.UpdateMeshBuffer(buffers, Raylib_cs.Mesh.VboIdIndexVertices, positions, vertexCount * sizeof(Vector3), 0);
        fixed (Vector3* normals = merger.Normals)
            Raylib.UpdateMeshBuffer(buffers, Raylib_cs.Mesh.VboIdIndexNormals, normals, vertexCount * sizeof(Vector3), 0);
        fixed (Color32* colors = merger.Colors)
            Raylib.UpdateMeshBuffer(buffers, Raylib_cs.Mesh.VboIdIndexColors, colors, vertexCount * sizeof(Color32), 0);
        fixed (Vector2* uv = merger.Uv)
            Raylib.UpdateMeshBuffer(buffers, Raylib_cs.Mesh.VboIdIndexTexCoords, uv, vertexCount * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(buffers, Raylib_cs.Mesh.VboIdIndexIndices, buffers.Indices, indices.Length * sizeof(ushort), 0);

        var drawn = buffers;
        drawn.VertexCount = vertexCount;
        drawn.TriangleCount = indices.Length / 3;
        shader.Draw(drawn, surface, texture, Matrix4x4.Identity);
        merger.Clear();
        surface = null;
    }

    public void Dispose() => Raylib.UnloadMesh(buffers);
}
