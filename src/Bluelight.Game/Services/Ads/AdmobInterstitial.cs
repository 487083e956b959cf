/*
 * Gives the shared full-screen wrapper the interstitial's format, unit and first-load delay;
 * ShowAd does nothing when ReadyToShow returns null, and the caller is not told.
 */
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>The interstitial: a full-screen ad at natural breaks.</summary>
public sealed class AdmobInterstitial : FullScreenAdWrapper
{
    protected override string Noun => "Interstitial";

    protected override AdFormat Format => AdFormat.Interstitial;

    protected override string UnitId => AdsIDS.interstitialAdID;

    protected override float FirstLoadDelay => AdTimes.InterstitialFirstLoad;

    public void ShowAd() => ReadyToShow()?.Show();
}
