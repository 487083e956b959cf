/*
 * Checks that each building palette gets its own painted bands in a shared texture, and that a
 * further texture is opened when one is full. FacadeAtlas.Rows gives the material and bands for a
 * palette, and the helpers read the pixels back through those bands to look for colours.
 */
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Tests.Prefabs;

public sealed class FacadeAtlasTests
{
    [Fact]
    public void APaletteIsPaintedOnceWithItsWallTrimGlassAndStripes()
    {
        var palette = Palette(1);

        var rows = FacadeAtlas.Rows(palette);

        Assert.Equal(rows, FacadeAtlas.Rows(palette));
        var texture = rows.material.mainTexture!;
        foreach (var colour in new[] { palette.Wall, palette.Trim, palette.Glass })
        {
            Assert.True(Holds(texture, rows.windows, colour), $"the window storey lacks {colour}");
            Assert.True(Holds(texture, rows.glassBand, colour), $"the glass storey lacks {colour}");
        }
        Assert.True(Holds(texture, rows.awning, palette.Awning) && Holds(texture, rows.awning, palette.AwningStripe));
        // Holds scans both edge rows of the band, so a single awning pixel spilling over the
        // border would be found.
        Assert.False(Holds(texture, rows.windows, palette.Awning), "a storey bleeds into the stripes");
        Assert.Equal(Color.White, (Color)Pixel(texture, rows.plain.X, rows.plain.Y));
    }

    [Fact]
    public void PalettesPastWhatOneTextureHoldsGoToAnotherAndTheEarlierKeepTheirs()
    {
        // Seeds start at 100 to stay clear of the other test's 1. They are cast to bytes, so they
        // stay distinct only for up to 256 palettes.
        var palettes = Enumerable.Range(100, FacadeAtlas.PalettesPerTexture + 1).Select(Palette).ToArray();

        var rows = palettes.Select(FacadeAtlas.Rows).ToArray();

        Assert.Equal(2, rows.Select(r => r.material).Distinct().Count());
        // Runs after all the palettes are painted, so a later one that overwrote an earlier band
        // shows up here.
        for (var i = 0; i < palettes.Length; i++)
            Assert.True(Holds(rows[i].material.mainTexture!, rows[i].windows, palettes[i].Wall), $"palette {i} lost its wall");
    }

    // A palette no other test paints, told apart by its wall.
    static BuildingPalette Palette(int seed) => BuildingPalettes.Cream with
    {
        Wall = Color.FromBytes((byte)seed, 7, 77),
        Awning = Color.FromBytes(9, (byte)seed, 99),
    };

    static bool Holds(Texture2D texture, TextureBand band, Color colour)
    {
        Color32 wanted = colour;
        // The top has the larger v and so the smaller row: in a texture 256 high, v from 0.75 down
        // to 0.5 scans rows 64 to 128.
        for (var y = Row(texture, band.top); y <= Row(texture, band.bottom); y++)
            for (var x = 0; x < texture.width; x++)
                if (texture.GetPixel(x, y) == wanted)
                    return true;
        return false;
    }

    static Color32 Pixel(Texture2D texture, float u, float v) => texture.GetPixel((int)(u * texture.width), Row(texture, v));

    // Texture coordinates count up from the bottom, pixel rows down from the top.
    static int Row(Texture2D texture, float v) => (int)((1f - v) * texture.height);
}
