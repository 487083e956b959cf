using Bluelight.Engine.UI;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// A native ad laid out by the menu that holds it: headline, body, call to action and advertiser
/// fill its labels. It loads when activated and asks for a new ad a minute after showing one.
/// </summary>
public sealed class NativeAdPanel : Behaviour
{
    public Label? headline;
    public Label? body;
    public Label? callToAction;
    public Label? advertiser;

    public NativeAd? Shown { get; private set; }

    protected override void OnEnable() => RequestAd();

    protected override void OnDisable() => CancelInvoke(nameof(RequestAd));

    public void RequestAd() => AdServices.Network.LoadNative(AdsIDS.nativeAdID, (ad, error) =>
    {
        if (!IsAlive)
            return;
        if (error is not null || ad is null)
        {
            Log.Warning("Native ad failed to load an ad with error : " + error);
            return;
        }
        Shown = ad;
        Fill(headline, ad.Headline);
        Fill(body, ad.Body);
        Fill(callToAction, ad.CallToAction);
        Fill(advertiser, ad.Advertiser);
        Invoke(nameof(RequestAd), AdTimes.NativeRefresh);
    });

    static void Fill(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
