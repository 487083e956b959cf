namespace Bluelight.Engine.Animation;

/// <summary>The pivots of a character rig, parents before children; <see cref="RigBones"/> has their names.</summary>
public enum RigBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    UpperArmLeft,
    LowerArmLeft,
    HandLeft,
    UpperArmRight,
    LowerArmRight,
    HandRight,
    UpperLegLeft,
    LowerLegLeft,
    FootLeft,
    UpperLegRight,
    LowerLegRight,
    FootRight,
}
