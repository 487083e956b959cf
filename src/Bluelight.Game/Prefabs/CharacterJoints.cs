/*
 * Gives the model that creates the pivots and the code that poses them one set of names, so a
 * rename here reaches both. CharacterModel uses each constant as the node's name and as the ending
 * of its mesh's name, so the strings must stay distinct. A new joint needs a constant, a place in
 * All and a Joint call in the model.
 */
namespace Bluelight.Game.Prefabs;

/// <summary>The names of a character rig's pivots, for the animator that poses them.</summary>
public static class CharacterJoints
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    /// <summary>
    /// The endings .L and .R are the character's own sides: left is built at negative X.
    /// </summary>
    public const string UpperArmLeft = "UpperArm.L";
    public const string LowerArmLeft = "LowerArm.L";
    public const string HandLeft = "Hand.L";
    public const string UpperArmRight = "UpperArm.R";
    public const string LowerArmRight = "LowerArm.R";
    public const string HandRight = "Hand.R";
    public const string UpperLegLeft = "UpperLeg.L";
    public const string LowerLegLeft = "LowerLeg.L";
    public const string FootLeft = "Foot.L";
    public const string UpperLegRight = "UpperLeg.R";
    public const string LowerLegRight = "LowerLeg.R";
    public const string FootRight = "Foot.R";

    /// <summary>Every pivot, parents before children.</summary>
    public static readonly string[] All =
    [
        Hips, Spine, Chest, Neck, Head,
        UpperArmLeft, LowerArmLeft, HandLeft, UpperArmRight, LowerArmRight, HandRight,
        UpperLegLeft, LowerLegLeft, FootLeft, UpperLegRight, LowerLegRight, FootRight,
    ];
}
