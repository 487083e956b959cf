using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Services.Unlocks;

/// <summary>
/// On a selectable character in the menu: the character is unlocked by watching rewarded ads, its
/// stored count going down by one per ad. While it is on show the menu's watch-ad button asks for
/// an ad and its select button takes the character. The character is named by its object.
/// </summary>
public sealed class ItemUnlockerOnRewarded : Behaviour
{
    public const string RemainingPrefix = "REMAINING ADS : ";

    /// <summary>A rewarded ad was watched for this character during this menu visit: "next" then skips its interstitial.</summary>
    public bool rewardedThisVisit;

    public int totalAdsToUnlock = 3;
    public Button? watchAdButton;
    public Button? selectButton;
    public Label? remainingText;

    RewardedAdRequest? adRequest;

    IntKey AdsLeft => ProfileKeys.CharacterAdsLeft(name);

    protected override void Awake()
    {
        // The first sight of a character writes its count; a count in the scene data only reaches new players.
        if (!AdsLeft.IsPresent)
        {
            AdsLeft.Set(totalAdsToUnlock);
            ProfileKeys.CharacterTotal(name).Set(totalAdsToUnlock);
        }
    }

    protected override void OnEnable()
    {
        watchAdButton?.onClick.AddListener(WatchAdButton);
        selectButton?.onClick.AddListener(SelectPlayer);
        CheckUnLockCharacter();
    }

    protected override void OnDisable()
    {
        watchAdButton?.onClick.RemoveListener(WatchAdButton);
        selectButton?.onClick.RemoveListener(SelectPlayer);
        // Off show, the character earns nothing from an ad asked for it.
        adRequest?.Cancel();
        adRequest = null;
    }

    public bool IsUnlocked => AdsLeft.Get() <= 0;

    public void CheckUnLockCharacter()
    {
        var left = AdsLeft.Get();
        watchAdButton?.gameObject.SetActive(left > 0);
        selectButton?.gameObject.SetActive(left <= 0);
        if (remainingText is not null)
            remainingText.text = left > 0 ? RemainingPrefix + left : "";
    }

    public void WatchAdButton()
    {
        Log.Info(nameof(WatchAdButton));
        adRequest?.Cancel();
        adRequest = ZqAdManager.Instance?.ShowRewardedAd(OnRewardedDone, this);
    }

    public void OnRewardedDone()
    {
        adRequest = null;
        rewardedThisVisit = true;
        GeneralAudioManager.Instance?.PlayPurchaseConfirmAudio();
        AdsLeft.Add(-1);
        CheckUnLockCharacter();
        if (IsUnlocked)
            Analytics.FirebaseInit.Instance?.LogEvent(name + ProfileKeys.UnlockedEventSuffix);
    }

    public void SelectPlayer() => PlayerSettings.Current.Officer.Choose(name);
}
