/*
 * Turns a look into a template whose nodes form a skeleton: hips, spine, chest, neck and head in a
 * chain, arms hanging from the chest and legs from the hips. Each joint runs a shape method that
 * adds boxes to the shared mesh builder, then builds them into the mesh of its own node. Shape
 * methods work in coordinates relative to their joint and in reference measures; the small helpers
 * at the end apply the height scale. Neighbouring pieces overlap slightly so that the body stays
 * closed when joints bend.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// Builds one character: a rig of pivots at the joints, each drawing the piece of body it moves, so the
/// animator poses the body by turning pivots. Measures are for the 1.8 m reference rig and scaled
/// by the body's height; the feet stand on y = 0 and the character faces +Z. Left is -X.
/// </summary>
internal sealed class CharacterModel(CharacterLook look)
{
    // Joint heights and bone lengths of the reference rig.
    const float HipsHeight = 0.95f;
    /// <summary>
    /// Rises are measured from the parent joint. The head's pivot lies at 0.95 + 0.08 + 0.18 + 0.28
    /// + 0.07 = 1.56, and the 0.23 high head brings the skull to 1.79.
    /// </summary>
    const float SpineRise = 0.08f;
    const float ChestRise = 0.18f;
    const float ChestHeight = 0.28f;
    const float HeadRise = 0.07f;
    const float ShoulderRise = 0.24f;
    const float ShoulderOverhang = 0.03f;
    const float UpperArmLength = 0.29f;
    const float ForearmLength = 0.26f;
    const float HipJointDrop = 0.05f;
    /// <summary>
    /// Offset of each leg from the centre line, so the hip joints are 0.19 apart.
    /// </summary>
    const float LegSpacing = 0.095f;
    const float ThighLength = 0.41f;
    /// <summary>
    /// The leg must add up with HipsHeight: 0.95 - 0.05 - 0.41 - 0.41 leaves the ankle at 0.08,
    /// exactly the depth of the shoe below it. A longer bone alone would push the soles through the
    /// ground.
    /// </summary>
    const float ShinLength = 0.41f;
    const float TorsoDepth = 0.22f;

    const int NeckSides = Facets.Thin;
    const int CapSides = Facets.Round;
    /// <summary>
    /// Half the angle of one side: with 12 sides, for example, each spans 30 degrees and the turn
    /// is 15.
    /// </summary>
    const float CapTurn = 180f / CapSides;
    const float NoseShade = 0.1f;

    readonly MeshBuilder mesh = new();
    /// <summary>
    /// Used as a plain factor on the reference measures, so 1 gives the reference rig and 0.5 would
    /// halve it.
    /// </summary>
    readonly float scale = look.Body.Height;

    /// <summary>
    /// Parents are created before their children, because each joint needs its parent's transform.
    /// </summary>
    public GameObject Build()
    {
        var root = GameObject.CreateTemplate(look.Name);
        var hips = Joint(CharacterJoints.Hips, root.transform, new Vector3(0f, HipsHeight, 0f), Pelvis);
        var spine = Joint(CharacterJoints.Spine, hips, new Vector3(0f, SpineRise, 0f), Abdomen);
        var chest = Joint(CharacterJoints.Chest, spine, new Vector3(0f, ChestRise, 0f), Chest);
        var neck = Joint(CharacterJoints.Neck, chest, new Vector3(0f, ChestHeight, 0f), Neck);
        Joint(CharacterJoints.Head, neck, new Vector3(0f, HeadRise, 0f), Head);
        Arm(chest, -1f, CharacterJoints.UpperArmLeft, CharacterJoints.LowerArmLeft, CharacterJoints.HandLeft);
        Arm(chest, 1f, CharacterJoints.UpperArmRight, CharacterJoints.LowerArmRight, CharacterJoints.HandRight);
        Leg(hips, -1f, CharacterJoints.UpperLegLeft, CharacterJoints.LowerLegLeft, CharacterJoints.FootLeft);
        Leg(hips, 1f, CharacterJoints.UpperLegRight, CharacterJoints.LowerLegRight, CharacterJoints.FootRight);
        return root;
    }

    /// <summary>
    /// The shape must run first, as it fills the builder that Build then turns into this joint's
    /// mesh. The offset is scaled here and the shape in the helpers, while the node itself keeps
    /// its scale, so nothing is scaled twice down the chain.
    /// </summary>
    Transform Joint(string name, Transform parent, Vector3 joint, Action shape)
    {
        shape();
        return PrefabNode.Drawn(name, parent, joint * scale, mesh.Build($"{look.Name}.{name}")).transform;
    }

    void Arm(Transform chest, float side, string upper, string lower, string hand)
    {
        // Puts the joint 0.03 outside the chest; a long sleeve, 0.1 wide, then still reaches 0.02
        // into it.
        var shoulder = new Vector3(side * (look.Body.ShoulderWidth / 2f + ShoulderOverhang), ShoulderRise, 0f);
        var upperArm = Joint(upper, chest, shoulder, UpperArm);
        var forearm = Joint(lower, upperArm, new Vector3(0f, -UpperArmLength, 0f), Forearm);
        Joint(hand, forearm, new Vector3(0f, -ForearmLength, 0f), Hand);
    }

    void Leg(Transform hips, float side, string upper, string lower, string foot)
    {
        var thigh = Joint(upper, hips, new Vector3(side * LegSpacing, -HipJointDrop, 0f), Thigh);
        var shin = Joint(lower, thigh, new Vector3(0f, -ThighLength, 0f), Shin);
        Joint(foot, shin, new Vector3(0f, -ShinLength, 0f), Shoe);
    }

    /// <summary>
    /// The skirt belongs to the hips, so it stays rigid while the thighs swing inside it. Its top
    /// is scaled to 0.72 of the width, which makes it flare towards the hem.
    /// </summary>
    void Pelvis()
    {
        var width = look.Body.HipWidth;
        Box(new Vector3(0f, -0.01f, 0f), new Vector3(width, 0.18f, TorsoDepth), look.Legs);
        if (look.LegWear == LegWear.Skirt)
            Tapered(new Vector3(0f, -0.12f, 0f), new Vector3(width + 0.1f, 0.34f, TorsoDepth + 0.08f), new Vector2(0.72f, 0.8f), look.Legs);
        if (!look.Police)
            return;
        Box(new Vector3(0f, 0.05f, 0f), new Vector3(width + 0.02f, 0.06f, TorsoDepth + 0.02f), WorldPalette.BeltBlack);
        Box(new Vector3(0f, 0.05f, TorsoDepth / 2f + 0.01f), new Vector3(0.06f, 0.045f, 0.02f), WorldPalette.BuckleSilver);
        // On the character's right side, since left is -X.
        Box(new Vector3(width / 2f + 0.02f, -0.02f, 0.02f), new Vector3(0.06f, 0.15f, 0.1f), WorldPalette.BeltBlack);
    }

    void Abdomen()
    {
        Box(new Vector3(0f, 0.09f, 0f), new Vector3(look.Body.WaistWidth, 0.2f, TorsoDepth - 0.02f), look.Top);
        // Centred on the front face at z = 0.1, so half of its 0.01 thickness stands out.
        if (look.Inner is { } inner)
            Box(new Vector3(0f, 0.09f, TorsoDepth / 2f - 0.01f), new Vector3(0.08f, 0.2f, 0.01f), inner);
    }

    void Chest()
    {
        var bottom = look.Body.WaistWidth + 0.02f;
        var front = TorsoDepth / 2f + 0.005f;
        // The top scale is a ratio chosen so that the upper edge is exactly ShoulderWidth: with a
        // waist of 0.30 and shoulders of 0.40, bottom is 0.32 and 0.40 / 0.32 = 1.25.
        Tapered(new Vector3(0f, ChestHeight / 2f, 0f), new Vector3(bottom, ChestHeight, TorsoDepth), new Vector2(look.Body.ShoulderWidth / bottom, 1f), look.Top);
        if (look.Inner is { } inner)
            Box(new Vector3(0f, ChestHeight / 2f, front), new Vector3(0.07f, ChestHeight, 0.01f), inner);
        if (!look.Police)
            return;
        Box(new Vector3(-0.1f, 0.19f, front), new Vector3(0.05f, 0.06f, 0.02f), WorldPalette.BadgeGold);
        Box(new Vector3(0.1f, 0.16f, front), new Vector3(0.07f, 0.018f, 0.015f), WorldPalette.BuckleSilver);
        Box(new Vector3(0.14f, 0.235f, front), new Vector3(0.04f, 0.07f, 0.03f), WorldPalette.BeltBlack);
        // Half of the 0.12 length is taken off, so the outer end is flush with the shoulder's
        // edge.
        var epaulette = look.Body.ShoulderWidth / 2f - 0.06f;
        Box(new Vector3(-epaulette, ChestHeight, 0f), new Vector3(0.12f, 0.02f, 0.1f), WorldPalette.UniformNavy);
        Box(new Vector3(epaulette, ChestHeight, 0f), new Vector3(0.12f, 0.02f, 0.1f), WorldPalette.UniformNavy);
    }

    void Neck() => Cylinder(new Vector3(0f, 0.04f, 0f), new Vector3(0.11f, 0.1f, 0.11f), look.Skin, NeckSides);

    void Head()
    {
        var skin = look.Skin;
        Box(new Vector3(0f, 0.115f, 0f), new Vector3(0.2f, 0.23f, 0.22f), skin);
        // The nose is the skin colour darkened by a tenth, so it stands out from the face.
        Box(new Vector3(0f, 0.085f, 0.12f), new Vector3(0.035f, 0.055f, 0.04f), Color.Lerp(skin, Color.Black, NoseShade));
        if (look.Sunglasses)
        {
            Box(new Vector3(0f, 0.13f, 0.115f), new Vector3(0.17f, 0.045f, 0.02f), WorldPalette.Sunglasses);
        }
        else
        {
            Box(new Vector3(-0.05f, 0.13f, 0.11f), new Vector3(0.035f, 0.04f, 0.02f), WorldPalette.Eye);
            Box(new Vector3(0.05f, 0.13f, 0.11f), new Vector3(0.035f, 0.04f, 0.02f), WorldPalette.Eye);
        }
        if (look.Moustache)
            Box(new Vector3(0f, 0.05f, 0.115f), new Vector3(0.08f, 0.022f, 0.02f), look.Hair);
        // Long hair has side pieces that would cover the ears, so they are left out.
        if (look.HairStyle != HairStyle.Long)
        {
            Box(new Vector3(-0.105f, 0.11f, 0f), new Vector3(0.025f, 0.06f, 0.05f), skin);
            Box(new Vector3(0.105f, 0.11f, 0f), new Vector3(0.025f, 0.06f, 0.05f), skin);
        }
        Hair();
        Hat();
    }

    void Hair()
    {
        var hair = look.Hair;
        // Leaves before any hair is drawn; the moustache comes from Head and is not affected.
        if (look.HairStyle == HairStyle.Bald)
            return;
        // Under a hat the top piece is skipped: it is 0.215 wide, while the baseball cap has
        // narrowed to about 0.2025 at the hair's upper edge, so hair would poke through.
        if (look.Headwear == Headwear.None)
            Box(new Vector3(0f, 0.215f, -0.005f), new Vector3(0.215f, 0.06f, 0.235f), hair);
        switch (look.HairStyle)
        {
            case HairStyle.Long:
                // Reaches 0.09 below the head's pivot, over the back of the neck, and turns with
                // the head.
                Box(new Vector3(0f, 0.07f, -0.095f), new Vector3(0.23f, 0.32f, 0.06f), hair);
                Box(new Vector3(-0.11f, 0.12f, -0.02f), new Vector3(0.03f, 0.22f, 0.17f), hair);
                Box(new Vector3(0.11f, 0.12f, -0.02f), new Vector3(0.03f, 0.22f, 0.17f), hair);
                break;
            case HairStyle.Bun:
                Box(new Vector3(0f, 0.15f, -0.095f), new Vector3(0.215f, 0.14f, 0.05f), hair);
                Sphere(new Vector3(0f, 0.2f, -0.135f), new Vector3(0.11f, 0.11f, 0.11f), hair);
                break;
            case HairStyle.Ponytail:
                Box(new Vector3(0f, 0.15f, -0.095f), new Vector3(0.215f, 0.14f, 0.05f), hair);
                Box(new Vector3(0f, 0.06f, -0.135f), new Vector3(0.07f, 0.22f, 0.06f), hair);
                break;
            default:
                Box(new Vector3(0f, 0.15f, -0.095f), new Vector3(0.215f, 0.14f, 0.05f), hair);
                break;
        }
    }

    void Hat()
    {
        switch (look.Headwear)
        {
            case Headwear.PoliceCap:
                // A white band, a crown flaring out above it, a badge on the band and a peak tipped down.
                Cap(new Vector3(0f, 0.215f, 0f), new Vector3(0.222f, 0.055f, 0.236f), WorldPalette.CheckeredBand, 1f);
                // Starts at 0.2425, exactly where the band ends, and widens by a fifth towards its
                // top.
                Cap(new Vector3(0f, 0.2725f, 0.005f), new Vector3(0.235f, 0.06f, 0.245f), look.HeadwearColor, 1.2f);
                Box(new Vector3(0f, 0.215f, 0.112f), new Vector3(0.04f, 0.04f, 0.012f), WorldPalette.BadgeGold);
                Rotated(new Vector3(0f, 0.19f, 0.15f), new Vector3(0.2f, 0.015f, 0.09f), new Vector3(15f, 0f, 0f), WorldPalette.CapBrim);
                break;
            case Headwear.BaseballCap:
                Tapered(new Vector3(0f, 0.245f, 0f), new Vector3(0.225f, 0.08f, 0.245f), new Vector2(0.8f, 0.8f), look.HeadwearColor);
                Rotated(new Vector3(0f, 0.215f, 0.16f), new Vector3(0.18f, 0.015f, 0.11f), new Vector3(6f, 0f, 0f), look.HeadwearColor);
                break;
        }
    }

    void UpperArm()
    {
        if (look.Sleeves == Sleeves.Long)
        {
            Box(new Vector3(0f, -0.135f, 0f), new Vector3(0.1f, 0.31f, 0.11f), look.Top);
            return;
        }
        Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.115f, 0.14f, 0.12f), look.Top);
        // The bare arm begins 0.05 above the sleeve's hem and is narrower, so the sleeve appears
        // to go around it. It ends at -0.29, the elbow.
        Box(new Vector3(0f, -0.18f, 0f), new Vector3(0.088f, 0.22f, 0.094f), look.Skin);
    }

    void Forearm() =>
        Box(new Vector3(0f, -0.12f, 0f), new Vector3(0.088f, 0.27f, 0.094f), look.Sleeves == Sleeves.Long ? look.Top : look.Skin);

    void Hand() => Box(new Vector3(0f, -0.07f, 0.005f), new Vector3(0.07f, 0.15f, 0.095f), look.Skin);

    void Thigh()
    {
        switch (look.LegWear)
        {
            case LegWear.Shorts:
                Box(new Vector3(0f, -0.09f, 0f), new Vector3(0.16f, 0.24f, 0.175f), look.Legs);
                // Starts 0.03 inside the shorts, so no gap shows at the hem.
                Box(new Vector3(0f, -0.29f, 0f), new Vector3(0.13f, 0.22f, 0.14f), look.Skin);
                break;
            case LegWear.Skirt:
                // Only skin here, because the skirt itself is drawn by Pelvis.
                Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.13f, 0.43f, 0.14f), look.Skin);
                break;
            default:
                Box(new Vector3(0f, -0.19f, 0f), new Vector3(0.15f, 0.45f, 0.165f), look.Legs);
                break;
        }
    }

    void Shin()
    {
        var covered = look.LegWear == LegWear.Trousers;
        var size = covered ? new Vector3(0.13f, 0.42f, 0.14f) : new Vector3(0.11f, 0.42f, 0.12f);
        // Wider at the knee than at the ankle: a trouser leg grows from 0.13 to about 0.146, still
        // inside the thigh's 0.15.
        Tapered(new Vector3(0f, -0.2f, 0f), size, new Vector2(1.12f, 1.12f), covered ? look.Legs : look.Skin);
    }

    /// <summary>
    /// The sole lies 0.035 + 0.045 = 0.08 below the ankle, which is y = 0 when standing. The
    /// forward offset lets the toes reach further than the heel.
    /// </summary>
    void Shoe() => Box(new Vector3(0f, -0.035f, 0.05f), new Vector3(0.12f, 0.09f, 0.27f), look.Shoes);

    void Box(Vector3 center, Vector3 size, Color color) => mesh.Box(center * scale, size * scale, color);

    /// <summary>
    /// Only centre and size are lengths and get scaled; topScale is a ratio and must be passed on
    /// unchanged.
    /// </summary>
    void Tapered(Vector3 center, Vector3 size, Vector2 topScale, Color color) =>
        mesh.TaperedBox(center * scale, size * scale, topScale, color);

    void Rotated(Vector3 center, Vector3 size, Vector3 eulerDegrees, Color color) =>
        mesh.Box(MeshBuilder.Place(center * scale, size * scale, eulerDegrees), color);

    void Cylinder(Vector3 center, Vector3 size, Color color, int sides) =>
        mesh.Cylinder(center * scale, size * scale, color, sides);

    // Turned so that a flat side, not an edge, faces forward.
    void Cap(Vector3 center, Vector3 size, Color color, float topScale) =>
        mesh.Cone(MeshBuilder.Place(center * scale, size * scale, new Vector3(0f, CapTurn, 0f)), color, CapSides, topScale);

    void Sphere(Vector3 center, Vector3 size, Color color) =>
        mesh.Sphere(center * scale, size * scale, color, subdivisions: 0);
}
