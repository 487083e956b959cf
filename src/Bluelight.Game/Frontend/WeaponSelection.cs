using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The weapon screen and store: the weapons in the case one at a time with their stat bars. A
/// weapon is unlocked for good, or locked until its rewarded ads are watched or the player has its
/// price in coins (the store unlocks for a balance of at least the price and does not charge it).
/// Selecting one stores it and goes on to the map through the fade.
/// </summary>
public sealed class WeaponSelection : Behaviour
{
    public const string SelectWeaponEvent = "Select_Weapon";
    public const string PricePrefix = "PRICE : $";
    public const string WatchPrefix = "WATCH ";
    public const string WatchSuffix = " ADs TO UNLOCK";
    public const float OpenBoxDelay = 0.3f;

    /// <summary>The store's second and third weapons are free from the start.</summary>
    public static readonly IReadOnlyList<int> FreeSlots = [1, 2];

    /// <summary>The weapons in store order; each object's name is the weapon's and carries its <see cref="WeaponStats"/>.</summary>
    public List<GameObject> weapons = [];

    /// <summary>Rewarded ads each weapon needs (same order); a weapon that needs none is free.</summary>
    public List<int> AdUnlockCount = [];

    /// <summary>What the name plate says for each weapon (same order).</summary>
    public List<string> displayNames = [];

    public int lastIndex = -1;
    public int weaponIndex;

    public Image? damageObj;
    public Image? fireRateObj;
    public Image? rangeObj;
    public Label? nameText;
    public Label? priceText;
    public Label? remainVideoAdCountText;
    public GameObject? selectButton;
    public GameObject? lockedPanel;
    public Button? watchAdButton;
    public Button? selectWeaponButton;
    public Button? buyWeaponButton;

    public Transform? characterCamera;
    public Transform? cameraAim;
    public Camera? mainCamera;
    public CharacterSelection? cS;
    public WeaponBox? weaponBoxAnimator;

    /// <summary>The spawn-point screen: the large map and its buttons.</summary>
    public GameObject? spawnPointSelection;

    public bool toSpawnSelection;
    bool goingBack;

    // The ad asked for the weapon on show; the reward panel's ads pay coins instead.
    RewardedAdRequest? adRequest;

    public string CurrentName => lastIndex >= 0 ? weapons[lastIndex].name : "";

    protected override void Awake()
    {
        ProfileKeys.PunchUnlocked.Set();
        foreach (var slot in FreeSlots)
            if (slot < weapons.Count)
                ProfileKeys.WeaponUnlocked(weapons[slot].name).Set();
        for (var i = 0; i < weapons.Count; i++)
        {
            var name = weapons[i].name;
            var ads = ProfileKeys.WeaponAds(name);
            if (!ads.IsPresent)
            {
                ProfileKeys.WeaponPrice(name).Set(Stats(i).price);
                ads.Set(AdsNeeded(i));
            }
            if (AdsNeeded(i) <= 0)
                ProfileKeys.WeaponUnlocked(name).Set();
        }
        if (weaponBoxAnimator is not null)
            weaponBoxAnimator.changed = WeaponChanged;
        weaponIndex = SelectionIndex.OrFirst(ProfileKeys.SelectedWeapon.Get(), weapons.Count);
        SelectWeapon(weaponIndex);
    }

