namespace Bluelight.Engine.Animation;

/// <summary>
/// The names a rig gives its pivots. A rig faces +Z with +Y up and its left on -X; every pivot sits
/// at its joint, limbs hang down from it, and at rest every pivot's rotation is the identity.
/// </summary>
public static class RigBones
{
    public const int Count = 17;

    static readonly string[] names =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R",
        "UpperLeg.L", "LowerLeg.L", "Foot.L", "UpperLeg.R", "LowerLeg.R", "Foot.R",
    ];

    public static string NameOf(RigBone bone) => names[(int)bone];
}
