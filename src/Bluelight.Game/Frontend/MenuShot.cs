namespace Bluelight.Game.Frontend;

/// <summary>
/// Puts the menu camera on one of the sets' camera poses. The camera turns to its aim point (the
/// drifting one on the character screen); a pose's first child is where the aim goes with it.
/// </summary>
public static class MenuShot
{
    public static void MoveTo(Transform? camera, Transform? aim, Transform? pose)
    {
        if (camera is null || pose is null)
            return;
        camera.SetPositionAndRotation(pose.position, pose.rotation);
        if (aim is not null && pose.childCount > 0)
            aim.position = pose.GetChild(0).position;
    }
}
