using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// Holds at most one interstitial or rewarded ad: loads it a while after start, shows it on request,
/// loads the next at once when one closes, and tries again a few seconds after one fails to open.
/// The formats differ in their words and in how they are shown: the rewarded one with its reward.
/// </summary>
public abstract class FullScreenAdWrapper : Behaviour
{
    IFullScreenAd? ad;

    /// <summary>"Interstitial" or "Rewarded", as the log lines start.</summary>
    protected abstract string Noun { get; }

    protected abstract AdFormat Format { get; }

    protected abstract string UnitId { get; }

    protected abstract float FirstLoadDelay { get; }

    string Lower => Noun.ToLowerInvariant();

    /// <summary>An ad is held and can be shown.</summary>
    public bool IsReady => ad?.CanShowAd() == true;

    protected override void Start() => Invoke(nameof(LoadAd), FirstLoadDelay);

    public void LoadAd()
    {
        if (ad is not null)
        {
            Log.Info($"Destroying {Lower} ad.");
            DestroyAd();
        }
        Log.Info($"Loading {Lower} ad.");
        AdServices.Network.LoadFullScreen(Format, UnitId, OnLoaded);
    }

    void OnLoaded(IFullScreenAd? loaded, AdError? error)
    {
        if (!IsAlive)
            return;
        if (error is not null)
        {
            Log.Warning($"{Noun} ad failed to load an ad with error : " + error);
            return;
        }
        if (loaded is null)
        {
            Log.Error($"Unexpected error: {Noun} load event fired with null ad and null error.");
            return;
        }
        Log.Info($"{Noun} ad loaded with response : " + loaded.ResponseInfo);
        ad = loaded;
        RegisterEventHandlers(loaded);
    }

    /// <summary>The held ad, about to be shown; null (and said so) when none can be.</summary>
    protected IFullScreenAd? ReadyToShow()
    {
        if (ad is null || !ad.CanShowAd())
        {
            Log.Warning($"{Noun} ad is not ready yet.");
            return null;
        }
        Log.Info($"Showing {Lower} ad.");
        return ad;
    }

    void RegisterEventHandlers(IFullScreenAd held)
    {
        held.Paid += value => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, Noun + " ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        held.ImpressionRecorded += () => Log.Info($"{Noun} ad recorded an impression.");
        held.Clicked += () => Log.Info($"{Noun} ad was clicked.");
        held.Opened += () => Log.Info($"{Noun} ad full screen content opened.");
        held.Closed += () =>
        {
            Log.Info($"{Noun} ad full screen content closed.");
            if (IsAlive)
                LoadAd();
        };
        held.FailedToOpen += error =>
        {
            Log.Warning($"{Noun} ad failed to open full screen content with error : " + error);
            if (IsAlive)
                Invoke(nameof(RequestAgainOnFailed), AdTimes.RetryAfterShowFailure);
        };
    }

    public void RequestAgainOnFailed() => LoadAd();

    public void LogResponseInfo()
    {
        if (ad is not null)
            Log.Info(ad.ResponseInfo.ToString());
    }

    public void DestroyAd()
    {
        ad?.Destroy();
        ad = null;
    }
}
