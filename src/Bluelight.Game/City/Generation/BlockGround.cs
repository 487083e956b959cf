using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The ground of one block: a kerb and a sidewalk round a yard, or round a lawn in the park. A river
/// block keeps only a promenade along each bank, with a railing over the water.
/// </summary>
internal sealed class BlockGround(CityLayout layout)
{
    const float KerbWidth = 0.3f;

    readonly StreetGridLayout grid = layout.streets;

    /// <summary>Blocks away from downtown keep lawns behind their houses; downtown yards are paved.</summary>
    public static bool HasGardens(CityLayout layout, GridCell cell) =>
        !layout.IsLandmark(cell) && layout.downtown.Reach(layout.streets.BlockInterior(cell).center) > CityTuning.PavedYardReach;

    public void Build(MeshBuilder mesh, GridCell cell)
    {
        var outer = grid.BlockWithSidewalks(cell);
        var kerb = grid.kerbHeight;
        if (layout.IsRiver(cell))
        {
            var band = layout.RiverBand;
            foreach (var south in (ReadOnlySpan<bool>)[true, false])
            {
                var strip = south ? outer with { zMax = band.zMin } : outer with { zMin = band.zMax };
                GroundShapes.Slab(mesh, strip, 0f, kerb, WorldPalette.Sidewalk);
                var z = south ? band.zMin + 0.1f : band.zMax - 0.1f;
                GroundShapes.Railing(mesh, new Vector3(outer.xMin, kerb, z), new Vector3(outer.xMax, kerb, z), CityPalette.Railing);
            }
            return;
        }
        GroundShapes.Ring(mesh, outer, KerbWidth, 0f, kerb + 0.01f, WorldPalette.Curb);
        GroundShapes.Ring(mesh, outer.Inset(KerbWidth), grid.sidewalkWidth - KerbWidth, 0f, kerb, WorldPalette.Sidewalk);
        var interior = grid.BlockInterior(cell);
        var yard = layout.IsPark(cell) ? WorldPalette.Grass
            : layout.IsLandmark(cell) ? CityPalette.CarPark
            : HasGardens(layout, cell) ? CityPalette.Garden : CityPalette.Yard;
        GroundShapes.Slab(mesh, interior, 0f, kerb, yard);
    }
}
