using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Unlocks;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The character screen: a carousel of the officers in the showroom, each unlocked by its own
/// number of rewarded ads (the unlock component on each officer works the watch-ad and select
/// buttons); selecting one stores it and goes on to the weapons through the fade.
/// </summary>
public sealed class CharacterSelection : Behaviour
{
    public const float CharacterFieldOfView = 45f;
    public const float WeaponFieldOfView = 60f;

    /// <summary>The officers in the showroom, in order; each object's name is the character's and carries its unlock component.</summary>
    public List<GameObject> charactersHolder = [];

    /// <summary>What the name plate says for each officer (same order).</summary>
    public List<string> displayNames = [];

    public int count;

    public Transform? characterCameraPos;
    public Transform? weaponCameraPos;
    public GameObject? weaponHolder;
    public Transform? characterCamera;

    /// <summary>What the camera looks at; the drift moves it.</summary>
    public Transform? cameraAim;
    public Camera? mainCamera;
    public GameObject? weaponSelectionPanel;
    public GameObject? menuPanel;
    public MenuCameraLerping? menuCameraLerping;

    public Label? nameText;
    public Label? positionText;

    /// <summary>Shown while the officer on show is locked; it follows the unlock component's watch-ad button.</summary>
    public GameObject? lockBadge;
    public Button? watchAdButton;
    public Button? selectCharacterButton;

    public bool switchToWeaponSelection;
    public bool goBackToMenu;

    public GameObject Current => charactersHolder[count];

    protected override void Awake()
    {
        // The first sight of each officer writes its count; one seen before keeps its own.
        foreach (var holder in charactersHolder)
        {
            if (holder.GetComponent<ItemUnlockerOnRewarded>() is not { } unlocker)
                continue;
            var adsLeft = ProfileKeys.CharacterAdsLeft(holder.name);
            if (!adsLeft.IsPresent)
            {
                adsLeft.Set(unlocker.totalAdsToUnlock);
                ProfileKeys.CharacterTotal(holder.name).Set(unlocker.totalAdsToUnlock);
            }
        }
        selectCharacterButton?.onClick.AddListener(NextScreen);
    }

    protected override void OnEnable()
    {
        switchToWeaponSelection = false;
        goBackToMenu = false;
        count = SelectionIndex.OrFirst(count, charactersHolder.Count);
        for (var i = 0; i < charactersHolder.Count; i++)
            charactersHolder[i].SetActive(i == count);
        ShowName();
        if (menuCameraLerping is not null)
            menuCameraLerping.enabled = true;
    }

    protected override void LateUpdate()
    {
        if (lockBadge is not null && watchAdButton is not null && lockBadge.activeSelf != watchAdButton.gameObject.activeSelf)
            lockBadge.SetActive(watchAdButton.gameObject.activeSelf);
    }

    public void NextPlayer()
    {
        MenuController.Instance?.CharacterAudio();
        Show(SelectionIndex.Step(count, 1, charactersHolder.Count));
    }

    public void PreviousPlayer() => Show(SelectionIndex.Step(count, -1, charactersHolder.Count));

    void Show(int index)
    {
        if (charactersHolder.Count == 0)
            return;
        Current.SetActive(false);
        count = index;
        Current.SetActive(true);
        ShowName();
    }

    void ShowName()
    {
        if (charactersHolder.Count == 0)
            return;
        if (nameText is not null)
            nameText.text = count < displayNames.Count ? displayNames[count] : Current.name;
        if (positionText is not null)
            positionText.text = (count + 1) + " / " + charactersHolder.Count;
    }

    /// <summary>Takes the officer on show, if unlocked, and goes on to the weapons.</summary>
    public void NextScreen()
    {
        if (switchToWeaponSelection || goBackToMenu || charactersHolder.Count == 0)
            return;
        if (Current.GetComponent<ItemUnlockerOnRewarded>() is { IsUnlocked: false })
            return;
        weaponHolder?.SetActive(true);
        MenuController.Instance?.NextButtonAudio();
        switchToWeaponSelection = true;
        Fade();
        PlayerSettings.Current.Officer.Choose(Current.name);
        if (MenuController.Instance is not { watchedRewarded: true })
            ZqAdManager.Instance?.ShowAdmobInterstitial();
    }

    public void GoBackToMenu()
    {
        if (switchToWeaponSelection || goBackToMenu)
            return;
        MenuController.Instance?.BackButtonAudio();
        goBackToMenu = true;
        Fade();
    }

    void Fade() => BlackBlend.FadeThrough(UpdateCameraPosition, this);

    /// <summary>The screen is black: swap screens and cameras behind it.</summary>
    public void UpdateCameraPosition()
    {
        if (goBackToMenu)
        {
            menuPanel?.SetActive(true);
        }
        else if (switchToWeaponSelection)
        {
            if (menuCameraLerping is not null)
                menuCameraLerping.enabled = false;
            MenuShot.MoveTo(characterCamera, cameraAim, weaponCameraPos);
            if (mainCamera is not null)
                mainCamera.fieldOfView = WeaponFieldOfView;
            weaponSelectionPanel?.SetActive(true);
        }
        gameObject.SetActive(false);
    }
}
