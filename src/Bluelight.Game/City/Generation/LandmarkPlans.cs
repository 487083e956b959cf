/*
 * Holds the fixed plans of the police station and the showroom; LandmarkWorks sizes each footprint
 * from the plan's Width and Depth and registers it as a building lot.
 */
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.City.Generation;

/// <summary>The buildings of the landmark blocks.</summary>
internal static class LandmarkPlans
{
    /// <summary>
    /// Both palettes must stay above the plans: static fields initialise in textual order, so a
    /// plan placed first would take an unset palette.
    /// </summary>
    static readonly BuildingPalette police = new(
        CityPalette.PoliceWhite, CityPalette.PoliceBlue, Color.FromBytes(110, 160, 210), Color.FromBytes(92, 100, 116),
        CityPalette.PoliceBlue, CityPalette.PoliceWhite, CityPalette.PoliceBlue, Color.FromBytes(40, 56, 110));

    static readonly BuildingPalette showroom = new(
        CityPalette.ShowroomFrame, CityPalette.ShowroomFrame, CityPalette.ShowroomGlass, Color.FromBytes(150, 158, 172),
        CityPalette.ShowroomSign, CityPalette.ShowroomFrame, CityPalette.ShowroomSign, Color.FromBytes(60, 66, 78));

    public static readonly BuildingPlan PoliceStation = new()
    {
        Name = "PoliceStation", Width = 44f, Depth = 24f, Floors = 3, Palette = police, Roof = RoofStyle.Flat,
    };

    public static readonly BuildingPlan Showroom = new()
    {
        Name = "CarShowroom", Width = 40f, Depth = 22f, Floors = 2, Palette = showroom, Facade = FacadeStyle.GlassBands, Shop = true,
    };
}
