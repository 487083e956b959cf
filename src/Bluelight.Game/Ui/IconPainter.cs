using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Ui;

/// <summary>
/// Paints small icons from a shading rule over the unit square (0,0 top left): each pixel is the
/// average of a grid of samples, so edges come out smooth at any size.
/// </summary>
public static class IconPainter
{
    const int SamplesPerAxis = 4;

    public static Texture2D Paint(string name, int size, Func<Vector2, Color> shade)
    {
        var texture = new Texture2D(name, size, size);
        const float sampleCount = SamplesPerAxis * SamplesPerAxis;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var sy = 0; sy < SamplesPerAxis; sy++)
                {
                    for (var sx = 0; sx < SamplesPerAxis; sx++)
                    {
                        var uv = new Vector2((x + (sx + 0.5f) / SamplesPerAxis) / size, (y + (sy + 0.5f) / SamplesPerAxis) / size);
                        var c = shade(uv);
                        r += c.r * c.a;
                        g += c.g * c.a;
                        b += c.b * c.a;
                        a += c.a;
                    }
                }
                // Colour weighted by coverage, so a soft edge keeps its hue instead of fading to black.
                texture.SetPixel(x, y, a > 0f ? new Color(r / a, g / a, b / a, a / sampleCount) : Color.Clear);
            }
        }
        texture.Apply();
        return texture;
    }
}
