using System.Collections;

namespace Bluelight.Game.Frontend;

/// <summary>A pointing-hand hint that goes away by itself 2.5 s of real time after it shows.</summary>
public sealed class HandHint : Behaviour
{
    public const float ShowSeconds = 2.5f;

    protected override void OnEnable() => StartCoroutine(HideLater());

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        gameObject.SetActive(false);
    }
}
