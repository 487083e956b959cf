using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Raylib_cs;

namespace Bluelight.Bench;

/// <summary>
/// The triangles one frame of the game drew, baked into world space and drawn as plainly as raylib
/// can: a few large meshes with its default material, from the game's own view and projection. It
/// covers the screen exactly as the game's frame does, so the game's share of it is the cost of
/// the game's own drawing (shader, batching, state, the rest of the frame), not of unlike fill.
/// </summary>
internal sealed unsafe class BakedView : IDisposable
{
    // Raylib indexes vertices with 16 bits.
    const int MaxVertices = ushort.MaxValue + 1;
    // rlgl's culling mode for the game's clockwise fronts.
    const int CullFront = 0;
    const int CullBack = 1;

    readonly List<Raylib_cs.Mesh> parts = [];
    readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();
    readonly Matrix4x4 view;
    readonly Matrix4x4 projection;

    public BakedView(RenderQueue queue)
    {
        view = queue.View;
        projection = queue.Projection;
        var positions = new List<Vector3>();
        var colors = new List<Color32>();
        var indices = new List<ushort>();
        var transforms = queue.Transforms;
        foreach (var batch in queue.Batches)
        {
            var mesh = batch.mesh;
            var tint = batch.material.color;
            for (var i = 0; i < batch.count; i++)
            {
                if (positions.Count + mesh.vertexCount > MaxVertices)
                    Flush(positions, colors, indices);
                var world = transforms[batch.start + i];
                var first = positions.Count;
                for (var v = 0; v < mesh.vertexCount; v++)
                {
                    positions.Add(Vector3.Transform(mesh.vertices[v], world));
                    var c = mesh.colors.Length > v ? mesh.colors[v] : new Color32(255, 255, 255);
                    colors.Add(new Color32((byte)(c.r * tint.r), (byte)(c.g * tint.g), (byte)(c.b * tint.b)));
                }
                foreach (var index in mesh.triangles)
                    indices.Add((ushort)(first + index));
            }
        }
        Flush(positions, colors, indices);
    }

    public int Parts => parts.Count;

    void Flush(List<Vector3> positions, List<Color32> colors, List<ushort> indices)
    {
        if (indices.Count == 0)
            return;
        var part = new Raylib_cs.Mesh(positions.Count, indices.Count / 3);
        part.AllocVertices();
        part.AllocColors();
        part.AllocTexCoords();
        part.AllocIndices();
        for (var i = 0; i < positions.Count; i++)
        {
            ((Vector3*)part.Vertices)[i] = positions[i];
            ((Color32*)part.Colors)[i] = colors[i];
        }
        for (var i = 0; i < indices.Count; i++)
            part.Indices[i] = indices[i];
        Raylib.UploadMesh(ref part, false);
        parts.Add(part);
        positions.Clear();
        colors.Clear();
        indices.Clear();
    }

    public void Draw(Raylib_cs.Color sky)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(sky);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        foreach (var part in parts)
            Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var part in parts)
            Raylib.UnloadMesh(part);
    }
}
