/*
 * Holds the two looks as shared data, which CombatTemplates hands to CharacterPrefabs.Build.
 * Colours come from WorldPalette and are reused across garments: TrousersCharcoal is the
 * gangster's top and the target's legs, so changing that entry recolours both. Whatever a look
 * leaves out keeps CharacterLook's default.
 */
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Characters;

/// <summary>How the people the officer fights look: gangsters in dark clothes and caps, targets in suits.</summary>
public static class CombatLooks
{
    public static readonly CharacterLook Gangster = new()
    {
        Name = "Gangster", Skin = WorldPalette.SkinTan, Hair = WorldPalette.HairBlack,
        Top = WorldPalette.TrousersCharcoal, Inner = WorldPalette.ShirtRed, Legs = WorldPalette.Denim, Shoes = WorldPalette.ShoeBlack,
        Headwear = Headwear.BaseballCap, HeadwearColor = WorldPalette.BeltBlack, Sunglasses = true,
    };

    public static readonly CharacterLook Target = new()
    {
        Name = "MissionTarget", Skin = WorldPalette.SkinPale, Hair = WorldPalette.HairGrey, HairStyle = HairStyle.Short,
        Top = WorldPalette.JacketGrey, Inner = WorldPalette.ShirtWhite, Legs = WorldPalette.TrousersCharcoal, Shoes = WorldPalette.ShoeBrown,
        Moustache = true,
    };
}
