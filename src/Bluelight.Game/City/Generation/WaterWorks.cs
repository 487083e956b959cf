/*
 * Writes the river and the quay into a mesh and records in the shared city parts what other code
 * needs to know about them: solids, walkable areas, building lots and obstacles. Both builders
 * read their sizes from the layout and can run in either order. They meet at the river floor
 * height, which the banks and the pier posts both reach down to, and at the pier rectangles, which
 * are worked out afresh from the layout on each enumeration.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.City.Generation;

/// <summary>The river (a flat blue surface between stone banks), and the dock: a quay with warehouses, containers and piers over the water.</summary>
internal sealed class WaterWorks(CityLayout layout)
{
    const float BankThickness = 1f;
    const float PierDeck = 0.4f;
    const float PostPitch = 6f;
    const float PostSize = 0.5f;
    const float ContainerLength = 6f;
    const float ContainerWidth = 2.5f;
    const float ContainerHeight = 2.6f;

    static readonly Color[] containers = [CityPalette.Container1, CityPalette.Container2, CityPalette.Container3];

    static readonly BuildingPlan warehouse = new()
    {
        Name = "Warehouse", Width = 40f, Depth = 22f, Floors = 2, Palette = BuildingPalettes.Sand, Roof = RoofStyle.Flat,
    };

    float Bed => layout.river.waterLevel - layout.river.bedDepth;

    public void BuildRiver(MeshBuilder mesh, CityParts parts)
    {
        var band = layout.RiverBand;
        GroundShapes.Flat(mesh, band, layout.river.waterLevel, CityPalette.Water);
        foreach (var south in (ReadOnlySpan<bool>)[true, false])
        {
            // The banks stand outside the band, so the water keeps its full width.
            var wall = south ? band with { zMin = band.zMin - BankThickness, zMax = band.zMin } : band with { zMin = band.zMax, zMax = band.zMax + BankThickness };
            GroundShapes.Slab(mesh, wall, Bed, CityTuning.VergeHeight, CityPalette.Embankment);
        }
        // The water surface adds no solid; this slab, one unit thick with its top at the bed, is
        // what stops a falling body.
        parts.solids.Add(SolidBox.Over("RiverBed", band, Bed - 1f, Bed));
    }

    public IEnumerable<GroundRect> Piers()
    {
        var dock = layout.dock;
        var band = layout.RiverBand;
        for (var i = 0; i < dock.piers; i++)
        {
            // Centres each pier in an equal share of the quay: two piers on a width of 100 stand
            // at 25 and 75.
            var x = dock.area.xMin + dock.area.width * (i + 0.5f) / dock.piers;
            // Starting half a unit before the water laps the deck over the bank, leaving no gap at
            // the quay.
            yield return new GroundRect(x - dock.pierWidth / 2f, band.zMin - 0.5f, x + dock.pierWidth / 2f, band.zMin + dock.pierLength);
        }
    }

    public void BuildDock(MeshBuilder mesh, CityParts parts, GameRandom random)
    {
        var dock = layout.dock;
        GroundShapes.Slab(mesh, dock.area, -0.5f, 0f, CityPalette.Concrete);
        parts.walkable.Add((NavAreas.Sidewalk, dock.area, 0f));
        foreach (var pier in Piers())
        {
            GroundShapes.Slab(mesh, pier, -PierDeck, 0f, WorldPalette.Deck);
            // Posts run from the bed to the deck's underside: with the bed at -4 they are 3.6
            // tall, centred at -2.2. The bed must lie below the deck for that height to stay
            // positive.
            for (var z = pier.zMin + PostPitch; z < pier.zMax; z += PostPitch)
                foreach (var x in (ReadOnlySpan<float>)[pier.xMin + PostSize, pier.xMax - PostSize])
                    mesh.Box(new Vector3(x, (Bed - PierDeck) / 2f, z), new Vector3(PostSize, -Bed - PierDeck, PostSize), WorldPalette.Deck);
            foreach (var x in (ReadOnlySpan<float>)[pier.xMin + 0.4f, pier.xMax - 0.4f])
                mesh.Cylinder(new Vector3(x, 0.3f, pier.zMax - 1f), new Vector3(0.4f, 0.6f, 0.4f), WorldPalette.IronDark, 6);
            parts.solids.Add(SolidBox.Over("Pier", pier, -PierDeck, 0f));
            parts.walkable.Add((NavAreas.Sidewalk, pier, 0f));
        }

        // Warehouses along the back of the quay, containers stacked in front of them.
        var back = dock.area.zMin + warehouse.Depth / 2f + 4f;
        // Only whole warehouses fit: a quay 120 wide gets centres at 24 and 76, as one at 128
        // would overrun.
        for (var x = dock.area.xMin + warehouse.Width / 2f + 4f; x + warehouse.Width / 2f < dock.area.xMax; x += warehouse.Width + 12f)
            parts.buildings.Add(new BuildingLot(warehouse, GroundRect.FromCenter(x, back, warehouse.Width, warehouse.Depth), 0f, 0f));
        var row = back + warehouse.Depth / 2f + 12f;
        for (var x = dock.area.xMin + 10f; x + ContainerLength < dock.area.xMax - 10f; x += ContainerLength + 3f)
        {
            // A skipped slot leaves a gap and draws nothing more, so changing the draws here
            // shifts every later result from the same random.
            if (random.Value < 0.3f)
                continue;
            var stack = random.Range(1, 4);
            // Each box is 0.05 short of its level, leaving a thin seam, while the solid below
            // covers the full stack.
            for (var level = 0; level < stack; level++)
                mesh.Box(new Vector3(x, ContainerHeight * (level + 0.5f), row), new Vector3(ContainerLength, ContainerHeight - 0.05f, ContainerWidth), containers[random.Range(0, containers.Length)]);
            var footprint = GroundRect.FromCenter(x, row, ContainerLength, ContainerWidth);
            parts.solids.Add(SolidBox.Over("Container", footprint, 0f, ContainerHeight * stack));
            parts.obstacles.Add(footprint);
        }
    }
}
