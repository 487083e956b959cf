namespace Bluelight.Game.Population.Props;

/// <summary>A piece of debris: gone <see cref="Lifetime"/> seconds after it appears.</summary>
public sealed class MTRigid : Behaviour
{
    public const float Lifetime = 2f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(DeActivate));
        Invoke(nameof(DeActivate), Lifetime);
    }

    public void DeActivate() => gameObject.SetActive(false);
}
