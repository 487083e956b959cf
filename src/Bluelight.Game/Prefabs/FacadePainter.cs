using Bluelight.Engine.Rendering;
using static Bluelight.Game.Prefabs.FacadeTile;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// Paints a palette's facade tiles into the facade texture: one bay of wall one storey high, with
/// its window or glass band, and a pair of awning stripes. Sizes come from <see cref="FacadeTile"/>.
/// </summary>
internal static class FacadePainter
{
    const float ShadowShade = 0.35f;
    const float LedgeShadowShade = 0.18f;
    const float SkyGlint = 0.18f;

    // How much of the glass, from the top, catches the sky.
    const float GlintShare = 0.35f;

    public static void Windows(Texture2D texture, int top, BuildingPalette palette)
    {
        var middle = BayWidth / 2f;
        var half = WindowWidth / 2f;
        var lintel = WindowSill + WindowHeight;
        Wall(texture, top, palette);
        Fill(texture, top, middle - half - FrameBorder, WindowSill - FrameBorder, middle + half + FrameBorder, lintel + FrameBorder, palette.Trim);
        Glass(texture, top, middle - half, WindowSill, middle + half, lintel, palette.Glass);
        Fill(texture, top, middle - MullionWidth / 2f, WindowSill, middle + MullionWidth / 2f, lintel, palette.Trim);
        Fill(texture, top, middle - half - SillOverhang, WindowSill - FrameBorder - SillHeight, middle + half + SillOverhang, WindowSill - FrameBorder, palette.Trim);
    }

    public static void GlassBand(Texture2D texture, int top, BuildingPalette palette)
    {
        var bandTop = GlassBandBottom + GlassBandHeight;
        Wall(texture, top, palette);
        Glass(texture, top, 0f, GlassBandBottom, BayWidth, bandTop, palette.Glass);
        foreach (var at in (ReadOnlySpan<float>)[0f, BayWidth / 2f, BayWidth])
            Fill(texture, top, at - MullionWidth / 2f, GlassBandBottom, at + MullionWidth / 2f, bandTop, palette.Trim);
    }

    public static void Awning(Texture2D texture, int top, int height, BuildingPalette palette)
    {
        var middle = Width / 2;
        for (var y = top; y < top + height; y++)
            for (var x = 0; x < Width; x++)
                texture.SetPixel(x, y, x < middle ? palette.Awning : palette.AwningStripe);
    }

    public static void Plain(Texture2D texture, int top, int height)
    {
        for (var y = top; y < top + height; y++)
            for (var x = 0; x < Width; x++)
                texture.SetPixel(x, y, Color.White);
    }

    // The wall, the ledge line of the floor at its foot and the shadow the ledge throws.
    static void Wall(Texture2D texture, int top, BuildingPalette palette)
    {
        Fill(texture, top, 0f, 0f, BayWidth, StoreyHeight, palette.Wall);
        Fill(texture, top, 0f, LedgeHeight, BayWidth, LedgeHeight + LedgeShadow, Color.Lerp(palette.Wall, Color.Black, LedgeShadowShade));
        Fill(texture, top, 0f, 0f, BayWidth, LedgeHeight, palette.Trim);
    }

    static void Glass(Texture2D texture, int top, float left, float bottom, float right, float high, Color glass)
    {
        Fill(texture, top, left, bottom, right, high, glass);
        Fill(texture, top, left, high - (high - bottom) * GlintShare, right, high, Color.Lerp(glass, Color.White, SkyGlint));
        Fill(texture, top, left, high - RevealDepth, right, high, Color.Lerp(glass, Color.Black, ShadowShade));
    }

    // A rectangle in metres from the tile's bottom left; the tile's rows start at `top` (rows run down).
    static void Fill(Texture2D texture, int top, float left, float bottom, float right, float high, Color color)
    {
        var x0 = Math.Max(0, (int)MathF.Round(left * PixelsPerMetre));
        var x1 = Math.Min(Width, (int)MathF.Round(right * PixelsPerMetre));
        var y0 = Math.Max(0, (int)MathF.Round(bottom * PixelsPerMetre));
        var y1 = Math.Min(StoreyPixels, (int)MathF.Round(high * PixelsPerMetre));
        Color32 pixel = color;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                texture.SetPixel(x, top + StoreyPixels - 1 - y, pixel);
    }
}
