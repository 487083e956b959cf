/*
 * Keeps a single app-open ad in a manager made on first use and held in a run-wide slot.
 * LoadAppOpenAd drops the held ad and asks the network for another; its callback stores the result
 * and attaches handlers that only log. ShowAppOpenAd depends on that callback having stored an ad
 * that can be shown; otherwise it logs a warning and returns, without waiting or retrying.
 */
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>The app-open ad: loaded shortly after the ad manager starts, shown once by start-up; nothing reloads it after it closes.</summary>
public sealed class AppOpenAdManager
{
    static readonly RuntimeSlot<AppOpenAdManager?> current = new();

    IFullScreenAd? appOpenAd;

    public static AppOpenAdManager instance => current.Value ??= new AppOpenAdManager();

    /// <summary>Whether the manager was made yet (callers that only use an existing one ask first).</summary>
    public static bool Exists => current.Value is not null;

    public bool IsAdAvailable => appOpenAd?.CanShowAd() == true;

    public void LoadAppOpenAd()
    {
        // Cleared before the request goes out, so IsAdAvailable is false until the callback stores
        // a new ad, and stays false if that load fails.
        appOpenAd?.Destroy();
        appOpenAd = null;
        Log.Info("Loading the app open ad.");
        AdServices.Network.LoadFullScreen(AdFormat.AppOpen, AdsIDS.appOpenID, (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Log.Warning("app open ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
            appOpenAd = ad;
            RegisterEventHandlers(ad);
        });
    }

    public void ShowAppOpenAd()
    {
        if (appOpenAd is null || !appOpenAd.CanShowAd())
        {
            Log.Warning("App open ad is not ready yet.");
            return;
        }
        Log.Info("Showing app open ad.");
        appOpenAd.Show();
    }

    static void RegisterEventHandlers(IFullScreenAd ad)
    {
        ad.Paid += value => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        ad.ImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.Clicked += () => Log.Info("App open ad was clicked.");
        ad.Opened += () => Log.Info("App open ad full screen content opened.");
        // Closing leaves the shown ad in appOpenAd; the next LoadAppOpenAd destroys it.
        ad.Closed += () => Log.Info("App open ad full screen content closed.");
        ad.FailedToOpen += error => Log.Warning("App open ad failed to open full screen content with error : " + error);
    }

    /// <summary>A new run starts without one.</summary>
    internal static void Forget() => current.Value = null;
}
