using System.Numerics;

namespace Bluelight.Engine.Animation;

/// <summary>
/// Poses a low-poly rig from its <see cref="Animator"/> after everything has moved (in
/// <c>LateUpdate</c>): each layer plays the pose named like its current state at the state's point
/// in time (a looping state's pose repeats, any other holds its end), blended into the next
/// state's pose while a transition runs, and laid over the layers beneath by the layer's weight (the
/// first layer always counts fully). Then, for grounded poses of the first layer, the whole body is
/// raised or lowered so that the lower foot is where it was at rest. Pivots are found by name below
/// the poser's object once, and posed from the rest pose they had then; a rig missing some pivots
/// has the rest posed.
/// </summary>
public sealed class RigPoser : Behaviour
{
    /// <summary>Where the poses come from; state names that are not in it leave their layer out.</summary>
    public RigPoseSet poses = StandardPoses.All;

    /// <summary>Found on the object or a parent when not set.</summary>
    public Animator? animator;

    Transform?[] bones = new Transform?[RigBones.Count];
    Quaternion[] restRotations = new Quaternion[RigBones.Count];
    Vector3[] restPositions = new Vector3[RigBones.Count];
    Quaternion[] rotations = new Quaternion[RigBones.Count];
    Vector3[] offsets = new Vector3[RigBones.Count];
    float hipHeight = 1f;
    float ankleHeight;
    float restSoleHeight = float.NaN;
    bool rigFound;

    public Transform? GetBone(RigBone bone)
    {
        FindRig();
        return bones[(int)bone];
    }

    protected internal override void Start() => FindRig();

    protected internal override void LateUpdate()
    {
        FindRig();
        animator ??= GetComponentInParent<Animator>();
        if (animator is null)
            return;
        Array.Fill(rotations, Quaternion.Identity);
        Array.Clear(offsets);
        for (var layer = 0; layer < animator.layerCount; layer++)
        {
            var weight = layer == 0 ? 1f : animator.GetLayerWeight(layer);
            if (weight > 0f)
                LayOver(layer, weight);
        }
        for (var i = 0; i < RigBones.Count; i++)
        {
            var bone = bones[i];
            if (bone is null)
                continue;
            bone.localRotation = restRotations[i] * rotations[i];
            bone.localPosition = restPositions[i] + offsets[i] * hipHeight;
        }
        KeepFootDown(Grounding());
    }

    // Where a sole reaches from its ankle, in hip heights: back to the heel and on to the toe.
    const float HeelReach = 0.09f;
    const float ToeReach = 0.2f;

    // How much the first layer's poses keep a foot on the ground, blending with its transition.
    float Grounding()
    {
        if (animator!.layerCount == 0)
            return 0f;
        var current = poses.Find(animator.GetCurrentAnimatorStateInfo(0).name ?? "");
        var grounding = (current?.grounded ?? true) ? 1f : 0f;
        if (!animator.IsInTransition(0))
            return grounding;
        var next = poses.Find(animator.GetNextAnimatorStateInfo(0).name);
        return float.Lerp(grounding, (next?.grounded ?? true) ? 1f : 0f, animator.GetAnimatorTransitionInfo(0).normalizedTime);
    }

    void KeepFootDown(float grounding)
    {
        var hips = bones[(int)RigBone.Hips];
        if (grounding <= 0f || hips is null || float.IsNaN(restSoleHeight))
            return;
        hips.localPosition += new Vector3(0f, (restSoleHeight - LowestSole()) * grounding, 0f);
    }

    // The lowest heel or toe above the poser's object, NaN for a rig without feet. The sole lies
    // as far below the ankle as the ankle stood above the ground at rest.
    float LowestSole()
    {
        var lowest = float.NaN;
        var toObject = transform.worldToLocalMatrix;
        foreach (var foot in (ReadOnlySpan<RigBone>)[RigBone.FootLeft, RigBone.FootRight])
        {
            if (bones[(int)foot] is not { } bone)
                continue;
            var toFoot = bone.localToWorldMatrix * toObject;
            var heel = Vector3.Transform(new Vector3(0f, -ankleHeight, -HeelReach * hipHeight), toFoot).Y;
            var toe = Vector3.Transform(new Vector3(0f, -ankleHeight, ToeReach * hipHeight), toFoot).Y;
            var sole = MathF.Min(heel, toe);
            lowest = float.IsNaN(lowest) ? sole : MathF.Min(lowest, sole);
        }
        return lowest;
    }

    void LayOver(int layer, float weight)
    {
        var current = animator!.GetCurrentAnimatorStateInfo(layer);
        var from = current.name is null ? null : poses.Find(current.name);
        var fromTime = PoseTime(current);
        RigPose? to = null;
        var toTime = 0f;
        var blend = 0f;
        if (animator.IsInTransition(layer))
        {
            var next = animator.GetNextAnimatorStateInfo(layer);
            to = poses.Find(next.name);
            toTime = PoseTime(next);
            blend = animator.GetAnimatorTransitionInfo(layer).normalizedTime;
        }
        if (from is null && to is null)
            return;

        for (var i = 0; i < RigBones.Count; i++)
        {
            var bone = (RigBone)i;
            var below = rotations[i];
            var belowOffset = offsets[i];
            var rotation = below;
            var offset = belowOffset;
            var moved = false;
            if (from is not null && from.Sample(bone, fromTime, out var r, out var o))
            {
                rotation = r;
                offset = o;
                moved = true;
            }
            if (to is not null && blend > 0f)
            {
                var hasTo = to.Sample(bone, toTime, out var rTo, out var oTo);
                if (!hasTo && !moved)
                    continue;
                rotation = Quaternion.Slerp(rotation, hasTo ? rTo : below, blend);
                offset = Vector3.Lerp(offset, hasTo ? oTo : belowOffset, blend);
                moved = true;
            }
            if (!moved)
                continue;
            rotations[i] = weight >= 1f ? rotation : Quaternion.Slerp(below, rotation, weight);
            offsets[i] = Vector3.Lerp(belowOffset, offset, weight);
        }
    }

    static float PoseTime(AnimatorStateInfo state) =>
        state.loop ? state.normalizedTime - MathF.Floor(state.normalizedTime) : Math.Clamp(state.normalizedTime, 0f, 1f);

    void FindRig()
    {
        if (rigFound)
            return;
        rigFound = true;
        for (var i = 0; i < RigBones.Count; i++)
        {
            var bone = transform.FindDeep(RigBones.NameOf((RigBone)i));
            bones[i] = bone;
            restRotations[i] = bone?.localRotation ?? Quaternion.Identity;
            restPositions[i] = bone?.localPosition ?? Vector3.Zero;
        }
        if (bones[(int)RigBone.Hips] is { } hips && hips.localPosition.Y > 0f)
            hipHeight = hips.localPosition.Y;
        var foot = bones[(int)RigBone.FootLeft] ?? bones[(int)RigBone.FootRight];
        ankleHeight = foot is null ? 0f : transform.InverseTransformPoint(foot.position).Y;
        restSoleHeight = LowestSole();
    }


    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        rigFound = false;
        hipHeight = 1f;
        ankleHeight = 0f;
        restSoleHeight = float.NaN;
        bones = new Transform?[RigBones.Count];
        restRotations = new Quaternion[RigBones.Count];
        restPositions = new Vector3[RigBones.Count];
        rotations = new Quaternion[RigBones.Count];
        offsets = new Vector3[RigBones.Count];
    }
}
