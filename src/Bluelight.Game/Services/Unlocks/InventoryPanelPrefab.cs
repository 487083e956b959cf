using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Frontend;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Services.Unlocks;

/// <summary>
/// The city's unlock panel for a locked weapon, in the menus' look: what is locked, the ads still to
/// watch, the price and the balance, WATCH AD, BUY and NOT NOW; short of coins, the offer of coins for an ad.
/// </summary>
public static class InventoryPanelPrefab
{
    public const string CanvasName = "InventoryCanvas";
    public const string PanelName = "WeaponLockedPanel";
    public const string WatchButtonName = "InventoryWatchAdButton";
    public const string BuyButtonName = "InventoryBuyButton";
    public const string CloseButtonName = "InventoryCloseButton";

    static readonly Vector2 cardSize = new(620f, 380f);
    const int RewardCoins = 1000;

    /// <summary>Builds the panel over the city's HUD (<paramref name="sortingOrder"/>), closed, with the store's weapons by slot.</summary>
    public static InventorySystem Build(int sortingOrder)
    {
        var canvas = MenuWidgets.Screen(CanvasName, sortingOrder);
        var root = canvas.gameObject;
        // Inactive while it is put together, so that its owner wakes with every widget in place.
        root.SetActive(false);
        var inventory = root.AddComponent<InventorySystem>();
        foreach (var weapon in FrontendCatalogue.Weapons)
            inventory.weapons.Add(weapon.Gun.Name);

        var panel = UiFactory.CreateChild(root.transform, PanelName);
        panel.GetComponent<RectTransform>()!.Stretch();
        UiFactory.CreatePanel(panel.transform, PanelName + "Scrim", MenuLook.Scrim).rectTransform.Stretch();
        var card = MenuWidgets.Card(panel.transform, PanelName + "Card", new Vector2(0.5f, 0.5f), cardSize).transform;
        var stripe = UiFactory.CreatePanel(card, PanelName + "Stripe", Palette.Siren);
        stripe.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(120f, MenuLook.StripeHeight), new Vector2(0f, 14f));
        var width = cardSize.X - 40f;
        inventory.itemIsLockedText = MenuWidgets.Text(card, "ItemIsLockedText", "", MenuLook.HeadingSize * 0.8f, Palette.Text,
            new Vector2(0.5f, 0f), new Vector2(width, 48f), new Vector2(0f, 34f));
        inventory.adCountText = MenuWidgets.Text(card, "AdCountText", "", MenuLook.BodySize, Palette.TextDim,
            new Vector2(0.5f, 0f), new Vector2(width, 34f), new Vector2(0f, 100f));
        inventory.weaponPriceText = MenuWidgets.Text(card, "WeaponPriceText", "", MenuLook.BodySize, MenuLook.Coins,
            new Vector2(0.5f, 0f), new Vector2(width, 34f), new Vector2(0f, 140f));
        inventory.userEarningText = MenuWidgets.Text(card, "UserEarningText", "", MenuLook.BodySize, Palette.TextDim,
            new Vector2(0.5f, 0f), new Vector2(width, 34f), new Vector2(0f, 180f));

        var watcher = root.AddComponent<WatchInventoryAd>();
        watcher.inventorySystem = inventory;
        inventory.VideoAdEvent.AddListener(watcher.LogEvent);
        inventory.VideoAdEvent.AddListener(watcher.WatchAd);

        var size = new Vector2((width - 40f) / 3f, MenuLook.ButtonHeight);
        var watch = MenuWidgets.Primary(card, WatchButtonName, "WATCH AD");
        watch.color = MenuLook.Reward;
        inventory.watchAdButton = MenuWidgets.Place(watch, new Vector2(0.5f, 1f), size, new Vector2(-(size.X + 20f), -30f));
        inventory.buyButton = MenuWidgets.Place(MenuWidgets.Primary(card, BuyButtonName, "BUY"), new Vector2(0.5f, 1f), size, new Vector2(0f, -30f));
        MenuWidgets.Place(MenuWidgets.Quiet(card, CloseButtonName, "NOT NOW", () => inventory.ActiveLockPanel(false)),
            new Vector2(0.5f, 1f), size, new Vector2(size.X + 20f, -30f));
        panel.AddComponent<BackHandler>().onBack.AddListener(() => inventory.ActiveLockPanel(false));
        panel.SetActive(false);
        inventory.lockedPanel = panel;

        // Over the panel: the coins-for-an-ad offer when the balance is short of the price.
        var reward = MenuDialogs.Reward(RewardCoins);
        reward.GetComponent<Canvas>()!.sortingOrder = sortingOrder + 1;
        inventory.rewardedAdPanel = reward.gameObject;

        root.SetActive(true);
        return inventory;
    }
}
