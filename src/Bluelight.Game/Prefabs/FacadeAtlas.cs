using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// One texture holding the facades of many palettes, one palette's rows under the other, so that
/// every building draws with one material and a city block stays one draw. Each row is one tile
/// wide and repeats across a wall. A palette is painted the first time a building asks for it; a
/// full texture makes way for a new one.
/// </summary>
internal static class FacadeAtlas
{
    public const int PalettesPerTexture = 16;

    const int PlainPixels = 4;
    const int AwningPixels = 4;
    const int PalettePixels = 2 * FacadeTile.StoreyPixels + AwningPixels;
    const int Height = PlainPixels + PalettesPerTexture * PalettePixels;

    // Each game paints its own atlas, so games side by side (parallel tests) never fill each other's.
    static readonly RuntimeSlot<Atlas> current = new(() => new Atlas());

    public static FacadeRows Rows(BuildingPalette palette)
    {
        var atlas = current.Value;
        lock (atlas)
            return atlas.Rows(palette);
    }

    sealed class Atlas
    {
        readonly Dictionary<BuildingPalette, FacadeRows> painted = [];
        Texture2D? texture;
        Material? material;
        int used;

        public FacadeRows Rows(BuildingPalette palette)
        {
            if (painted.TryGetValue(palette, out var rows))
                return rows;
            if (texture is null || material is null || used == PalettesPerTexture)
                Open();
            var top = PlainPixels + used++ * PalettePixels;
            FacadePainter.Windows(texture, top, palette);
            FacadePainter.GlassBand(texture, top + FacadeTile.StoreyPixels, palette);
            FacadePainter.Awning(texture, top + 2 * FacadeTile.StoreyPixels, AwningPixels, palette);
            texture.Apply();
            rows = new FacadeRows(material, new Vector2(0.5f, Band(0, PlainPixels).middle),
                Band(top, FacadeTile.StoreyPixels), Band(top + FacadeTile.StoreyPixels, FacadeTile.StoreyPixels), Band(top + 2 * FacadeTile.StoreyPixels, AwningPixels));
            painted[palette] = rows;
            return rows;
        }

        [MemberNotNull(nameof(texture), nameof(material))]
        void Open()
        {
            texture = new Texture2D("Facades", FacadeTile.Width, Height);
            FacadePainter.Plain(texture, 0, PlainPixels);
            material = new Material("Building") { mainTexture = texture };
            used = 0;
        }
    }

    // Rows counted down from the top of the texture; half a pixel in at each end, so that smooth
    // sampling never blends in the row next door.
    static TextureBand Band(int top, int pixels) =>
        new(1f - (top + pixels - 0.5f) / Height, 1f - (top + 0.5f) / Height);
}
