using System.Numerics;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// Street lights along every sidewalk with their arms over the road, a hydrant by the second light
/// of each side, trees between the lights, and now and then a bench or a bin. Placed from the
/// block's own seeded source, so blocks do not depend on each other.
/// </summary>
internal sealed class StreetFurniture(CityLayout layout)
{
    public const string Light = "StreetLight";
    public const string Bench = "Bench";
    public const string Bin = "Bin";
    public const string Hydrant = "Hydrant";
    // A few metres along the kerb from the second light of each side.
    const int HydrantLight = 1;
    const float HydrantOffset = 2.5f;
    static readonly string[] trees = ["Tree.Round", "Tree.Poplar", "Tree.Round", "Tree.Conifer"];

    /// <summary>A few trees down the middle of a garden block, clear of its houses.</summary>
    public void Gardens(GridCell cell, IReadOnlyList<BuildingLot> lots, List<PropPlacement> into)
    {
        if (!BlockGround.HasGardens(layout, cell))
            return;
        var random = new GameRandom(unchecked(layout.seed * 131 + cell.column * 331 + cell.row * 9973) & int.MaxValue);
        var yard = layout.streets.BlockInterior(cell);
        var y = layout.streets.kerbHeight;
        var planted = 0;
        for (var attempt = 0; attempt < GardenTrees * 3 && planted < GardenTrees; attempt++)
        {
            var x = random.Range(yard.xMin + GardenTreeClearance, yard.xMax - GardenTreeClearance);
            var z = random.Range(yard.center.Y - yard.depth / 4f, yard.center.Y + yard.depth / 4f);
            var clear = true;
            foreach (var lot in lots)
                clear &= !lot.footprint.Inset(-GardenTreeClearance).Contains(x, z);
            if (!clear)
                continue;
            into.Add(new PropPlacement(trees[random.Range(0, trees.Length)], new Vector3(x, y, z), random.Range(0f, 360f)));
            planted++;
        }
    }

    // A player starting there would face the trunk, with the leaves over the camera.
    const float SpawnClearance = 4f;

    bool NearSpawnPoint(Vector3 at)
    {
        foreach (var spawn in layout.spawnPoints)
            if (Vector2.Distance(new Vector2(spawn.position.X, spawn.position.Z), new Vector2(at.X, at.Z)) < SpawnClearance)
                return true;
        return false;
    }

    public void Place(GridCell cell, List<PropPlacement> into)
    {
        var random = new GameRandom(unchecked(layout.seed * 31 + cell.column * 7919 + cell.row * 104729) & int.MaxValue);
        var outer = layout.streets.BlockWithSidewalks(cell);
        var y = layout.streets.kerbHeight;
        var tree = trees[random.Range(0, trees.Length)];
        var river = layout.IsRiver(cell);
        // South, north, west, east: the kerb line, which way the road lies (as a yaw), and the run along it.
        Side(new Vector3(outer.xMin, y, outer.zMin), Vector3.UnitX, Vector3.UnitZ, outer.width, 180f);
        Side(new Vector3(outer.xMin, y, outer.zMax), Vector3.UnitX, -Vector3.UnitZ, outer.width, 0f);
        if (river)
            return;
        Side(new Vector3(outer.xMin, y, outer.zMin), Vector3.UnitZ, Vector3.UnitX, outer.depth, 270f);
        Side(new Vector3(outer.xMax, y, outer.zMin), Vector3.UnitZ, -Vector3.UnitX, outer.depth, 90f);

        void Side(Vector3 start, Vector3 along, Vector3 inwards, float length, float roadYaw)
        {
            var usable = length - 2f * CornerClearance;
            var count = Math.Max(1, (int)(usable / LightSpacing) + 1);
            var pitch = count > 1 ? usable / (count - 1) : 0f;
            for (var i = 0; i < count; i++)
            {
                var at = start + along * (CornerClearance + i * pitch);
                into.Add(new PropPlacement(Light, at + inwards * LightInset, roadYaw));
                if (i == HydrantLight)
                    into.Add(new PropPlacement(Hydrant, at + along * HydrantOffset + inwards * LightInset, roadYaw));
                if (river || i == count - 1)
                    continue;
                var between = at + along * (pitch / 2f);
                var treeAt = between + inwards * TreeInset;
                var treeYaw = random.Range(0f, 360f);
                if (!NearSpawnPoint(treeAt))
                    into.Add(new PropPlacement(tree, treeAt, treeYaw));
                var furniture = between + along * 3f + inwards * (layout.streets.sidewalkWidth - 0.7f);
                if (random.Value < BenchChance)
                    into.Add(new PropPlacement(Bench, furniture, roadYaw));
                else if (random.Value < BinChance)
                    into.Add(new PropPlacement(Bin, furniture, 0f));
            }
        }
    }
}
