using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Services.Unlocks;

/// <summary>
/// The city's panel for a weapon that is still locked: unlock it by rewarded ads (its stored
/// count goes down per ad) or buy it with coins at its stored price. The weapon switching hands a
/// locked weapon here with <see cref="ActiveLockPanel(bool, string, int)"/>.
/// </summary>
public sealed class InventorySystem : Behaviour
{
    public static InventorySystem? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<InventorySystem?> instance = new();

    public GameObject? lockedPanel;
    public Label? itemIsLockedText;
    public Label? adCountText;
    public Label? userEarningText;
    public Label? weaponPriceText;
    public List<string> weapons = [];
    public Button? watchAdButton;
    public Button? buyButton;
    public GameObject? rewardedAdPanel;
    public Button? mapOpenButton;

    /// <summary>Bound in the scene to the watch-ad component, which asks for the rewarded ad.</summary>
    public ClickEvent VideoAdEvent = new();

    public ClickEvent weaponUnlockEvent = new();

    public string weaponName = "";
    public int index;

    protected override void Awake()
    {
        Instance = this;
        ShowCoins(ProfileKeys.ReadCoins());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnEnable()
    {
        if (mapOpenButton is not null)
            mapOpenButton.interactable = false;
    }

    protected override void OnDisable()
    {
        if (mapOpenButton is not null)
            mapOpenButton.interactable = true;
    }

    public void ActiveLockPanel(bool show, string name, int slot)
    {
        index = slot;
        weaponName = name;
        watchAdButton?.onClick.RemoveAllListeners();
        watchAdButton?.onClick.AddListener(WatchRewardedAd);
        buyButton?.onClick.RemoveAllListeners();
        buyButton?.onClick.AddListener(BuyWeapon);
        ActiveLockPanel(show);
        if (itemIsLockedText is not null)
            itemIsLockedText.text = name + " : ITEM IS LOCKED";
        ShowAdsLeft(ProfileKeys.WeaponAds(SlotName(slot)).Get());
        if (weaponPriceText is not null)
            weaponPriceText.text = "PRICE:$" + ProfileKeys.WeaponPrice(name).Get();
    }

    public void ActiveLockPanel(bool show)
    {
        if (lockedPanel.Exists())
            lockedPanel.SetActive(show);
        // The panel is clicked: the pointer is free while it shows, and captured for mouse-look after.
        Input.cursorLocked = !show;
    }

    public void WatchRewardedAd() => VideoAdEvent.Invoke();

    public void UpdateWatchAdButton()
    {
        var ads = ProfileKeys.WeaponAds(weaponName);
        ads.Add(-1);
        if (ads.Get() <= 0)
            Unlock();
        ShowAdsLeft(ads.Get());
    }

    public void BuyWeapon()
    {
        var coins = ProfileKeys.ReadCoins();
        var price = ProfileKeys.WeaponPrice(weaponName).Get();
        if (coins < price)
        {
            if (rewardedAdPanel.Exists())
                rewardedAdPanel.SetActive(true);
            return;
        }
        ProfileKeys.Coins.Set(coins - price);
        ShowCoins(coins - price);
        ProfileKeys.WeaponAds(weaponName).Set(0);
        Unlock();
    }

    void Unlock()
    {
        ActiveLockPanel(false);
        ProfileKeys.WeaponUnlocked(weaponName).Set();
        var player = TessikController.manager?.player;
        if (player.Exists())
            player.GetComponent<EquipWeaponAbility>()?.Equip(index);
        weaponUnlockEvent.Invoke();
    }

    // The ad count is read by the slot's name in the list, as the panel was given it.
    string SlotName(int slot) => slot >= 0 && slot < weapons.Count ? weapons[slot] : weaponName;

    void ShowAdsLeft(int count)
    {
        if (adCountText is not null)
            adCountText.text = " WATCH <color=green>" + count + "</color> VIDEO ADS TO UNLOCK";
    }

    void ShowCoins(int coins)
    {
        if (userEarningText is not null)
            userEarningText.text = "$" + coins;
    }
}
