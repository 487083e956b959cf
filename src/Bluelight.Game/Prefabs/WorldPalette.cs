/*
 * Holds the shared colours as static readonly fields, each made once from red, green and blue
 * bytes, so changing one recolours whatever names it. Names follow a first use rather than a
 * limit: the coach, for instance, borrows police blue and rotor grey. No entry is pure black or
 * pure white; the lowest channel is 20, and 255 appears just in the lights. Equal values under
 * different names are separate fields and can be changed apart.
 */
namespace Bluelight.Game.Prefabs;

/// <summary>
/// The colours of the daytime city: saturated but soft, so that every silhouette reads against the
/// grey street and the pale sky. Prefabs take their colours from here and from the look tables.
/// </summary>
public static class WorldPalette
{
    // People
    public static readonly Color SkinPale = Color.FromBytes(250, 215, 185);
    /// <summary>
    /// The skin tones run from pale to dark with all three channels falling at each step, so a new
    /// tone fits by its place between two neighbours.
    /// </summary>
    public static readonly Color SkinLight = Color.FromBytes(236, 190, 150);
    public static readonly Color SkinTan = Color.FromBytes(200, 145, 100);
    public static readonly Color SkinBrown = Color.FromBytes(150, 100, 66);
    public static readonly Color SkinDark = Color.FromBytes(98, 64, 44);
    public static readonly Color HairBlack = Color.FromBytes(34, 30, 32);
    public static readonly Color HairBrown = Color.FromBytes(100, 62, 36);
    public static readonly Color HairBlond = Color.FromBytes(226, 190, 110);
    public static readonly Color HairRed = Color.FromBytes(170, 72, 36);
    public static readonly Color HairGrey = Color.FromBytes(180, 180, 186);
    public static readonly Color Eye = Color.FromBytes(30, 30, 40);
    public static readonly Color Lips = Color.FromBytes(180, 80, 80);

    // Police uniform
    public static readonly Color UniformNavy = Color.FromBytes(28, 44, 92);
    /// <summary>
    /// Lighter than the navy above, while the trousers below are darker than both, which keeps the
    /// parts of the uniform apart.
    /// </summary>
    public static readonly Color UniformShirt = Color.FromBytes(44, 66, 128);
    public static readonly Color UniformTrousers = Color.FromBytes(24, 30, 54);
    public static readonly Color BeltBlack = Color.FromBytes(24, 24, 28);
    public static readonly Color BadgeGold = Color.FromBytes(242, 196, 60);
    public static readonly Color BuckleSilver = Color.FromBytes(210, 214, 222);
    public static readonly Color CapBrim = Color.FromBytes(20, 20, 26);
    /// <summary>
    /// A near-white with a touch of blue, in strong contrast to the brim's 20, 20, 26.
    /// </summary>
    public static readonly Color CheckeredBand = Color.FromBytes(236, 236, 240);
    public static readonly Color Sunglasses = Color.FromBytes(20, 22, 30);

    // Civilian clothes
    public static readonly Color ShirtWhite = Color.FromBytes(240, 240, 236);
    /// <summary>
    /// The shirt colours differ mainly in hue, with one or two channels well above the rest, so
    /// they stay distinct on small figures.
    /// </summary>
    public static readonly Color ShirtRed = Color.FromBytes(214, 60, 56);
    public static readonly Color ShirtOrange = Color.FromBytes(240, 140, 50);
    public static readonly Color ShirtGreen = Color.FromBytes(70, 170, 100);
    public static readonly Color ShirtTeal = Color.FromBytes(40, 160, 170);
    public static readonly Color ShirtYellow = Color.FromBytes(246, 206, 70);
    public static readonly Color ShirtPink = Color.FromBytes(236, 120, 160);
    public static readonly Color ShirtPurple = Color.FromBytes(130, 90, 180);
    public static readonly Color JacketBrown = Color.FromBytes(130, 86, 54);
    public static readonly Color JacketGrey = Color.FromBytes(110, 116, 126);
    public static readonly Color Denim = Color.FromBytes(62, 92, 150);
    /// <summary>
    /// The same blue cast as Denim with each channel raised by 40 to 48.
    /// </summary>
    public static readonly Color DenimLight = Color.FromBytes(110, 140, 190);
    public static readonly Color Khaki = Color.FromBytes(190, 170, 120);
    public static readonly Color TrousersCharcoal = Color.FromBytes(60, 62, 70);
    public static readonly Color SkirtNavy = Color.FromBytes(40, 56, 110);
    public static readonly Color ShoeBlack = Color.FromBytes(30, 30, 34);
    public static readonly Color ShoeBrown = Color.FromBytes(96, 60, 36);
    public static readonly Color ShoeWhite = Color.FromBytes(236, 236, 232);

