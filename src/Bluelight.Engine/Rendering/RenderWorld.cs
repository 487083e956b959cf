namespace Bluelight.Engine.Rendering;

/// <summary>
/// What one game draws: the enabled renderers, cameras, lights, lines and particle bursts (each adds
/// itself when enabled and leaves when disabled or destroyed, so nothing walks the scenes to find
/// them), the world's look and the resolution of the 3D view.
/// </summary>
public sealed class RenderWorld
{
    public const float MinRenderScale = 0.25f;
    public const float MaxRenderScale = 1f;

    readonly List<MeshRenderer> renderers = [];
    readonly List<Camera> cameras = [];
    readonly List<DirectionalLight> lights = [];
    readonly List<LineRenderer> lines = [];
    readonly List<ParticleBurst> particles = [];
    float renderScale = MaxRenderScale;

    public RenderSettings Settings { get; } = new();

    /// <summary>
    /// The 3D view is drawn at this fraction of the window's size and stretched over it; the
    /// interface stays sharp. Clamped to 0.25..1.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsNaN(value) ? MaxRenderScale : Math.Clamp(value, MinRenderScale, MaxRenderScale);
    }

    /// <summary>Enabled renderers in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Enabled cameras, the one enabled last at the end.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<DirectionalLight> Lights => lights;

    public IReadOnlyList<LineRenderer> Lines => lines;

    public IReadOnlyList<ParticleBurst> Particles => particles;

    /// <summary>The enabled camera with the highest priority; of equals, the one enabled last.</summary>
    public Camera? DrawingCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
                if (best is null || camera.priority >= best.priority)
                    best = camera;
            return best;
        }
    }

    /// <summary>The brightest enabled directional light, or null.</summary>
    public DirectionalLight? Sun
    {
        get
        {
            DirectionalLight? best = null;
            foreach (var light in lights)
                if (best is null || light.intensity > best.intensity)
                    best = light;
            return best;
        }
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.renderSlot >= 0)
            return;
        renderer.renderSlot = renderers.Count;
        renderers.Add(renderer);
    }

    // The last renderer takes the leaving one's place: removal costs the same for any count.
    internal void Remove(MeshRenderer renderer)
    {
        var slot = renderer.renderSlot;
        if (slot < 0 || slot >= renderers.Count || renderers[slot] != renderer)
            return;
        var last = renderers[^1];
        renderers[slot] = last;
        last.renderSlot = slot;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.renderSlot = -1;
    }

    internal void Add(Camera camera) => AddOnce(cameras, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(DirectionalLight light) => AddOnce(lights, light);

    internal void Remove(DirectionalLight light) => lights.Remove(light);

    internal void Add(LineRenderer line) => AddOnce(lines, line);

    internal void Remove(LineRenderer line) => lines.Remove(line);

    internal void Add(ParticleBurst burst) => AddOnce(particles, burst);

    internal void Remove(ParticleBurst burst) => particles.Remove(burst);

    static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
