namespace Bluelight.Engine.Animation;

/// <summary>Poses by name, for a poser to look up the pose of each animator state.</summary>
public sealed class RigPoseSet
{
    readonly Dictionary<string, RigPose> poses = [];

    public RigPoseSet(params RigPose[] poses)
    {
        foreach (var pose in poses)
            Add(pose);
    }

    public IEnumerable<string> Names => poses.Keys;

    /// <summary>Adds the pose, or replaces the one of the same name.</summary>
    public void Add(RigPose pose) => poses[pose.name] = pose;

    public RigPose? Find(string name) => poses.GetValueOrDefault(name);
}
