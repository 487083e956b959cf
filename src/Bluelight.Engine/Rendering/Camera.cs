using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Rendering;

/// <summary>
/// A view into the world from the object's pose, looking along its forward axis (+Z) with +Y up and
/// +X to the right. Of the enabled cameras the one with the highest <see cref="priority"/> draws the
/// world (on a tie, the one enabled last). Screen points are pixels from the top left of the window.
/// </summary>
public sealed class Camera : Behaviour
{
    public const int LayerCount = 32;

    // Depth below which a point counts as level with the camera rather than in front or behind.
    const float MinDepth = 1e-6f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    /// <summary>Per layer, how far renderers stay visible in metres; 0 uses the far clip plane.</summary>
    public float[] layerCullDistances = new float[LayerCount];

    public int priority;

    /// <summary>What shows where nothing is drawn; null for the sky colour of the render settings.</summary>
    public Color? clearColor;

    RenderWorld? registry;

    /// <summary>The camera that draws the world of the running game, or null.</summary>
    public static Camera? main => GameRuntime.Current?.Rendering.DrawingCamera;

    // The window in pixels (the interface's reference size when no game runs).
    static Vector2 screenSize => GameRuntime.Current?.Ui.ScreenSize ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>Width over height of the window.</summary>
    public float aspect
    {
        get
        {
            var size = screenSize;
            return size.Y > 0f ? size.X / size.Y : 1f;
        }
    }

    /// <summary>World to camera space: +X right, +Y up, +Z ahead, in metres (the object's scale is ignored).</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));

    /// <summary>Camera space to clip space for the window's aspect.</summary>
    public Matrix4x4 projectionMatrix => ProjectionFor(aspect);

    /// <summary>
    /// A left-handed perspective: depth grows ahead of the camera, clip w is that depth, clip z runs
    /// from -w at the near plane to w at the far one. No mirror is needed for OpenGL: the image keeps
    /// +X to the right and +Y up.
    /// </summary>
    public Matrix4x4 ProjectionFor(float aspectRatio)
    {
        var yScale = 1f / MathF.Tan(fieldOfView * (MathF.PI / 360f));
        var xScale = yScale / aspectRatio;
        var n = nearClipPlane;
        var f = farClipPlane;
        return new Matrix4x4(
            xScale, 0f, 0f, 0f,
            0f, yScale, 0f, 0f,
            0f, 0f, (f + n) / (f - n), 1f,
            0f, 0f, -2f * f * n / (f - n), 0f);
    }

    /// <summary>How far renderers on <paramref name="layer"/> stay visible.</summary>
    public float CullDistance(int layer)
    {
        var distance = (uint)layer < LayerCount && layer < layerCullDistances.Length ? layerCullDistances[layer] : 0f;
        return distance > 0f ? Math.Min(distance, farClipPlane) : farClipPlane;
    }

    /// <summary>
    /// Where a world point appears: x and y in pixels from the top left, z its depth in metres in
    /// front of the camera (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, worldToCameraMatrix);
        var size = screenSize;
        var projection = ProjectionFor(aspect);
        var depth = MathF.Abs(local.Z) < MinDepth ? MinDepth : local.Z;
        var ndcX = local.X * projection.M11 / depth;
        var ndcY = local.Y * projection.M22 / depth;
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (1f - ndcY) * 0.5f * size.Y, local.Z);
    }

    /// <summary>The ray from the near plane through a screen point, in world space.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = screenSize;
        var projection = ProjectionFor(aspect);
        var ndcX = screen.X / size.X * 2f - 1f;
        var ndcY = 1f - screen.Y / size.Y * 2f;
        var local = new Vector3(ndcX / projection.M11, ndcY / projection.M22, 1f);
        var rotation = transform.rotation;
        var direction = Vector3.Transform(local, rotation);
        return new Ray(transform.position + direction * nearClipPlane, direction);
    }

    protected internal override void OnEnable()
    {
        registry = GameRuntime.Current?.Rendering;
        registry?.Add(this);
    }

    protected internal override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
