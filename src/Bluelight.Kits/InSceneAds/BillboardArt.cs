/*
 * Paints the poster pixel by pixel: Paint walks the grid, Pick chooses a colour from fixed pixel
 * regions, and ToBytes converts it. The regions are written for a 256 by 128 picture, so changing
 * the size constants moves the stripes but not the car or the block.
 */
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.InSceneAds;

/// <summary>The poster a billboard shows: the house ad's colours as a bold, simple picture painted in code.</summary>
public static class BillboardArt
{
    const int Width = 256;
    const int Height = 128;

    public static Texture2D Paint(string name, Color backdrop, Color primary, Color secondary, Color highlight, Color body)
    {
        var texture = new Texture2D(name, Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                texture.SetPixel(x, y, ToBytes(Pick(x, y, backdrop, primary, secondary, highlight, body)));
        }
        texture.Apply();
        return texture;
    }

    // Light-bar stripes top and bottom, a patrol car in the middle, a yellow "play" block at the right.
    static Color Pick(int x, int y, Color backdrop, Color primary, Color secondary, Color highlight, Color body)
    {
        if (y < 10 || y >= Height - 10)
            return x < Width / 2 ? secondary : primary;
        if (x >= 186 && x < 236 && y >= 50 && y < 78)
            return highlight;
        var inCabin = x >= 60 && x < 130 && y >= 42 && y < 66;
        var inBody = x >= 28 && x < 166 && y >= 64 && y < 90;
        var inBar = x >= 82 && x < 108 && y >= 36 && y < 42;
        if (inBar)
            return x < 95 ? secondary : primary;
        // Regions overlap, so the order of tests is the layering: wheels cover the body, and the
        // body covers the cabin where they share rows 64 and 65.
        if (Wheel(x, y, 58) || Wheel(x, y, 136))
            return Color.Black;
        if (inBody)
            return y >= 74 && y < 80 ? primary : body;
        if (inCabin)
            return x >= 68 && x < 122 && y >= 46 && y < 62 ? primary.WithAlpha(1f) : body;
        return backdrop;
    }

    /// <summary>
    /// Compares squared distances, so no root is needed; centred on row 90, the wheels reach 12
    /// pixels below the body's end.
    /// </summary>
    static bool Wheel(int x, int y, int cx)
    {
        var dx = x - cx;
        var dy = y - 90;
        return dx * dx + dy * dy <= 12 * 12;
    }

    /// <summary>
    /// Fractions are cut off, so 0.5 becomes 127; alpha is fixed at 255, which keeps the poster
    /// opaque whatever the colours carry.
    /// </summary>
    static Color32 ToBytes(Color c) => new((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), 255);
}
