/*
 * Supplies the colour sets that building plans refer to, created once when the class is first
 * used. Each palette passes its colours by position, in the order wall, trim, glass, roof, awning,
 * awning stripe, sign, door, so two swapped colours still compile. Static fields initialise from
 * top to bottom, so the shared colours must stay above the palettes, and the palettes above All.
 */
namespace Bluelight.Game.Prefabs;

/// <summary>The city's house colours: warm pastels with white trim under a daylight sky.</summary>
public static class BuildingPalettes
{
    static readonly Color white = Color.FromBytes(246, 244, 238);
    static readonly Color glass = Color.FromBytes(120, 172, 214);
    static readonly Color slate = Color.FromBytes(92, 100, 116);
    static readonly Color tiles = Color.FromBytes(182, 84, 60);
    static readonly Color door = Color.FromBytes(90, 60, 44);

    public static readonly BuildingPalette Cream = new(Color.FromBytes(244, 226, 186), white, glass, tiles, Color.FromBytes(46, 140, 96), white, Color.FromBytes(230, 70, 60), door);

    public static readonly BuildingPalette Terracotta = new(Color.FromBytes(218, 130, 96), white, glass, slate, Color.FromBytes(240, 190, 60), white, Color.FromBytes(40, 110, 190), door);

    public static readonly BuildingPalette Mint = new(Color.FromBytes(170, 218, 190), white, glass, tiles, Color.FromBytes(220, 70, 70), white, Color.FromBytes(250, 200, 50), door);

    public static readonly BuildingPalette SkyBlue = new(Color.FromBytes(160, 196, 230), white, glass, slate, Color.FromBytes(236, 120, 50), white, Color.FromBytes(220, 60, 110), door);

    public static readonly BuildingPalette Salmon = new(Color.FromBytes(240, 168, 150), white, glass, slate, Color.FromBytes(40, 100, 170), white, Color.FromBytes(60, 170, 120), door);

    public static readonly BuildingPalette Sand = new(Color.FromBytes(226, 204, 160), Color.FromBytes(170, 140, 100), glass, tiles, Color.FromBytes(130, 70, 150), white, Color.FromBytes(240, 140, 40), door);

    /// <summary>
    /// Brings its own trim, glass and door, so a change to those shared colours does not reach it;
    /// only the roof slate and the white awning stripe are shared.
    /// </summary>
    public static readonly BuildingPalette Office = new(Color.FromBytes(210, 214, 222), Color.FromBytes(150, 158, 172), Color.FromBytes(96, 150, 206), slate, Color.FromBytes(40, 70, 140), white, Color.FromBytes(33, 118, 255), Color.FromBytes(60, 66, 78));

    public static readonly BuildingPalette[] All = [Cream, Terracotta, Mint, SkyBlue, Salmon, Sand, Office];
}
