using Bluelight.Game.Prefabs;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// Fills an ordinary block with buildings in two rows, one fronting the street on the south side and
/// one the street on the north. Each block has its own random source seeded from the city's seed and
/// the block's cell, so a block's houses do not depend on the order blocks are built in. Heights fall
/// from downtown to the edges; tall ones are offices, middling ones flats, low ones houses.
/// </summary>
internal sealed class BlockPlanner(CityLayout layout)
{
    static readonly BuildingPalette[] homes = [BuildingPalettes.Cream, BuildingPalettes.Terracotta, BuildingPalettes.Mint, BuildingPalettes.SkyBlue, BuildingPalettes.Salmon, BuildingPalettes.Sand];

    public List<BuildingLot> Plan(GridCell cell)
    {
        var random = RandomFor(cell);
        var interior = layout.streets.BlockInterior(cell);
        var lots = new List<BuildingLot>();
        var rowDepth = MathF.Min(MaxLotDepth, interior.depth / 2f - MinLotGap);
        foreach (var facesNorth in (ReadOnlySpan<bool>)[false, true])
        {
            var x = interior.xMin + random.Range(0f, MaxLotGap);
            while (true)
            {
                var width = Snap(random.Range(MinLotWidth, MaxLotWidth));
                if (x + width > interior.xMax)
                    break;
                var depth = Snap(random.Range(MinLotDepth, rowDepth));
                var zFront = facesNorth ? interior.zMax - FrontSetback : interior.zMin + FrontSetback;
                var footprint = facesNorth
                    ? new GroundRect(x, zFront - depth, x + width, zFront)
                    : new GroundRect(x, zFront, x + width, zFront + depth);
                var plan = PlanFor(random, footprint, width, depth);
                lots.Add(new BuildingLot(plan, footprint, facesNorth ? 0f : 180f, layout.streets.kerbHeight));
                x += width + random.Range(MinLotGap, MaxLotGap);
            }
        }
        return lots;
    }

    // A fixed mix rather than HashCode, whose seed changes from run to run.
    GameRandom RandomFor(GridCell cell) => new(unchecked(layout.seed * 73856093 ^ cell.column * 19349663 ^ cell.row * 83492791) & int.MaxValue);

    BuildingPlan PlanFor(GameRandom random, GroundRect footprint, float width, float depth)
    {
        var town = layout.downtown;
        var t = town.Reach(footprint.center);
        var typical = town.maxFloors + (town.minFloors - town.maxFloors) * MathF.Sqrt(t);
        var floors = Math.Max(1, (int)MathF.Round(typical * random.Range(MinFloorScale, MaxFloorScale)));
        var shop = random.Value < ShopChance && floors > 1;
        if (floors >= OfficeFloors)
            return Named(new BuildingPlan
            {
                Name = "", Width = width, Depth = depth, Floors = floors, Palette = BuildingPalettes.Office,
                Facade = random.Value < 0.6f ? FacadeStyle.GlassBands : FacadeStyle.Windows, Shop = true,
            });
        var palette = homes[random.Range(0, homes.Length)];
        var roof = floors <= HouseFloors ? (random.Value < 0.5f ? RoofStyle.Gable : RoofStyle.Hip) : RoofStyle.Flat;
        return Named(new BuildingPlan { Name = "", Width = width, Depth = depth, Floors = floors, Palette = palette, Roof = roof, Shop = shop });
    }

    // Plans that look alike carry one name, so they share one template and mesh.
    static BuildingPlan Named(BuildingPlan plan) => plan with
    {
        Name = $"Building.{plan.Width:0}x{plan.Depth:0}.{plan.Floors}.{Array.IndexOf(BuildingPalettes.All, plan.Palette)}.{plan.Roof}.{plan.Facade}{(plan.Shop ? ".Shop" : "")}",
    };

    static float Snap(float metres) => MathF.Round(metres / LotSnap) * LotSnap;
}
