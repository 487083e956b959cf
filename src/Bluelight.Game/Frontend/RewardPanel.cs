using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Utilities;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Frontend;

/// <summary>Short of coins: a rewarded ad pays <see cref="reward"/> coins, counted only when the ad completes.</summary>
public sealed class RewardPanel : Behaviour
{
    public int reward = 1000;

    public PlayerEarning? earning;

    bool asked;

    protected override void OnEnable() => MenuController.Instance?.OpenDialogAudio();

    protected override void OnDisable()
    {
        if (!asked)
            return;
        asked = false;
        ZqAdManager.OnRewardedAdCompleteEvent -= Rewarded;
    }

    public void WatchAd()
    {
        if (!asked)
            ZqAdManager.OnRewardedAdCompleteEvent += Rewarded;
        asked = true;
        ZqAdManager.Instance?.ShowAdmobRewardedAd();
    }

    public void Close()
    {
        MenuController.Instance?.BackButtonAudio();
        gameObject.SetActive(false);
    }

    public void Rewarded()
    {
        ZqAdManager.OnRewardedAdCompleteEvent -= Rewarded;
        asked = false;
        ProfileKeys.Coins.Set(ProfileKeys.ReadCoins() + reward);
        (earning ?? PlayerEarning.Instance)?.UpdateEarning();
        MenuController.Instance?.RewardAudio();
        gameObject.SetActive(false);
    }
}
