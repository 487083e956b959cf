using Bluelight.Game.Core.Settings;
using Bluelight.Game.Services.Unlocks;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The menu's hub: the shared button sounds, the character last chosen brought back on show, and
/// whether a rewarded ad was completed during this visit (then leaving character selection shows
/// no interstitial).
/// </summary>
public sealed class MenuController : Behaviour
{
    public static MenuController? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<MenuController?> instance = new();

    public CharacterSelection? characterSelection;
    public WeaponSelection? weaponSelection;

    /// <summary>Offers coins for a rewarded ad when a weapon is too dear.</summary>
    public GameObject? rewardPanel;

    public AudioSource? buttonAudioSource;
    public AudioClip? nextButtonClip;
    public AudioClip? backButtonClip;
    public AudioClip? characterChangeClip;
    public AudioClip? gunChangeClip;
    public AudioClip? rewardClip;
    public AudioClip? dialogClip;

    /// <summary>A rewarded ad was completed for one of the officers during this menu visit.</summary>
    public bool watchedRewarded
    {
        get
        {
            if (characterSelection is null)
                return false;
            foreach (var officer in characterSelection.charactersHolder)
                if (officer.GetComponent<ItemUnlockerOnRewarded>() is { rewardedThisVisit: true })
                    return true;
            return false;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (characterSelection is not null)
            characterSelection.count = SelectionIndex.OrFirst(PlayerSettings.Current.Officer.Index, characterSelection.charactersHolder.Count);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void NextButtonAudio() => Play(nextButtonClip);

    public void BackButtonAudio() => Play(backButtonClip);

    public void CharacterAudio() => Play(characterChangeClip);

    public void GunChangeAudio() => Play(gunChangeClip);

    public void RewardAudio() => Play(rewardClip);

    public void OpenDialogAudio() => Play(dialogClip);

    public void ShowRewardPanel()
    {
        if (rewardPanel.Exists())
            rewardPanel.SetActive(true);
    }

    void Play(AudioClip? clip)
    {
        if (buttonAudioSource is null || clip is null)
            return;
        buttonAudioSource.clip = clip;
        buttonAudioSource.Play();
    }
}
