using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>The rewarded video: each show carries its own call for the reward the network reports.</summary>
public sealed class AdmobRewardedAd : FullScreenAdWrapper
{
    protected override string Noun => "Rewarded";

    protected override AdFormat Format => AdFormat.Rewarded;

    protected override string UnitId => AdsIDS.rewardedAdID;

    protected override float FirstLoadDelay => AdTimes.RewardedFirstLoad;

    /// <summary>Shows the held ad; <paramref name="rewarded"/> is called if this show earns its reward. False when none was ready.</summary>
    public bool ShowAd(Action rewarded)
    {
        if (ReadyToShow() is not { } held)
            return false;
        held.Show(reward =>
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
            rewarded();
        });
        return true;
    }
}
