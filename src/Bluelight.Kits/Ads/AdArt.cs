using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Ads;

/// <summary>Pictures the house ads draw with, made once in code.</summary>
internal static class AdArt
{
    const int DiscSize = 128;

    static Texture2D? disc;

    /// <summary>A white disc with a soft edge: tinted and radially filled it makes a countdown ring.</summary>
    public static Texture2D Disc => disc ??= MakeDisc();

    static Texture2D MakeDisc()
    {
        var texture = new Texture2D("AdDisc", DiscSize, DiscSize);
        var radius = DiscSize / 2f;
        for (var y = 0; y < DiscSize; y++)
        {
            for (var x = 0; x < DiscSize; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                var edge = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(edge * 255f)));
            }
        }
        texture.Apply();
        return texture;
    }
}
