namespace Bluelight.Kits.Ads;

/// <summary>
/// What the game needs from an ad network: initialisation, consent for its partners, and the five
/// formats. An implementation delivers every callback on the main thread.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    void Initialize(Action<IReadOnlyList<AdapterState>> onInitialized);

    void SetConsent(PartnerConsent consent);

    /// <summary>Loads an interstitial, rewarded or app-open ad for the unit.</summary>
    void LoadFullScreen(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> onLoaded);

    IBannerView CreateBanner(string unitId, AdSize size, AdCorner corner);

    void LoadNative(string unitId, Action<NativeAd?, AdError?> onLoaded);
}
