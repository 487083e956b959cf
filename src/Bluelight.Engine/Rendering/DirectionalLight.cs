using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>Light from far away, all of it travelling along the object's forward axis: the sun.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color color = Color.White;

    public float intensity = 1f;

    RenderWorld? registry;

    /// <summary>The way the light travels (towards the ground for a sun above).</summary>
    public Vector3 direction => transform.forward;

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
