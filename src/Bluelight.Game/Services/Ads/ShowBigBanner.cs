using System.Collections;

namespace Bluelight.Game.Services.Ads;

/// <summary>Shows the big banner half a second of real time after its object is activated (menus are often paused); hides it again when it goes.</summary>
public sealed class ShowBigBanner : Behaviour
{
    protected override void OnEnable() => StartCoroutine(ShowSoon());

    protected override void OnDisable()
    {
        StopAllCoroutines();
        ZqAdManager.Instance?.HideBigBanner();
    }

    static IEnumerator ShowSoon()
    {
        yield return new WaitForSecondsRealtime(AdTimes.BigBannerPlacement);
        ZqAdManager.Instance?.ShowBigBanner();
    }
}
