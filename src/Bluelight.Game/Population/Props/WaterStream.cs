namespace Bluelight.Game.Population.Props;

/// <summary>The water a knocked hydrant throws up: it runs for <see cref="duration"/> seconds after it is turned on, then dries up.</summary>
public sealed class WaterStream : Behaviour
{
    public float duration = 10f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(DryUp));
        Invoke(nameof(DryUp), duration);
    }

    void DryUp() => gameObject.SetActive(false);
}
