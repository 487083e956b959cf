using System.Numerics;
using System.Reflection;
using Bluelight.Engine.Rendering;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>
/// The world's one shader and the raylib material that carries it. Per frame it takes the camera,
/// the sun, the ambient light and the fog; per draw a material's colour, texture and flags, skipping
/// uniforms that did not change.
/// </summary>
internal sealed unsafe class WorldShader : IDisposable
{
    // With fog off the haze starts beyond anything drawn.
    static readonly Vector2 noFog = new(float.MaxValue / 4f, float.MaxValue / 2f);

    readonly Shader shader;
    readonly Raylib_cs.Material material;
    readonly int modelUniform;
    readonly int instanceAttribute;
    readonly int viewProjectionLocation;
    readonly int instancedLocation;
    readonly int uvTransformLocation;
    readonly int unlitLocation;
    readonly int lightDirectionLocation;
    readonly int lightColorLocation;
    readonly int ambientColorLocation;
    readonly int cameraPositionLocation;
    readonly int fogColorLocation;
    readonly int fogRangeLocation;
    int instanced = -1;
    Vector4 uvTransform = new(float.NaN);
    float unlit = -1f;

    public WorldShader()
    {
        shader = Raylib.LoadShaderFromMemory(Source("world.vert"), Source("world.frag"));
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The world shader did not compile; see the log for the driver's message");
        modelUniform = Raylib.GetShaderLocation(shader, "matModel");
        instanceAttribute = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        viewProjectionLocation = Raylib.GetShaderLocation(shader, "viewProjection");
        instancedLocation = Raylib.GetShaderLocation(shader, "instanced");
        uvTransformLocation = Raylib.GetShaderLocation(shader, "uvTransform");
        unlitLocation = Raylib.GetShaderLocation(shader, "unlit");
        lightDirectionLocation = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLocation = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColorLocation = Raylib.GetShaderLocation(shader, "ambientColor");
        cameraPositionLocation = Raylib.GetShaderLocation(shader, "cameraPosition");
        fogColorLocation = Raylib.GetShaderLocation(shader, "fogColor");
        fogRangeLocation = Raylib.GetShaderLocation(shader, "fogRange");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public void BeginFrame(RenderQueue queue, RenderSettings settings, DirectionalLight? sun)
    {
        Raylib.SetShaderValueMatrix(shader, viewProjectionLocation, queue.ViewProjection.ToRaylib());
        SetVector3(cameraPositionLocation, queue.CameraPosition);
        var light = sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity;
        SetVector3(lightDirectionLocation, sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.direction));
        SetVector3(lightColorLocation, light);
        SetVector3(ambientColorLocation, Rgb(settings.ambientColor));
        SetVector3(fogColorLocation, Rgb(settings.fogColor));
        var fog = settings.fog && settings.fogEndDistance > settings.fogStartDistance
            ? new Vector2(settings.fogStartDistance, settings.fogEndDistance)
            : noFog;
        Raylib.SetShaderValue(shader, fogRangeLocation, fog, ShaderUniformDataType.Vec2);
    }

    /// <summary>Draws one copy of <paramref name="mesh"/> at a world matrix (System.Numerics layout).</summary>
    public void Draw(GpuMesh mesh, Engine.Rendering.Material surface, Raylib_cs.Texture2D texture, in Matrix4x4 world)
    {
        Prepare(surface, texture, instancing: false);
        var transform = world.ToRaylib();
        foreach (var part in mesh.Parts)
            Raylib.DrawMesh(part, material, transform);
    }

    /// <summary>Draws one raylib mesh at a world matrix (System.Numerics layout).</summary>
    public void Draw(in Raylib_cs.Mesh part, Engine.Rendering.Material surface, Raylib_cs.Texture2D texture, in Matrix4x4 world)
    {
        Prepare(surface, texture, instancing: false);
        Raylib.DrawMesh(part, material, world.ToRaylib());
    }

    /// <summary>Draws <paramref name="count"/> copies in one call; <paramref name="transforms"/> are already in raylib's layout.</summary>
    public void DrawInstanced(GpuMesh mesh, Engine.Rendering.Material surface, Raylib_cs.Texture2D texture, Matrix4x4* transforms, int count)
    {
        Prepare(surface, texture, instancing: true);
        foreach (var part in mesh.Parts)
            Raylib.DrawMeshInstanced(part, material, transforms, count);
    }

    void Prepare(Engine.Rendering.Material surface, Raylib_cs.Texture2D texture, bool instancing)
    {
        // Raylib sends the model matrix to the slot it keeps for it, and reads instance matrices
        // from that same slot: it holds the uniform for single draws, the attribute for instanced ones.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instancing ? instanceAttribute : modelUniform;
        var mode = instancing ? 1 : 0;
        if (mode != instanced)
        {
            instanced = mode;
            Raylib.SetShaderValue(shader, instancedLocation, mode, ShaderUniformDataType.Int);
        }
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = texture;
        map->Color = surface.color.ToRaylib();
        var uv = new Vector4(surface.mainTextureOffset, surface.mainTextureScale.X, surface.mainTextureScale.Y);
        if (uv != uvTransform)
        {
            uvTransform = uv;
            Raylib.SetShaderValue(shader, uvTransformLocation, uv, ShaderUniformDataType.Vec4);
        }
        var flag = surface.unlit ? 1f : 0f;
        if (flag != unlit)
        {
            unlit = flag;
            Raylib.SetShaderValue(shader, unlitLocation, flag, ShaderUniformDataType.Float);
        }
    }

    void SetVector3(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    static string Source(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"Shader {name} is missing from the build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        // The material's maps point at textures the caches own: free the maps alone.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }
}
