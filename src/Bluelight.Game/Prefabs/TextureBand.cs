namespace Bluelight.Game.Prefabs;

/// <summary>A strip of a texture the full width across, from <paramref name="bottom"/> to <paramref name="top"/> in texture coordinates.</summary>
internal readonly record struct TextureBand(float bottom, float top)
{
    public float middle => (bottom + top) / 2f;
}
