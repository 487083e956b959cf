using System.Numerics;
using Bluelight.Engine.Rendering;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>
/// Draws the world of a game from its drawing camera: the sky, then the culled and grouped mesh
/// renderers with the world shader, the line renderers and the particles, all at the render scale.
/// A group of renderers sharing a mesh and a material is drawn the cheapest way for its size:
/// small meshes (people, wheels, props) merged on the CPU with every other small mesh of their
/// material into one call, larger ones repeated <see cref="InstancingThreshold"/> times or more in
/// one instanced call, the rest (merged city blocks) one call each. Meshes and textures go to
/// video memory on first use and leave once nothing refers to them.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>From this many renderers of one mesh and material on, one instanced call draws them all.</summary>
    public const int InstancingThreshold = 3;

    /// <summary>Meshes up to this many vertices are merged into their material's dynamic batch.</summary>
    public const int DynamicBatchMaxVertices = 512;

    // How often video memory is swept of meshes and textures nothing refers to any more.
    const int SweepIntervalFrames = 120;

    // rlgl's culling modes: OpenGL keeps counter-clockwise faces as fronts.
    const int CullFront = 0;
    const int CullBack = 1;

    readonly WorldShader shader = new();
    readonly GpuCache<Engine.Rendering.Mesh, GpuMesh> meshes = new(GpuMesh.Upload, static m => m.version);
    readonly GpuCache<Engine.Rendering.Texture2D, GpuTexture> textures = new(GpuTexture.Upload, static t => t.version);
    readonly ScaledView view = new();
    readonly DynamicBatch dynamic = new();
    readonly Raylib_cs.Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    readonly RenderQueue queue = new();
    Matrix4x4[] instances = new Matrix4x4[64];
    int frame;

    public void Draw(GameRuntime runtime)
    {
        var world = runtime.Rendering;
        var camera = world.DrawingCamera;
        var sky = (camera?.clearColor ?? world.Settings.skyColor).ToRaylib();
        var screenWidth = Raylib.GetScreenWidth();
        var screenHeight = Raylib.GetScreenHeight();
        if (camera is null)
        {
            Raylib.ClearBackground(sky);
        }
        else
        {
            var scaled = view.Begin(world.RenderScale, screenWidth, screenHeight);
            Raylib.ClearBackground(sky);
            queue.Build(world, camera, new Vector2(screenWidth, screenHeight));
            Begin3D();
            shader.BeginFrame(queue, world.Settings, world.Sun);
            DrawBatches();
            DrawEffects(world, camera);
            End3D();
            if (scaled)
                view.EndScaled(screenWidth, screenHeight);
        }
        if (++frame % SweepIntervalFrames == 0)
            Sweep(world);
    }

    void Begin3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(queue.Projection.ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(queue.View.ToRaylib());
        Rlgl.EnableDepthTest();
        // Our fronts are clockwise on screen.
        Rlgl.SetCullFace(CullFront);
    }

    void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    void DrawBatches()
    {
        var transforms = queue.Transforms;
        foreach (var batch in queue.Batches)
        {
            var texture = batch.material.mainTexture is { } source ? textures.Get(source).Texture : white;
            if (batch.mesh.vertexCount <= DynamicBatchMaxVertices)
            {
                for (var i = 0; i < batch.count; i++)
                    dynamic.Add(shader, batch.mesh, batch.material, texture, transforms[batch.start + i]);
                continue;
            }
            var mesh = meshes.Get(batch.mesh);
            if (batch.count < InstancingThreshold)
            {
                for (var i = 0; i < batch.count; i++)
                    shader.Draw(mesh, batch.material, texture, transforms[batch.start + i]);
                continue;
            }
            if (instances.Length < batch.count)
                instances = new Matrix4x4[Math.Max(batch.count, instances.Length * 2)];
            for (var i = 0; i < batch.count; i++)
                instances[i] = transforms[batch.start + i].ToRaylib();
            fixed (Matrix4x4* first = instances)
                shader.DrawInstanced(mesh, batch.material, texture, first, batch.count);
        }
        dynamic.Flush(shader);
    }

    // Lines and particles are flat: seen from both sides, and particles, see-through, leave depth alone.
    void DrawEffects(RenderWorld world, Engine.Rendering.Camera camera)
    {
        if (world.Lines.Count == 0 && world.Particles.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        LinePass.Draw(world.Lines, queue.CameraPosition);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        ParticlePass.Draw(world.Particles, camera.transform.right, camera.transform.up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    void Sweep(RenderWorld world)
    {
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            meshes.Keep(renderers[i].mesh);
            textures.Keep(renderers[i].material?.mainTexture);
        }
        meshes.Sweep();
        textures.Sweep();
    }

    public void Dispose()
    {
        view.Dispose();
        dynamic.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}
