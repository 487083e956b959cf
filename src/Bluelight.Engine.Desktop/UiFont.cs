using System.Numerics;
using System.Text;
using Bluelight.Engine.UI;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// The interface's typeface: a bold TrueType font from the system, rasterised large and filtered so
/// it stays smooth when drawn smaller, or raylib's built-in font when none is found. Measures text
/// for the engine's label layout and draws the runs it lays out.
/// </summary>
internal sealed unsafe class UiFont : ITextMeasurer, IDisposable
{
    const int RasterSize = 64;

    // Raylib's own font is pixel art at 10 px; TrueType advances already include the side bearings.
    const float DefaultFontSpacing = 0.1f;

    // Raylib's own font puts its baseline at about four fifths of the size.
    const float DefaultAscent = 0.8f;

    static readonly string[] candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    readonly Font font;
    readonly bool owned;
    readonly float spacingPerPixel;
    readonly float ascentPerPixel = DefaultAscent;
    byte[] utf8 = new byte[256];

    public UiFont()
    {
        var path = Array.Find(candidates, File.Exists);
        if (path is not null)
        {
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
            owned = Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
        }
        if (owned)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            ascentPerPixel = BaselineOf(font);
        }
        else
        {
            Log.Info(path is null ? "No TrueType font found; using raylib's built-in font" : $"Font {path} could not be loaded; using raylib's built-in font");
            font = Raylib.GetFontDefault();
            spacingPerPixel = DefaultFontSpacing;
        }
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty)
            return 0f;
        Encode(text);
        fixed (byte* bytes = utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)bytes, fontSize, fontSize * spacingPerPixel).X;
    }

    public float Ascent(float fontSize) => fontSize * ascentPerPixel;

    /// <summary>One laid-out run with its top left at <paramref name="position"/>.</summary>
    public void DrawRun(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        Encode(text);
        // Whole pixels keep the glyphs sharp.
        fixed (byte* bytes = utf8)
            Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), size, size * spacingPerPixel, color);
    }

    // Glyphs hang from the top of the line: a capital's foot is the baseline.
    static float BaselineOf(Font font)
    {
        var glyph = Raylib.GetGlyphInfo(font, 'H');
        var box = Raylib.GetGlyphAtlasRec(font, 'H');
        return (glyph.OffsetY + box.Height) / font.BaseSize;
    }

    // Raylib takes null-terminated UTF-8; one reused buffer keeps the frame free of allocations.
    void Encode(ReadOnlySpan<char> line)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (utf8.Length < needed)
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(line, utf8);
        utf8[length] = 0;
    }

    // Printable ASCII and Latin-1, plus the typographic marks that game text tends to use.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
            list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193]);
        return [.. list];
    }

    public void Dispose()
    {
        if (owned)
            Raylib.UnloadFont(font);
    }
}
