using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>How a mesh's surface looks: a tint over its vertex colours, an optional texture with offset and scale.</summary>
public sealed class Material(string name)
{
    static int lastId;

    public string name { get; } = name;

    // Sorts draws so that renderers of one material end up side by side.
    internal int id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>Multiplies the vertex colours (and the texture).</summary>
    public Color color = Color.White;

    public Texture2D? mainTexture;

    public Vector2 mainTextureOffset;

    public Vector2 mainTextureScale = Vector2.One;

    /// <summary>Ignores the light: for glowing things (siren lights, screens, windows at night).</summary>
    public bool unlit;

    public Material Clone(string? newName = null) => new(newName ?? name)
    {
        color = color,
        mainTexture = mainTexture,
        mainTextureOffset = mainTextureOffset,
        mainTextureScale = mainTextureScale,
        unlit = unlit,
    };
}
