using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>The rewarded video: raises <see cref="OnRewardedAdCompleted"/> when the network reports the reward.</summary>
public sealed class AdmobRewardedAd : FullScreenAdWrapper
{
    /// <summary>The network reported a reward. The generated accessors swap the handler list atomically.</summary>
    public static event Action? OnRewardedAdCompleted;

    protected override string Noun => "Rewarded";

    protected override AdFormat Format => AdFormat.Rewarded;

    protected override string UnitId => AdsIDS.rewardedAdID;

    protected override float FirstLoadDelay => AdTimes.RewardedFirstLoad;

    protected override void Show(IFullScreenAd held) => held.Show(reward =>
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
        OnRewardedAdCompleted?.Invoke();
    });
}
