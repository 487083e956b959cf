using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Hud;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The prize of a spin: shown when the wheel stops on a sector, it pays the prize into the coins
/// as it opens and offers another spin for a rewarded ad. The spin is granted only when the ad's
/// reward arrives; an ad closed early, or none ready, grants nothing.
/// </summary>
public sealed class SpinWheelRewardPanel : Behaviour
{
    public const string RewardedEvent = "SpinRewardedDone";
    public const string NotReadyNote = "NO AD READY YET - TRY AGAIN IN A MOMENT";

    public Label? rewardText;
    public SpinWheel? spinWheel;

    /// <summary>The balance after the prize.</summary>
    public Label? balanceText;

    /// <summary>Says when no ad could be shown; empty otherwise.</summary>
    public Label? noteText;

    /// <summary>Taken by the menu focus when the panel opens.</summary>
    public Selectable? firstButton;

    public AudioSource? audioSource;
    public AudioClip? rewardSound;

    RewardedAdRequest? adRequest;

    public static string RewardMessage(int reward) => "YOU GOT\n<color=green>$" + reward + "</color>\nIN GAME CASH";

    protected override void OnEnable()
    {
        var reward = spinWheel?.reward ?? 0;
        if (rewardText is not null)
            rewardText.text = RewardMessage(reward);
        ProfileKeys.Coins.Set(ProfileKeys.ReadCoins() + reward);
        PlayerEarning.Instance?.UpdateEarning();
        if (balanceText is not null)
            balanceText.text = "BALANCE  " + PlayerEarning.CurrencySign + ProfileKeys.Coins.Get();
        if (noteText is not null)
            noteText.text = "";
        if (audioSource is not null && rewardSound is not null)
        {
            audioSource.ignoreListenerVolume = true;
            audioSource.PlayOneShot(rewardSound, PlayerSettings.Current.Volume.Value);
        }
        firstButton?.Select();
    }

    protected override void OnDisable() => StopWaiting();

    /// <summary>Asks for a rewarded ad; the extra spin comes with its reward.</summary>
    public void WatchAd()
    {
        var ads = ZqAdManager.Instance;
        if (!ads.Exists())
        {
            ShowNote();
            return;
        }
        StopWaiting();
        adRequest = ads.ShowRewardedAd(OnRewardAdDone, this);
        if (!adRequest.IsPending)
            ShowNote();
    }

    void ShowNote()
    {
        if (noteText is not null)
            noteText.text = NotReadyNote;
    }

    public void OnRewardAdDone()
    {
        StopWaiting();
        if (spinWheel is not null)
        {
            spinWheel.watchedRewardedAd = true;
            spinWheel.ResetSpinWheel();
        }
        gameObject.SetActive(false);
        FirebaseInit.Instance?.LogEvent(RewardedEvent);
    }

    void StopWaiting()
    {
        adRequest?.Cancel();
        adRequest = null;
    }
}
