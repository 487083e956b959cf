namespace Bluelight.Game.Core.Cameras;

/// <summary>Keeps facing <see cref="target"/>, after everything has moved this frame.</summary>
public sealed class LookAt : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target.Exists())
            transform.LookAt(target);
    }
}
