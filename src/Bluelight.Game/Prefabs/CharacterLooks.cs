/*
 * Defines the appearance of each character as data for CharacterModel, which builds the same rig
 * for all of them and varies only shapes and colours. The second and third officers are copies of
 * the first with some values replaced, so a change to the first officer's uniform reaches all
 * three unless a copy overrides it. Static fields initialise in textual order, so OfficerOne must
 * come before its copies, and all three before the Officers array.
 */
namespace Bluelight.Game.Prefabs;

/// <summary>The cast: three officers of the player's unit and the people on the street.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Inner colours the narrow strip down the shirt front, which reads as a tie here. The cap
    /// takes the default HeadwearColor, navy.
    /// </summary>
    public static readonly CharacterLook OfficerOne = new()
    {
        Name = "PoliceOfficerOne",
        Skin = WorldPalette.SkinLight,
        Hair = WorldPalette.HairBrown,
        Top = WorldPalette.UniformShirt,
        Inner = WorldPalette.UniformNavy,
        Legs = WorldPalette.UniformTrousers,
        Headwear = Headwear.PoliceCap,
        Police = true,
    };

    /// <summary>
    /// The sunglasses take the place of the eyes, and the moustache is drawn in the hair colour,
    /// here black.
    /// </summary>
    public static readonly CharacterLook OfficerTwo = OfficerOne with
    {
        Name = "PoliceOfficerTwo",
        Skin = WorldPalette.SkinDark,
        Hair = WorldPalette.HairBlack,
        Sleeves = Sleeves.Short,
        Sunglasses = true,
        Moustache = true,
    };

    /// <summary>
    /// Takes the long sleeves from OfficerOne's default. Under the cap the top of the hair is left
    /// out, but the back and sides still show.
    /// </summary>
    public static readonly CharacterLook OfficerThree = OfficerOne with
    {
        Name = "PoliceOfficerThree",
        Body = BodyShape.Woman,
        Skin = WorldPalette.SkinTan,
        Hair = WorldPalette.HairRed,
        HairStyle = HairStyle.Long,
    };

    public static readonly CharacterLook[] Officers = [OfficerOne, OfficerTwo, OfficerThree];

    /// <summary>
    /// Hair matters even for the bald man, because his moustache uses it. With a skirt or shorts,
    /// Legs colours only the garment and the rest of the leg takes the skin colour.
    /// </summary>
    public static readonly CharacterLook[] Civilians =
    [
        new()
        {
            // Body, hair style and headwear are left at their defaults: a man with short hair and
            // a bare head.
            Name = "CivilianMan1", Skin = WorldPalette.SkinPale, Hair = WorldPalette.HairBlond,
            Top = WorldPalette.ShirtRed, Sleeves = Sleeves.Short, Legs = WorldPalette.Denim, Shoes = WorldPalette.ShoeWhite,
        },
        new()
        {
            Name = "CivilianWoman1", Body = BodyShape.Woman, Skin = WorldPalette.SkinBrown, Hair = WorldPalette.HairBlack, HairStyle = HairStyle.Long,
            Top = WorldPalette.ShirtYellow, Sleeves = Sleeves.Short, Legs = WorldPalette.SkirtNavy, LegWear = LegWear.Skirt,
        },
        new()
        {
            Name = "CivilianMan2", Skin = WorldPalette.SkinTan, Hair = WorldPalette.HairBlack,
            Top = WorldPalette.JacketBrown, Inner = WorldPalette.ShirtWhite, Legs = WorldPalette.Khaki, Shoes = WorldPalette.ShoeBrown,
            Headwear = Headwear.BaseballCap, HeadwearColor = WorldPalette.ShirtRed,
        },
        new()
        {
            Name = "CivilianWoman2", Body = BodyShape.Woman, Skin = WorldPalette.SkinLight, Hair = WorldPalette.HairBlond, HairStyle = HairStyle.Ponytail,
            Top = WorldPalette.ShirtTeal, Sleeves = Sleeves.Short, Legs = WorldPalette.DenimLight, LegWear = LegWear.Shorts, Shoes = WorldPalette.ShoeWhite,
        },
        new()
        {
            Name = "CivilianMan3", Skin = WorldPalette.SkinBrown, HairStyle = HairStyle.Bald,
            Top = WorldPalette.ShirtGreen, Legs = WorldPalette.TrousersCharcoal, Moustache = true, Hair = WorldPalette.HairBlack,
        },
        new()
        {
            Name = "CivilianWoman3", Body = BodyShape.Woman, Skin = WorldPalette.SkinPale, Hair = WorldPalette.HairRed, HairStyle = HairStyle.Long,
            Top = WorldPalette.ShirtPurple, Legs = WorldPalette.Denim, Shoes = WorldPalette.ShoeBrown,
        },
        new()
        {
            Name = "CivilianMan4", Skin = WorldPalette.SkinLight, Hair = WorldPalette.HairGrey,
            Top = WorldPalette.JacketGrey, Inner = WorldPalette.ShirtOrange, Legs = WorldPalette.TrousersCharcoal, Sunglasses = true,
        },
        new()
        {
            Name = "CivilianWoman4", Body = BodyShape.Woman, Skin = WorldPalette.SkinDark, Hair = WorldPalette.HairBlack, HairStyle = HairStyle.Bun,
            Top = WorldPalette.ShirtPink, Sleeves = Sleeves.Short, Legs = WorldPalette.ShirtWhite, LegWear = LegWear.Skirt, Shoes = WorldPalette.ShoeWhite,
        },
    ];
}
