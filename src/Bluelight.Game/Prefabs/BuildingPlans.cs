/*
 * Describes the city's stock buildings as plain data, which BuildingPrefabs.Build turns into
 * templates named after each plan. Options left out keep the plan's defaults: a flat roof, a
 * windowed facade and no shop, so TownHouse and Villa have none.
 */
namespace Bluelight.Game.Prefabs;

/// <summary>Ready-made buildings for the city's blocks.</summary>
public static class BuildingPlans
{
    public static readonly BuildingPlan CornerShop = new()
    {
        Name = "CornerShop", Width = 12f, Depth = 10f, Floors = 3, Palette = BuildingPalettes.Cream, Roof = RoofStyle.Flat, Shop = true,
    };

    public static readonly BuildingPlan Flats = new()
    {
        Name = "Flats", Width = 14f, Depth = 12f, Floors = 5, Palette = BuildingPalettes.Terracotta, Roof = RoofStyle.Flat, Shop = true,
    };

    public static readonly BuildingPlan TownHouse = new()
    {
        Name = "TownHouse", Width = 8f, Depth = 10f, Floors = 3, Palette = BuildingPalettes.Mint, Roof = RoofStyle.Gable,
    };

    public static readonly BuildingPlan Villa = new()
    {
        Name = "Villa", Width = 10f, Depth = 9f, Floors = 2, Palette = BuildingPalettes.Salmon, Roof = RoofStyle.Hip,
    };

    public static readonly BuildingPlan Office = new()
    {
        Name = "Office", Width = 16f, Depth = 14f, Floors = 8, Palette = BuildingPalettes.Office, Facade = FacadeStyle.GlassBands, Shop = true,
    };

    /// <summary>
    /// Must stay below the plans: static fields initialise in textual order, and a plan declared
    /// later would still be null here.
    /// </summary>
    public static readonly BuildingPlan[] All = [CornerShop, Flats, TownHouse, Villa, Office];
}