    protected override void OnEnable()
    {
        toSpawnSelection = false;
        goingBack = false;
        Invoke(nameof(OpenBox), OpenBoxDelay);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(OpenBox));
        CancelAdRequest();
        weaponBoxAnimator?.Close();
    }

    public void OpenBox() => weaponBoxAnimator?.Open();

    /// <summary>The arrow buttons: the next or the previous weapon, round the ends.</summary>
    public void NextWeapon() => UpdateWeapon(SelectionIndex.Step(weaponIndex, 1, weapons.Count));

    public void PreviousWeapon() => UpdateWeapon(SelectionIndex.Step(weaponIndex, -1, weapons.Count));

    /// <summary>Asks for weapon <paramref name="i"/>; the case swaps it in with its change.</summary>
    public void UpdateWeapon(int i)
    {
        weaponIndex = i;
        if (i == lastIndex)
            return;
        if (weaponBoxAnimator is not null)
            weaponBoxAnimator.Change();
        else
            WeaponChanged();
    }

    public void WeaponChanged() => SelectWeapon(weaponIndex);

    /// <summary>Shows weapon <paramref name="i"/> with its bars and, when locked, what unlocks it.</summary>
    public void SelectWeapon(int i)
    {
        if (i == lastIndex || i < 0 || i >= weapons.Count)
            return;
        var stats = Stats(i);
        Bar(damageObj, stats.damage);
        Bar(fireRateObj, stats.fireRate);
        Bar(rangeObj, stats.range);
        if (lastIndex >= 0)
            weapons[lastIndex].SetActive(false);
        if (lastIndex >= 0)
            MenuController.Instance?.GunChangeAudio();
        lastIndex = i;
        // An ad asked for the weapon before pays nothing to this one.
        CancelAdRequest();
        weapons[i].SetActive(true);
        if (nameText is not null)
            nameText.text = i < displayNames.Count ? displayNames[i] : CurrentName;
        Rebind(selectWeaponButton, SelectWeapon);
        if (ProfileKeys.WeaponUnlocked(CurrentName).IsPresent)
        {
            ShowLocked(false);
            return;
        }
        Rebind(watchAdButton, WatchVideoAd);
        Rebind(buyWeaponButton, BuyWeapon);
        ShowLocked(true);
        if (priceText is not null)
            priceText.text = PricePrefix + stats.price;
        ShowAdsLeft();
    }

    /// <summary>Takes the weapon on show, if it is unlocked, and goes on to the map.</summary>
    public void SelectWeapon()
    {
        if (toSpawnSelection || goingBack || lastIndex < 0 || !ProfileKeys.WeaponUnlocked(CurrentName).IsPresent)
            return;
        MenuController.Instance?.NextButtonAudio();
        ProfileKeys.SelectedWeapon.Set(lastIndex);
        toSpawnSelection = true;
        Fade();
    }

    public void WatchVideoAd()
    {
        CancelAdRequest();
        adRequest = ZqAdManager.Instance?.ShowRewardedAd(OnRewardedAdDone, this);
    }

    public void OnRewardedAdDone()
    {
        adRequest = null;
        if (lastIndex < 0 || ProfileKeys.WeaponUnlocked(CurrentName).IsPresent)
            return;
        var ads = ProfileKeys.WeaponAds(CurrentName);
        ads.Add(-1);
        if (ads.Get() <= 0)
        {
            ShowLocked(false);
            ProfileKeys.WeaponUnlocked(CurrentName).Set();
            FirebaseInit.Instance?.LogEvent(SelectWeaponEvent, CurrentName, AdsNeeded(lastIndex));
        }
        ShowAdsLeft();
        MenuController.Instance?.RewardAudio();
    }

    /// <summary>Unlocks the weapon on show for a balance of at least its price; short of it, the reward panel offers coins.</summary>
    public void BuyWeapon()
    {
        if (lastIndex < 0)
            return;
        if (ProfileKeys.ReadCoins() < Stats(lastIndex).price)
        {
            MenuController.Instance?.ShowRewardPanel();
            return;
        }
        ProfileKeys.WeaponAds(CurrentName).Set(0);
        ShowLocked(false);
        ProfileKeys.WeaponUnlocked(CurrentName).Set();
        MenuController.Instance?.RewardAudio();
    }

    public void GoBackToCharacterSelection()
    {
        if (toSpawnSelection || goingBack)
            return;
        goingBack = true;
        MenuController.Instance?.BackButtonAudio();
        Fade();
    }

    void Fade() => BlackBlend.FadeThrough(UpdateCameraPosition, this);

    /// <summary>The screen is black: on to the map, or back to the officers.</summary>
    public void UpdateCameraPosition()
    {
        if (toSpawnSelection)
        {
            if (mainCamera is not null)
                mainCamera.enabled = false;
            spawnPointSelection?.SetActive(true);
        }
        else
        {
            if (mainCamera is not null)
                mainCamera.fieldOfView = CharacterSelection.CharacterFieldOfView;
            cS?.weaponHolder?.SetActive(false);
            MenuShot.MoveTo(characterCamera, cameraAim, cS?.characterCameraPos);
            cS?.gameObject.SetActive(true);
        }
        gameObject.SetActive(false);
    }

    void CancelAdRequest()
    {
        adRequest?.Cancel();
        adRequest = null;
    }

    WeaponStats Stats(int i) => weapons[i].GetComponent<WeaponStats>() ?? throw new InvalidOperationException($"Store weapon {weapons[i].name} has no stats");

    int AdsNeeded(int i) => i < AdUnlockCount.Count ? AdUnlockCount[i] : 0;

    void ShowLocked(bool locked)
    {
        selectButton?.SetActive(!locked);
        lockedPanel?.SetActive(locked);
    }

    void ShowAdsLeft()
    {
        if (remainVideoAdCountText is not null && lastIndex >= 0)
            remainVideoAdCountText.text = WatchPrefix + ProfileKeys.WeaponAds(CurrentName).Get() + WatchSuffix;
    }

    static void Bar(Image? bar, float value)
    {
        if (bar is not null)
            bar.fillAmount = Math.Clamp(value, 0f, 1f);
    }

    static void Rebind(Button? button, Action handler)
    {
        if (button is null)
            return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }
}
