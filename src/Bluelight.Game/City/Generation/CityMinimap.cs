/*
 * Paints the city into a texture by laying flat colours over one another, so the order of the
 * calls in Paint decides what stays visible. The constructor needs the finished CityParts, because
 * the building footprints come from there. Fill draws world rectangles, while Line and Marker
 * stamp small pixel squares through Pixels. They share WorldToPixel, which scales the two axes
 * separately, so a city that is not square is stretched to fit the picture.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The city seen from above as a picture, north at the top: grey roads, beige blocks with their
/// buildings, blue water, green park, the airfield and the rail loop, the landmarks in their own
/// colours. Drawn from the layout once, when the city is built.
/// </summary>
public sealed class CityMinimap
{
    /// <summary>
    /// Half sizes, not widths: Pixels paints 2 * half + 1 pixels across, so 2 gives a line about 5
    /// pixels wide.
    /// </summary>
    const int RailPixels = 2;
    const int MarkerPixels = 5;

    readonly GroundRect bounds;

    internal CityMinimap(CityLayout layout, CityParts parts, int size)
    {
        // The bounds and the texture must both be set before Paint, because WorldToPixel reads
        // them.
        bounds = layout.bounds;
        texture = new Texture2D("City.Minimap", size, size) { filtered = false };
        Paint(layout, parts);
        texture.Apply();
    }

    public Texture2D texture { get; }

    /// <summary>Where a world point lies on the picture, in pixels from its top left.</summary>
    public Vector2 WorldToPixel(Vector3 world) => new(
        (world.X - bounds.xMin) / bounds.width * texture.width,
        (bounds.zMax - world.Z) / bounds.depth * texture.height);

    void Paint(CityLayout layout, CityParts parts)
    {
        Array.Fill(texture.pixels, CityPalette.MapGround);
        Fill(layout.RiverBand, CityPalette.MapWater);
        Fill(layout.airfield.area, CityPalette.MapRoad);
        Fill(new AirfieldWorks(layout).Runway, CityPalette.MapRunway);
        Fill(layout.dock.area, CityPalette.MapRoad);
        foreach (var pier in new WaterWorks(layout).Piers())
            Fill(pier, CityPalette.MapBlock);

        var grid = layout.streets;
        // The whole grid is painted as road out to the outer kerbs, and the blocks then cover all
        // but the streets. This also hides the river inside the grid, so the loop below paints it
        // again.
        Fill(new GroundRect(grid.AvenueX(0) - grid.avenueWidth / 2f, grid.StreetZ(0) - grid.streetWidth / 2f,
            grid.AvenueX(grid.avenueCount - 1) + grid.avenueWidth / 2f, grid.StreetZ(grid.streetCount - 1) + grid.streetWidth / 2f), CityPalette.MapRoad);
        for (var column = 0; column < grid.columns; column++)
            for (var row = 0; row < grid.rows; row++)
            {
                var cell = new GridCell(column, row);
                var outer = grid.BlockWithSidewalks(cell);
                // The water is widened by an avenue on both sides so that it joins up between
                // blocks. That covers the avenues too, so the bridges must be painted after this
                // loop.
                if (layout.IsRiver(cell))
                    Fill(outer.Inset(grid.sidewalkWidth) with { xMin = outer.xMin - grid.avenueWidth, xMax = outer.xMax + grid.avenueWidth }, CityPalette.MapWater);
                else
                    Fill(outer, layout.IsPark(cell) ? CityPalette.MapPark : CityPalette.MapBlock);
            }
        var roads = new RoadPieces(layout);
        for (var a = 0; a < grid.avenueCount; a++)
            Fill(roads.AvenueSegment(a, layout.river.row), CityPalette.MapRoad);

        foreach (var building in parts.buildings)
            Fill(building.footprint, CityPalette.MapBuilding);
        foreach (var (from, to) in new RailWorks(layout).Sides())
            Line(from, to, CityPalette.MapRail);
        // Landmarks come last, so their colour covers the buildings already drawn on the block.
        Marker(layout, layout.landmarks.policeStation, CityPalette.MapPolice);
        Marker(layout, layout.landmarks.showroom, CityPalette.MapShowroom);
        Marker(layout, layout.landmarks.derbyGate, CityPalette.MapDerby);
    }

    void Marker(CityLayout layout, GridCell cell, Color color)
    {
        var interior = layout.streets.BlockInterior(cell);
        Fill(interior, color);
        // White covers 11 by 11 pixels and the colour 7 by 7 over it, which leaves a white ring 2
        // pixels wide.
        var at = WorldToPixel(interior.At(0f));
        Pixels(at, MarkerPixels, Color.White);
        Pixels(at, MarkerPixels - 2, color);
    }

    void Line(Vector3 from, Vector3 to, Color color)
    {
        var a = WorldToPixel(from);
        var b = WorldToPixel(to);
        // Stamps lie at most a pixel apart: a distance of 10.2 gives 12 steps of 0.85. The added 1
        // keeps the division below from being 0 / 0 when both ends coincide.
        var steps = (int)MathF.Ceiling(Vector2.Distance(a, b)) + 1;
        for (var i = 0; i <= steps; i++)
            Pixels(Vector2.Lerp(a, b, i / (float)steps), RailPixels, color);
    }

    void Pixels(Vector2 centre, int half, Color color)
    {
        for (var y = (int)centre.Y - half; y <= (int)centre.Y + half; y++)
            for (var x = (int)centre.X - half; x <= (int)centre.X + half; x++)
                if (x >= 0 && y >= 0 && x < texture.width && y < texture.height)
                    texture.SetPixel(x, y, color);
    }

    void Fill(GroundRect rect, Color color)
    {
        var topLeft = WorldToPixel(new Vector3(rect.xMin, 0f, rect.zMax));
        var bottomRight = WorldToPixel(new Vector3(rect.xMax, 0f, rect.zMin));
        // Any pixel the rectangle touches is painted, but an edge exactly on a pixel border does
        // not spill over: 3.2 to 7.0 gives columns 3 to 6, and 3.2 to 7.1 gives 3 to 7.
        var x0 = Math.Max(0, (int)MathF.Floor(topLeft.X));
        var y0 = Math.Max(0, (int)MathF.Floor(topLeft.Y));
        var x1 = Math.Min(texture.width - 1, (int)MathF.Ceiling(bottomRight.X) - 1);
        var y1 = Math.Min(texture.height - 1, (int)MathF.Ceiling(bottomRight.Y) - 1);
        // A rectangle wholly off the picture ends up reversed after clamping, and would give the
        // span below a negative length.
        if (x1 < x0 || y1 < y0)
            return;
        Color32 pixel = color;
        for (var y = y0; y <= y1; y++)
            texture.pixels.AsSpan(y * texture.width + x0, x1 - x0 + 1).Fill(pixel);
    }
}
