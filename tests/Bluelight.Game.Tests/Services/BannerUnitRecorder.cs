/*
 * Passes each call straight to the network it wraps, except that CreateBanner also notes the unit
 * id. A test installs it with AdServices.Use and then reads BannerUnits.
 */
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Services;

/// <summary>The local network with a note of the unit each banner was made for.</summary>
public sealed class BannerUnitRecorder(IAdNetwork inner) : IAdNetwork
{
    public List<string> BannerUnits { get; } = [];

    public bool IsInitialized => inner.IsInitialized;

    public void Initialize(Action<IReadOnlyList<AdapterState>> onInitialized) => inner.Initialize(onInitialized);

    public void SetConsent(PartnerConsent consent) => inner.SetConsent(consent);

    public void LoadFullScreen(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> onLoaded) => inner.LoadFullScreen(format, unitId, onLoaded);

    public IBannerView CreateBanner(string unitId, AdSize size, AdCorner corner)
    {
        // Noted before the call is passed on, in call order and with repeats kept, so an empty
        // list means no banner was requested.
        BannerUnits.Add(unitId);
        return inner.CreateBanner(unitId, size, corner);
    }

    public void LoadNative(string unitId, Action<NativeAd?, AdError?> onLoaded) => inner.LoadNative(unitId, onLoaded);
}
