namespace Bluelight.Game.Services.Ads;

/// <summary>On a loading screen: the big banner a couple of seconds in, hidden again when the screen goes.</summary>
public sealed class ShowBigBannerLoading : Behaviour
{
    protected override void OnEnable() => Invoke(nameof(Show), AdTimes.BigBannerLoadingPlacement);

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Show));
        ZqAdManager.Instance?.HideBigBanner();
    }

    public void Show() => ZqAdManager.Instance?.ShowBigBanner();
}
