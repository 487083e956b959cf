using System.Numerics;

namespace Bluelight.Engine.Animation;

/// <summary>
/// A named pose of a rig: tracks for the pivots it moves, sampled at a point 0 to 1 through it.
/// Pivots without a track are left to the layers beneath, so an upper-body pose can ride on legs
/// that walk. The poser plays the pose of the animator state with the same name.
/// </summary>
public sealed class RigPose
{
    readonly PoseTrack?[] byBone = new PoseTrack?[RigBones.Count];

    public RigPose(string name, params PoseTrack[] tracks)
    {
        this.name = name;
        foreach (var track in tracks)
        {
            if (byBone[(int)track.bone] is not null)
                throw new ArgumentException($"pose '{name}' has two {track.bone} tracks", nameof(tracks));
            byBone[(int)track.bone] = track;
        }
    }

    public string name { get; }

    /// <summary>
    /// The lower foot stays at its rest height, the hips rising and sinking with the legs (so a
    /// pose's own lift of the hips does not count). Off for poses in the air.
    /// </summary>
    public bool grounded { get; init; } = true;

    /// <summary>The pivot's turn and shift at <paramref name="time"/>; false when the pose leaves it alone.</summary>
    public bool Sample(RigBone bone, float time, out Quaternion rotation, out Vector3 offset)
    {
        if (byBone[(int)bone] is not { } track)
        {
            rotation = Quaternion.Identity;
            offset = Vector3.Zero;
            return false;
        }
        track.Sample(time, out var angles, out offset);
        rotation = EulerAngles.ToQuaternion(angles);
        return true;
    }
}
