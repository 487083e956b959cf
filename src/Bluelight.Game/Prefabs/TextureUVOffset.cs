using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// Scrolls its renderer's texture (running water, signs, belts). It scrolls a material of its own,
/// so reversing one object leaves the others that were built with the same material alone.
/// </summary>
public sealed class TextureUVOffset : Behaviour
{
    public Vector2 scrollOffset;
    public float speed = 1f;
    public Vector2 offset;

    /// <summary>Its own renderer when not set.</summary>
    public MeshRenderer? target;

    protected override void Awake()
    {
        target ??= GetComponent<MeshRenderer>();
        if (target?.material is { } shared)
            target.material = shared.Clone();
    }

    protected override void Update()
    {
        if (target?.material is not { } material)
            return;
        offset += scrollOffset * (speed * Time.deltaTime);
        material.mainTextureOffset = offset;
    }

    /// <summary>Turns the horizontal scroll the other way.</summary>
    public void ChangeValueOffsetTime() => scrollOffset.X = -scrollOffset.X;
}
