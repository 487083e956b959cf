using Bluelight.Game.Core;

namespace Bluelight.Game.Services.Ads;

/// <summary>The ad schedule's intervals in seconds, from the settings file.</summary>
public static class AdTimes
{
    const string Section = "adTimes";

    static float Seconds(string key, float fallback) => GameSettings.Current.Number(Section, key, fallback);

    public static float InterstitialFirstLoad => Seconds("interstitialFirstLoad", 5f);
    public static float RewardedFirstLoad => Seconds("rewardedFirstLoad", 7f);
    public static float RetryAfterShowFailure => Seconds("retryAfterShowFailure", 3f);
    public static float BannersFirstLoad => Seconds("bannersFirstLoad", 4f);
    public static float AppOpenFirstLoad => Seconds("appOpenFirstLoad", 3f);
    public static float StartupSmallBanner => Seconds("startupSmallBanner", 5f);
    public static float StartupAppOpen => Seconds("startupAppOpen", 8f);

    /// <summary>Seconds one cycle of the city's periodic tick adds towards the next ad break.</summary>
    public static int AdBreakTick => (int)Seconds("adBreakTick", 2f);

    public static int AdNoticeCount => (int)Seconds("adNoticeCount", 5f);
    public static float BigBannerPlacement => Seconds("bigBannerPlacement", 0.5f);
    public static float BigBannerLoadingPlacement => Seconds("bigBannerLoadingPlacement", 2f);
    public static float StartupBigBanner => Seconds("startupBigBanner", 6f);

    /// <summary>A native panel asks for a new ad this long after showing one.</summary>
    public static float NativeRefresh => Seconds("nativeRefresh", 60f);
}
