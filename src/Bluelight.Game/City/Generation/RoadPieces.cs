using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The asphalt of the grid in world coordinates: junction squares, and the road between two
/// junctions with its lane lines, zebra crossings at both ends and stop lines before them. Traffic
/// keeps to the right: northbound lanes lie east of an avenue's centre, eastbound lanes south of a
/// street's. An avenue over the river becomes a bridge.
/// </summary>
internal sealed class RoadPieces(CityLayout layout)
{
    readonly StreetGridLayout grid = layout.streets;

    public GroundRect Junction(int avenue, int street) =>
        GroundRect.FromCenter(grid.AvenueX(avenue), grid.StreetZ(street), grid.avenueWidth, grid.streetWidth);

    /// <summary>The avenue from junction (avenue, street) north to the next one.</summary>
    public GroundRect AvenueSegment(int avenue, int street) => new(
        grid.AvenueX(avenue) - grid.avenueWidth / 2f, grid.StreetZ(street) + grid.streetWidth / 2f,
        grid.AvenueX(avenue) + grid.avenueWidth / 2f, grid.StreetZ(street + 1) - grid.streetWidth / 2f);

    /// <summary>The street from junction (avenue, street) east to the next one.</summary>
    public GroundRect StreetSegment(int avenue, int street) => new(
        grid.AvenueX(avenue) + grid.avenueWidth / 2f, grid.StreetZ(street) - grid.streetWidth / 2f,
        grid.AvenueX(avenue + 1) - grid.avenueWidth / 2f, grid.StreetZ(street) + grid.streetWidth / 2f);

    public bool IsBridge(int street) => street == layout.river.row;

    public void BuildJunction(MeshBuilder mesh, int avenue, int street) =>
        GroundShapes.Flat(mesh, Junction(avenue, street), 0f, WorldPalette.Asphalt);

    public void BuildAvenue(MeshBuilder mesh, int avenue, int street)
    {
        var road = AvenueSegment(avenue, street);
        if (IsBridge(street))
            Bridge(mesh, road);
        else
            GroundShapes.Flat(mesh, road, 0f, WorldPalette.Asphalt);
        Markings(mesh, road, alongZ: true, grid.avenueLanes);
    }

    public void BuildStreet(MeshBuilder mesh, int avenue, int street)
    {
        var road = StreetSegment(avenue, street);
        GroundShapes.Flat(mesh, road, 0f, WorldPalette.Asphalt);
        Markings(mesh, road, alongZ: false, grid.streetLanes);
    }

    // Works in (across, along) road coordinates and maps them to the world at the end.
    void Markings(MeshBuilder mesh, GroundRect road, bool alongZ, int lanes)
    {
        var width = alongZ ? road.width : road.depth;
        var start = alongZ ? road.zMin : road.xMin;
        var end = alongZ ? road.zMax : road.xMax;
        var centre = alongZ ? road.center.X : road.center.Y;
        var laneWidth = width / 2f / lanes;
        void Mark(float across, float along, float sizeAcross, float sizeAlong, Color color)
        {
            if (alongZ)
                GroundShapes.Paint(mesh, across, along, new Vector2(sizeAcross, sizeAlong), color);
            else
                GroundShapes.Paint(mesh, along, across, new Vector2(sizeAlong, sizeAcross), color);
        }

        // Zebras a sidewalk's half-width in from each end, where the pedestrian lanes cross.
        var inset = grid.sidewalkWidth / 2f;
        foreach (var at in (ReadOnlySpan<float>)[start + inset, end - inset])
            for (var across = centre - width / 2f + ZebraPitch / 2f; across < centre + width / 2f; across += ZebraPitch)
                Mark(across, at, ZebraBar, ZebraLength, WorldPalette.LaneWhite);

        // Stop lines before the zebras, across the lanes that arrive there (right-hand traffic).
        var clear = inset + ZebraLength / 2f + StopLineWidth;
        var increasing = alongZ ? 1f : -1f;
        Mark(centre + increasing * width / 4f, end - clear, width / 2f, StopLineWidth, WorldPalette.LaneWhite);
        Mark(centre - increasing * width / 4f, start + clear, width / 2f, StopLineWidth, WorldPalette.LaneWhite);

        var from = start + clear + StopLineWidth;
        var to = end - clear - StopLineWidth;
        var length = to - from;
        if (length <= DashLength)
            return;
        if (lanes > 1)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Mark(centre + side * CentreLineGap, (from + to) / 2f, LineWidth, length, WorldPalette.LaneYellow);
        }
        for (var along = from + DashLength / 2f; along + DashLength / 2f < to; along += DashLength + DashGap)
        {
            if (lanes == 1)
                Mark(centre, along, LineWidth, DashLength, WorldPalette.LaneYellow);
            for (var lane = 1; lane < lanes; lane++)
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    Mark(centre + side * lane * laneWidth, along, LineWidth, DashLength, WorldPalette.LaneWhite);
        }
    }

    // A deck over the whole segment with raised walkways and railings, on pillars down to the bed.
    void Bridge(MeshBuilder mesh, GroundRect road)
    {
        var walk = grid.sidewalkWidth;
        var deck = road with { xMin = road.xMin - walk, xMax = road.xMax + walk };
        GroundShapes.Slab(mesh, road, -0.3f, 0f, WorldPalette.Asphalt);
        GroundShapes.Slab(mesh, deck.Inset(0.2f) with { zMin = deck.zMin, zMax = deck.zMax }, -DeckThickness, -0.3f, CityPalette.Concrete);
        var band = layout.RiverBand;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var edge = side < 0f ? new GroundRect(deck.xMin, deck.zMin, road.xMin, deck.zMax) : new GroundRect(road.xMax, deck.zMin, deck.xMax, deck.zMax);
            GroundShapes.Slab(mesh, edge, -0.3f, grid.kerbHeight, WorldPalette.Sidewalk);
            var x = side < 0f ? deck.xMin + 0.1f : deck.xMax - 0.1f;
            GroundShapes.Railing(mesh, new Vector3(x, grid.kerbHeight, band.zMin), new Vector3(x, grid.kerbHeight, band.zMax), CityPalette.Railing);
        }
        var bed = layout.river.waterLevel - layout.river.bedDepth;
        var spans = Math.Max(1, (int)MathF.Round(band.depth / PillarSpacing));
        for (var i = 1; i < spans; i++)
        {
            var z = band.zMin + band.depth * i / spans;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                mesh.Box(new Vector3(road.center.X + side * (road.width / 2f), (bed - DeckThickness) / 2f, z), new Vector3(PillarSize, -bed - DeckThickness, PillarSize), CityPalette.Concrete);
        }
    }
}
