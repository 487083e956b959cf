using System.Numerics;
using Bluelight.Engine.Animation;

namespace Bluelight.Engine.Tests.Animation;

/// <summary>A rig of named empty pivots at the joints of a 1.8 m person, feet on the ground, facing +Z.</summary>
internal static class TinyRig
{
    static readonly (RigBone Bone, RigBone? Parent, Vector3 Joint)[] joints =
    [
        (RigBone.Hips, null, new(0f, 0.95f, 0f)),
        (RigBone.Spine, RigBone.Hips, new(0f, 0.08f, 0f)),
        (RigBone.Chest, RigBone.Spine, new(0f, 0.18f, 0f)),
        (RigBone.Neck, RigBone.Chest, new(0f, 0.28f, 0f)),
        (RigBone.Head, RigBone.Neck, new(0f, 0.07f, 0f)),
        (RigBone.UpperArmLeft, RigBone.Chest, new(-0.26f, 0.24f, 0f)),
        (RigBone.LowerArmLeft, RigBone.UpperArmLeft, new(0f, -0.29f, 0f)),
        (RigBone.HandLeft, RigBone.LowerArmLeft, new(0f, -0.26f, 0f)),
        (RigBone.UpperArmRight, RigBone.Chest, new(0.26f, 0.24f, 0f)),
        (RigBone.LowerArmRight, RigBone.UpperArmRight, new(0f, -0.29f, 0f)),
        (RigBone.HandRight, RigBone.LowerArmRight, new(0f, -0.26f, 0f)),
        (RigBone.UpperLegLeft, RigBone.Hips, new(-0.095f, -0.05f, 0f)),
        (RigBone.LowerLegLeft, RigBone.UpperLegLeft, new(0f, -0.41f, 0f)),
        (RigBone.FootLeft, RigBone.LowerLegLeft, new(0f, -0.41f, 0f)),
        (RigBone.UpperLegRight, RigBone.Hips, new(0.095f, -0.05f, 0f)),
        (RigBone.LowerLegRight, RigBone.UpperLegRight, new(0f, -0.41f, 0f)),
        (RigBone.FootRight, RigBone.LowerLegRight, new(0f, -0.41f, 0f)),
    ];

    /// <summary>The rig under a root, with an animator and a poser on the root; <paramref name="leaveOut"/> is not built.</summary>
    public static RigPoser Build(AnimatorController controller, params RigBone[] leaveOut)
    {
        var root = new GameObject("Person");
        var built = new Dictionary<RigBone, Transform>();
        foreach (var (bone, parent, joint) in joints)
        {
            if (leaveOut.Contains(bone) || (parent is { } p && !built.ContainsKey(p)))
                continue;
            var part = new GameObject(RigBones.NameOf(bone)).transform;
            part.SetParent(parent is { } under ? built[under] : root.transform, false);
            part.localPosition = joint;
            built[bone] = part;
        }
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
        return root.AddComponent<RigPoser>();
    }

    /// <summary>A controller with a base layer of every standard pose and an upper layer ("Upper") with Empty and the standard poses.</summary>
    public static AnimatorController EveryPose(float upperWeight = 1f)
    {
        var controller = new AnimatorController("Poses");
        var lower = controller.AddLayer("Base");
        var upper = controller.AddLayer("Upper", upperWeight);
        upper.AddState("Empty", 1f);
        foreach (var name in StandardPoses.All.Names)
        {
            var cycle = name is StandardPoses.Idle or StandardPoses.Walk or StandardPoses.Run;
            lower.AddState(name, 1f, loop: cycle);
            upper.AddState(name, 1f, loop: cycle);
        }
        return controller;
    }
}
