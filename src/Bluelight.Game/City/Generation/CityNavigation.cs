/*
 * Builds the walking surface by laying rectangles from the general to the particular, so that
 * later ground replaces what lies under it and blocked areas come at the end. Build reads the
 * walkable ground, buildings and obstacles out of CityParts, so the area builders must have filled
 * those lists first. The layout supplies the grid and the river's band, RoadPieces the road
 * rectangles and ParkPlanner the paths. Zebras adds the crossings at the ends of a road segment.
 */
using Bluelight.Engine.Navigation;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The walkable surface of the city for walkers and the officer on foot: open ground, then the
/// roads (dear to walk), then the sidewalks, park, crossings and the areas' own ground over them,
/// and last the buildings and other obstacles blocked. The river is never walkable; its bridges and
/// piers are.
/// </summary>
internal sealed class CityNavigation(CityLayout layout)
{
    readonly StreetGridLayout grid = layout.streets;
    readonly RoadPieces roads = new(layout);

    public NavSurface Build(CityParts parts)
    {
        var surface = new NavSurface(layout.bounds.ToNav(), NavCellSize);
        surface.SetAreaCost(NavAreas.Road, NavAreas.RoadCost);
        surface.SetAreaCost(NavAreas.Lawn, NavAreas.LawnCost);
        surface.SetAreaCost(NavAreas.OpenGround, NavAreas.OpenGroundCost);
        var bounds = layout.bounds;
        var band = layout.RiverBand;
        // Open ground is laid as two pieces, south and north of the band, so the water itself is
        // given none.
        surface.AddWalkable((bounds with { zMax = band.zMin }).ToNav(), NavAreas.OpenGround);
        surface.AddWalkable((bounds with { zMin = band.zMax }).ToNav(), NavAreas.OpenGround);
        foreach (var (area, rect, height) in parts.walkable)
            surface.AddWalkable(rect.ToNav(), area, height);

        var kerb = grid.kerbHeight;
        for (var a = 0; a < grid.avenueCount; a++)
            for (var s = 0; s < grid.streetCount; s++)
            {
                // There is a junction for every avenue and street pair, but a segment needs a next
                // street to run to: with 4 streets, s = 0 to 2 have an avenue segment and s = 3
                // has only the junction.
                surface.AddWalkable(roads.Junction(a, s).ToNav(), NavAreas.Road);
                if (s + 1 < grid.streetCount)
                {
                    var avenue = roads.AvenueSegment(a, s);
                    surface.AddWalkable(avenue.ToNav(), NavAreas.Road);
                    if (roads.IsBridge(s))
                    {
                        // A bridge has no block beside it to supply sidewalks, so a strip is added
                        // outside each edge of its roadway, at kerb height.
                        surface.AddWalkable((avenue with { xMin = avenue.xMin - grid.sidewalkWidth, xMax = avenue.xMin }).ToNav(), NavAreas.Sidewalk, kerb);
                        surface.AddWalkable((avenue with { xMin = avenue.xMax, xMax = avenue.xMax + grid.sidewalkWidth }).ToNav(), NavAreas.Sidewalk, kerb);
                    }
                    else
                        Zebras(surface, avenue, alongZ: true);
                }
                if (a + 1 < grid.avenueCount)
                    Zebras(surface, roads.StreetSegment(a, s), alongZ: false);
            }

        var parks = new ParkPlanner(layout);
        for (var column = 0; column < grid.columns; column++)
            for (var row = 0; row < grid.rows; row++)
            {
                var cell = new GridCell(column, row);
                var outer = grid.BlockWithSidewalks(cell);
                // The river is tested before the park, so a cell that is both counts as river.
                // Only the strips of sidewalk outside the band are laid, and the continue keeps
                // the full block from covering the water.
                if (layout.IsRiver(cell))
                {
                    surface.AddWalkable((outer with { zMax = band.zMin }).ToNav(), NavAreas.Sidewalk, kerb);
                    surface.AddWalkable((outer with { zMin = band.zMax }).ToNav(), NavAreas.Sidewalk, kerb);
                    continue;
                }
                surface.AddWalkable(outer.ToNav(), NavAreas.Sidewalk, kerb);
                if (!layout.IsPark(cell))
                    continue;
                // Lawn replaces the sidewalk laid over the whole block, then the paths replace the
                // lawn; in another order the paths would be lost.
                surface.AddWalkable(grid.BlockInterior(cell).ToNav(), NavAreas.Lawn, kerb);
                var (alongX, alongZ) = parks.Paths(cell);
                surface.AddWalkable(alongX.ToNav(), NavAreas.Sidewalk, kerb);
                surface.AddWalkable(alongZ.ToNav(), NavAreas.Sidewalk, kerb);
                var fountain = grid.BlockInterior(cell).center;
                // Blocked after the paths, so a path laid across the centre cannot open the
                // fountain up again.
                surface.Block(GroundRect.FromCenter(fountain.X, fountain.Y, FountainSize, FountainSize).ToNav());
            }

        // Footprints lie on block ground already marked as sidewalk, so they must be blocked after
        // it.
        foreach (var building in parts.buildings)
            surface.Block(building.footprint.ToNav());
        foreach (var obstacle in parts.obstacles)
            surface.Block(obstacle.ToNav());
        return surface;
    }

    /// <summary>
    /// The flag names the axis the road runs along; the crossings sit near both ends of that axis
    /// and span the road's full width on the other.
    /// </summary>
    void Zebras(NavSurface surface, GroundRect road, bool alongZ)
    {
        // Each crossing is centred half a sidewalk's width in from the segment's end. With a 4 m
        // sidewalk and the 3 m ZebraLength, the first covers 0.5 to 3.5 m from the end.
        var inset = grid.sidewalkWidth / 2f;
        var half = ZebraLength / 2f;
        if (alongZ)
        {
            surface.AddWalkable((road with { zMin = road.zMin + inset - half, zMax = road.zMin + inset + half }).ToNav(), NavAreas.Crossing);
            surface.AddWalkable((road with { zMin = road.zMax - inset - half, zMax = road.zMax - inset + half }).ToNav(), NavAreas.Crossing);
        }
        else
        {
            surface.AddWalkable((road with { xMin = road.xMin + inset - half, xMax = road.xMin + inset + half }).ToNav(), NavAreas.Crossing);
            surface.AddWalkable((road with { xMin = road.xMax - inset - half, xMax = road.xMax - inset + half }).ToNav(), NavAreas.Crossing);
        }
    }
}
