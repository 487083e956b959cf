/*
 * Lays out one park block from its grid cell, writing ground and fountain geometry to the mesh and
 * trees, benches and bins to a list of placements. Paths derives the two crossing strips from the
 * block interior, and Build draws those same strips and keeps the trees clear of them. Nothing is
 * kept between calls, so the result depends only on the layout and the cell.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>A park block: two paths crossing at a fountain over the lawn, trees kept off the paths, benches along them.</summary>
internal sealed class ParkPlanner(CityLayout layout)
{
    static readonly string[] trees = ["Tree.Round", "Tree.Conifer", "Tree.Poplar"];

    /// <summary>The paths of a park block: one along X and one along Z through its middle.</summary>
    public (GroundRect alongX, GroundRect alongZ) Paths(GridCell cell)
    {
        var lawn = layout.streets.BlockInterior(cell);
        var c = lawn.center;
        return (new GroundRect(lawn.xMin, c.Y - PathWidth / 2f, lawn.xMax, c.Y + PathWidth / 2f),
            new GroundRect(c.X - PathWidth / 2f, lawn.zMin, c.X + PathWidth / 2f, lawn.zMax));
    }

    public void Build(MeshBuilder mesh, GridCell cell, List<PropPlacement> into)
    {
        // The sum may wrap on overflow, and the mask clears the sign bit so the seed is never
        // negative. Column and row have different factors to tell cells apart.
        var random = new GameRandom(unchecked(layout.seed * 17 + cell.column * 613 + cell.row * 7741) & int.MaxValue);
        var lawn = layout.streets.BlockInterior(cell);
        var top = layout.streets.kerbHeight;
        var (alongX, alongZ) = Paths(cell);
        GroundShapes.Slab(mesh, alongX, 0f, top + 0.02f, CityPalette.Path);
        GroundShapes.Slab(mesh, alongZ, 0f, top + 0.02f, CityPalette.Path);
        var c = lawn.center;
        mesh.Cylinder(new Vector3(c.X, top + 0.3f, c.Y), new Vector3(FountainSize, 0.6f, FountainSize), CityPalette.Concrete, 12);
        mesh.Cylinder(new Vector3(c.X, top + 0.62f, c.Y), new Vector3(FountainSize - 0.8f, 0.05f, FountainSize - 0.8f), CityPalette.Fountain, 12);
        mesh.Cylinder(new Vector3(c.X, top + 1.4f, c.Y), new Vector3(0.8f, 2.2f, 0.8f), CityPalette.Concrete, 8);
        mesh.Sphere(new Vector3(c.X, top + 2.7f, c.Y), new Vector3(1.4f, 0.9f, 1.4f), CityPalette.Fountain);

        // Measured from each path's centre line: with a 4 m path, no trunk stands within 4.5 m of
        // it.
        var clear = PathWidth / 2f + 2.5f;
        // Only an accepted spot counts; a rejected one is drawn again.
        for (var placed = 0; placed < ParkTrees;)
        {
            var x = random.Range(lawn.xMin + 2f, lawn.xMax - 2f);
            var z = random.Range(lawn.zMin + 2f, lawn.zMax - 2f);
            if (MathF.Abs(x - c.X) < clear || MathF.Abs(z - c.Y) < clear)
                continue;
            into.Add(new PropPlacement(trees[random.Range(0, trees.Length)], new Vector3(x, top, z), random.Range(0f, 360f)));
            placed++;
        }
        // Benches face the path along X from both sides, a bin beside each.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var offset in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            {
                // On a 60 m wide lawn the benches stand 18 m either side of the fountain.
                var x = c.X + offset * lawn.width;
                var z = c.Y + side * (PathWidth / 2f + 0.6f);
                into.Add(new PropPlacement(StreetFurniture.Bench, new Vector3(x, top, z), side < 0f ? 0f : 180f));
                into.Add(new PropPlacement(StreetFurniture.Bin, new Vector3(x + 1.4f, top, z), 0f));
            }
    }
}
