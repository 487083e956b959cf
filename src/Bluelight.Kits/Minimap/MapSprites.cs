using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Minimap;

/// <summary>The maps' own small pictures, painted once and shared: white, for the images to tint.</summary>
public static class MapSprites
{
    const int DotPixels = 16;

    static Texture2D? dot;

    /// <summary>A soft-edged round dot: route dots, plain markers.</summary>
    public static Texture2D Dot => dot ??= PaintDot();

    static Texture2D PaintDot()
    {
        var texture = new Texture2D("Map.Dot", DotPixels, DotPixels);
        var half = DotPixels / 2f;
        for (var y = 0; y < DotPixels; y++)
            for (var x = 0; x < DotPixels; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half, half));
                var alpha = Math.Clamp(half - 0.5f - distance, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        texture.Apply();
        return texture;
    }
}
