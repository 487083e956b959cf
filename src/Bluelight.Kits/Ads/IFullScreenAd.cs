namespace Bluelight.Kits.Ads;

/// <summary>A loaded interstitial, rewarded or app-open ad. Every event arrives on the main thread.</summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    ResponseInfo ResponseInfo { get; }

    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? Opened;
    event Action? Closed;
    event Action<AdError>? FailedToOpen;

    /// <summary>Loaded, not yet shown and not destroyed.</summary>
    bool CanShowAd();

    /// <summary>Shows it; <paramref name="onReward"/> (rewarded ads) is called when the reward is earned.</summary>
    void Show(Action<Reward>? onReward = null);

    void Destroy();
}
