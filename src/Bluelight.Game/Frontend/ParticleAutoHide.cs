namespace Bluelight.Game.Frontend;

/// <summary>
/// A burst that hides itself after 1 s of game time. Each showing starts the second afresh, so a
/// hide left over from an earlier showing never cuts a new one short.
/// </summary>
public sealed class ParticleAutoHide : Behaviour
{
    public const float LifeSeconds = 1f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), LifeSeconds);
    }

    void Hide() => gameObject.SetActive(false);
}
