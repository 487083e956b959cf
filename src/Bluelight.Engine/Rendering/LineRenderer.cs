using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>A strip of world-space points drawn as a flat band of <see cref="width"/> metres that turns to face the camera.</summary>
public sealed class LineRenderer : Behaviour
{
    public List<Vector3> positions = [];

    public float width = 0.1f;

    public Color color = Color.White;

    RenderWorld? registry;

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
