using System.Collections;

namespace Bluelight.Game.Frontend;

#pragma warning disable CS8981 // the game's own name for it
/// <summary>Shows <see cref="parti"/> (a burst, a glow) 1.7 s of real time after this object shows.</summary>
public sealed class particlesonspot : Behaviour
#pragma warning restore CS8981
{
    public const float Delay = 1.7f;

    public GameObject? parti;

    protected override void OnEnable() => StartCoroutine(ShowLater());

    IEnumerator ShowLater()
    {
        yield return new WaitForSecondsRealtime(Delay);
        parti?.SetActive(true);
    }
}
