using System.Numerics;

namespace Bluelight.Engine.Animation;

/// <summary>
/// One pivot's keys through a pose. Between two keys the angles ease in and out (a cosine), so keys
/// at the extremes of a swing give a smooth swing; before the first key and after the last the
/// nearest key holds.
/// </summary>
public sealed class PoseTrack
{
    readonly PoseKey[] keys;

    public PoseTrack(RigBone bone, params PoseKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"the {bone} track has no keys", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].time < keys[i - 1].time)
                throw new ArgumentException($"the {bone} track's keys are out of order", nameof(keys));
        this.bone = bone;
        this.keys = keys;
    }

    public RigBone bone { get; }

    public void Sample(float time, out Vector3 angles, out Vector3 offset)
    {
        var last = keys.Length - 1;
        if (time <= keys[0].time || last == 0)
        {
            angles = keys[0].angles;
            offset = keys[0].offset;
            return;
        }
        if (time >= keys[last].time)
        {
            angles = keys[last].angles;
            offset = keys[last].offset;
            return;
        }
        var i = 1;
        while (keys[i].time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.time - a.time;
        var u = span <= 0f ? 1f : (time - a.time) / span;
        var eased = (1f - MathF.Cos(u * MathF.PI)) * 0.5f;
        angles = Vector3.Lerp(a.angles, b.angles, eased);
        offset = Vector3.Lerp(a.offset, b.offset, eased);
    }
}