    // Vehicles
    public static readonly Color PaintWhite = Color.FromBytes(244, 246, 248);
    /// <summary>
    /// Also paints the coach's doors and broad stripe, so a change here reaches the train as well
    /// as anything in police colours.
    /// </summary>
    public static readonly Color PaintPoliceBlue = Color.FromBytes(24, 70, 180);
    public static readonly Color PaintTaxiYellow = Color.FromBytes(252, 196, 24);
    public static readonly Color PaintRed = Color.FromBytes(200, 40, 44);
    /// <summary>
    /// Also the coach's roof, where it has to stay darker than the PaintWhite walls for the roof
    /// line to show.
    /// </summary>
    public static readonly Color PaintSilver = Color.FromBytes(176, 182, 190);
    public static readonly Color PaintGreen = Color.FromBytes(60, 140, 90);
    public static readonly Color PaintOlive = Color.FromBytes(96, 110, 62);
    /// <summary>
    /// About three quarters of PaintOlive in each channel, so the tank's wheels, belly, mantlet and
    /// hatch stand out from its hull as the same paint in shade. Move the two together.
    /// </summary>
    public static readonly Color PaintOliveDark = Color.FromBytes(70, 82, 46);
    public static readonly Color PaintOrange = Color.FromBytes(236, 110, 40);
    public static readonly Color PaintNavy = Color.FromBytes(34, 50, 96);
    /// <summary>
    /// Dark enough to read as windows against the coach's white walls.
    /// </summary>
    public static readonly Color Glass = Color.FromBytes(70, 96, 124);
    public static readonly Color GlassLight = Color.FromBytes(130, 176, 214);
    /// <summary>
    /// WheelMesh gives this to every tyre it builds, while the hub colour is passed in by the
    /// caller.
    /// </summary>
    public static readonly Color Tyre = Color.FromBytes(34, 34, 38);
    public static readonly Color Hub = Color.FromBytes(196, 200, 206);
    /// <summary>
    /// The coach's underframe and bogie frames use it; being much darker than Rail, it lets the
    /// wheels show between the frames.
    /// </summary>
    public static readonly Color Trim = Color.FromBytes(40, 42, 48);
    public static readonly Color Chrome = Color.FromBytes(214, 218, 226);
    public static readonly Color Headlight = Color.FromBytes(255, 250, 220);
    public static readonly Color Taillight = Color.FromBytes(220, 30, 36);
    public static readonly Color Indicator = Color.FromBytes(250, 150, 30);
    /// <summary>
    /// The two siren colours each hold their main channel at the full 255, which sets SirenRed
    /// above Taillight's 220.
    /// </summary>
    public static readonly Color SirenRed = Color.FromBytes(255, 40, 40);
    public static readonly Color SirenBlue = Color.FromBytes(40, 110, 255);
    /// <summary>
    /// Also colours the passages at the coach's ends, around their glass.
    /// </summary>
    public static readonly Color RotorGrey = Color.FromBytes(60, 64, 70);
    public static readonly Color HullWhite = Color.FromBytes(240, 240, 236);
    public static readonly Color HullRed = Color.FromBytes(190, 40, 40);
    public static readonly Color Deck = Color.FromBytes(176, 130, 86);
    /// <summary>
    /// The solid track block under the links. At about half of TrackLink's brightness it stays
    /// behind them as shadow; bring the two closer and the links fade into the block.
    /// </summary>
    public static readonly Color TrackGrey = Color.FromBytes(58, 58, 60);
    /// <summary>Worn steel of track links, lighter than the track's block so the links read.</summary>
    public static readonly Color TrackLink = Color.FromBytes(118, 116, 110);
    /// <summary>
    /// In this palette's train it colours the coach's wheels, so a change meant for the track
    /// alters them too.
    /// </summary>
    public static readonly Color Rail = Color.FromBytes(120, 124, 130);

    // Street furniture
    public static readonly Color PoleGrey = Color.FromBytes(84, 92, 104);
    /// <summary>
    /// Warmer than Headlight, with less blue: 200 against 220.
    /// </summary>
    public static readonly Color LampGlow = Color.FromBytes(255, 244, 200);
    public static readonly Color BenchWood = Color.FromBytes(176, 116, 64);
    public static readonly Color IronDark = Color.FromBytes(46, 50, 56);
    public static readonly Color BinGreen = Color.FromBytes(46, 110, 76);
    public static readonly Color ConeOrange = Color.FromBytes(250, 110, 30);
    public static readonly Color ConeBand = Color.FromBytes(246, 246, 246);
    public static readonly Color HydrantRed = Color.FromBytes(210, 40, 40);
    public static readonly Color FenceWhite = Color.FromBytes(236, 234, 226);

    // Nature
    public static readonly Color Bark = Color.FromBytes(110, 76, 50);
    public static readonly Color Leaf = Color.FromBytes(86, 168, 72);
    /// <summary>
    /// Leaf sits between this and LeafDark in all three channels, giving foliage a light, a middle
    /// and a dark tone of one green.
    /// </summary>
    public static readonly Color LeafLight = Color.FromBytes(136, 196, 84);
    public static readonly Color LeafDark = Color.FromBytes(46, 120, 70);
    /// <summary>
    /// Lighter than Leaf in each channel, so crowns stand out against the ground.
    /// </summary>
    public static readonly Color Grass = Color.FromBytes(112, 184, 84);

    // Street
    public static readonly Color Asphalt = Color.FromBytes(78, 82, 92);
    public static readonly Color LaneWhite = Color.FromBytes(240, 240, 236);
    public static readonly Color LaneYellow = Color.FromBytes(246, 200, 60);
    public static readonly Color Sidewalk = Color.FromBytes(190, 188, 182);
    public static readonly Color Curb = Color.FromBytes(150, 150, 148);
}
