/*
 * Pays coins for a rewarded ad only from the completion callback. WatchAd keeps the pending
 * request in adRequest and passes Rewarded to it; Rewarded adds the coins, calls UpdateEarning and
 * hides the panel. Hiding by any route runs OnDisable, which cancels a request still held.
 */
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Hud;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Frontend;

/// <summary>Short of coins: a rewarded ad pays <see cref="reward"/> coins, counted only when the ad completes.</summary>
public sealed class RewardPanel : Behaviour
{
    public int reward = 1000;

    public PlayerEarning? earning;

    RewardedAdRequest? adRequest;

    protected override void OnEnable() => MenuController.Instance?.OpenDialogAudio();

    protected override void OnDisable()
    {
        adRequest?.Cancel();
        adRequest = null;
    }

    public void WatchAd()
    {
        adRequest?.Cancel();
        adRequest = ZqAdManager.Instance?.ShowRewardedAd(Rewarded, this);
    }

    public void Close()
    {
        MenuController.Instance?.BackButtonAudio();
        gameObject.SetActive(false);
    }

    public void Rewarded()
    {
        // Cleared before the panel hides, or OnDisable would cancel the request that has just
        // paid.
        adRequest = null;
        ProfileKeys.Coins.Set(ProfileKeys.ReadCoins() + reward);
        (earning ?? PlayerEarning.Instance)?.UpdateEarning();
        MenuController.Instance?.RewardAudio();
        gameObject.SetActive(false);
    }
}
