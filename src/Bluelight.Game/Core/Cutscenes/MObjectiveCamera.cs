namespace Bluelight.Game.Core.Cutscenes;

/// <summary>A camera that shows the player an objective: it jumps to a vantage point when activated and keeps looking at the objective.</summary>
public sealed class MObjectiveCamera : Behaviour
{
    public Transform? target;
    public Transform? position;

    public void SetTarget(Transform newTarget, Transform vantage)
    {
        target = newTarget;
        position = vantage;
    }

    protected override void OnEnable()
    {
        if (position.Exists())
            transform.position = position.position;
    }

    protected override void LateUpdate()
    {
        if (target.Exists())
            transform.LookAt(target);
    }
}
