namespace Bluelight.Game.Core;

/// <summary>Removes its object <see cref="delay"/> seconds after it is activated.</summary>
public sealed class DestroyAfterTime : Behaviour
{
    public float delay = 5f;

    protected override void OnEnable() => Destroy(gameObject, delay);
}
