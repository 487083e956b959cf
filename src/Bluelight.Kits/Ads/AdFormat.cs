/*
 * Names the ad formats by which outcomes are queued and timings chosen.
 */
namespace Bluelight.Kits.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
    Native,
}
