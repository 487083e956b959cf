/*
 * Holds the city's colours as fixed values built from red, green and blue bytes, in two groups:
 * those for the ground and works, and those whose names begin with Map, which CityMinimap paints
 * with. No field is derived from another, so a change to a colour in one group leaves its
 * counterpart in the other as it was. The fields are set at run time through FromBytes, so they
 * cannot serve where C# wants a compile-time constant.
 */
namespace Bluelight.Game.City.Generation;

/// <summary>Colours of the city's ground and public works; street furniture and houses take theirs from the prefabs' palettes.</summary>
public static class CityPalette
{
    public static readonly Color Verge = Color.FromBytes(150, 190, 110);
    public static readonly Color Yard = Color.FromBytes(214, 204, 180);
    public static readonly Color Garden = Color.FromBytes(128, 190, 96);
    public static readonly Color CarPark = Color.FromBytes(112, 116, 124);
    public static readonly Color Water = Color.FromBytes(64, 140, 206);
    public static readonly Color Embankment = Color.FromBytes(160, 150, 136);
    public static readonly Color Concrete = Color.FromBytes(196, 194, 188);
    public static readonly Color Railing = Color.FromBytes(236, 236, 232);
    public static readonly Color Tarmac = Color.FromBytes(104, 108, 116);
    /// <summary>
    /// About 42 to 44 steps darker per channel than Tarmac; bringing the two closer weakens that
    /// contrast.
    /// </summary>
    public static readonly Color Runway = Color.FromBytes(62, 64, 72);
    public static readonly Color Ballast = Color.FromBytes(142, 130, 118);
    public static readonly Color Sleeper = Color.FromBytes(96, 70, 50);
    public static readonly Color Platform = Color.FromBytes(204, 196, 180);
    public static readonly Color PlatformEdge = Color.FromBytes(246, 206, 70);
    public static readonly Color Canopy = Color.FromBytes(60, 110, 170);
    public static readonly Color Path = Color.FromBytes(226, 212, 176);
    public static readonly Color Fountain = Color.FromBytes(120, 190, 230);
    public static readonly Color PoliceBlue = Color.FromBytes(24, 78, 200);
    public static readonly Color PoliceWhite = Color.FromBytes(246, 248, 252);
    public static readonly Color ShowroomGlass = Color.FromBytes(150, 206, 236);
    public static readonly Color ShowroomFrame = Color.FromBytes(230, 232, 238);
    public static readonly Color ShowroomSign = Color.FromBytes(236, 60, 56);
    public static readonly Color DerbyRed = Color.FromBytes(206, 44, 44);
    public static readonly Color DerbyYellow = Color.FromBytes(250, 200, 40);
    public static readonly Color DerbyWall = Color.FromBytes(120, 120, 128);
    public static readonly Color Hangar = Color.FromBytes(176, 186, 196);
    public static readonly Color HangarDoor = Color.FromBytes(110, 120, 134);
    public static readonly Color Ramp = Color.FromBytes(250, 170, 40);
    public static readonly Color RampStripe = Color.FromBytes(40, 40, 44);
    public static readonly Color Container1 = Color.FromBytes(200, 70, 50);
    public static readonly Color Container2 = Color.FromBytes(40, 110, 170);
    public static readonly Color Container3 = Color.FromBytes(60, 150, 90);

    // The minimap's colours: plain fields a glance can read.
    public static readonly Color MapGround = Color.FromBytes(196, 214, 170);
    /// <summary>
    /// Shared by the streets, bridges, dock and airfield on the minimap, so a change here recolours
    /// them all.
    /// </summary>
    public static readonly Color MapRoad = Color.FromBytes(120, 124, 132);
    /// <summary>
    /// Also used for the piers, which must stand out against MapWater as well as against MapRoad.
    /// </summary>
    public static readonly Color MapBlock = Color.FromBytes(232, 218, 186);
    /// <summary>
    /// Painted straight onto MapBlock, and only 26 to 30 steps darker per channel, so lightening it
    /// soon makes the buildings vanish.
    /// </summary>
    public static readonly Color MapBuilding = Color.FromBytes(206, 188, 156);
    public static readonly Color MapWater = Color.FromBytes(80, 150, 220);
    public static readonly Color MapPark = Color.FromBytes(110, 180, 90);
    public static readonly Color MapRail = Color.FromBytes(70, 60, 56);
    /// <summary>
    /// Painted over the airfield's MapRoad fill, so it has to stay clearly apart from that grey.
    /// </summary>
    public static readonly Color MapRunway = Color.FromBytes(70, 72, 80);
    /// <summary>
    /// This and the next two fill a landmark's whole block and the middle of its marker. Only a
    /// white ring separates the two, so a very pale colour would hide the marker.
    /// </summary>
    public static readonly Color MapPolice = Color.FromBytes(30, 90, 230);
    public static readonly Color MapShowroom = Color.FromBytes(236, 120, 40);
    public static readonly Color MapDerby = Color.FromBytes(210, 40, 40);
}
