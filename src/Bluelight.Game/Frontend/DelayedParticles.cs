using System.Collections;

namespace Bluelight.Game.Frontend;

/// <summary>Shows <see cref="particles"/> (a burst, a glow) 1.7 s of real time after this object shows.</summary>
public sealed class DelayedParticles : Behaviour
{
    public const float Delay = 1.7f;

    public GameObject? particles;

    protected override void OnEnable() => StartCoroutine(ShowLater());

    IEnumerator ShowLater()
    {
        yield return new WaitForSecondsRealtime(Delay);
        particles?.SetActive(true);
    }
}
