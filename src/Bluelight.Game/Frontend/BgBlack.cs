using System.Collections;

namespace Bluelight.Game.Frontend;

/// <summary>A black cover over a screen as it opens; it hides itself after <see cref="time"/> seconds of real time.</summary>
public sealed class BgBlack : Behaviour
{
    public float time = 1f;

    protected override void OnEnable() => StartCoroutine(HideLater());

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(time);
        gameObject.SetActive(false);
    }
}
