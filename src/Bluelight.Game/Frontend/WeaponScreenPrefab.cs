/*
 * Lays out the weapon screen, wires it to the showroom and returns its WeaponSelection with the
 * canvas inactive. Build creates the widgets first, then copies the catalogue's ad counts and
 * titles and hands over the references that WeaponSelection updates as weapons change. The arrows
 * and the back controls get their handlers here, while the select, watch and buy buttons get
 * theirs from WeaponSelection.SelectWeapon.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>The weapon screen: arrows either side of the case, and at the right a card with the name, the three stat bars and what unlocks it.</summary>
public static class WeaponScreenPrefab
{
    public const string NextButtonName = "NextWeaponButton";
    public const string PreviousButtonName = "PreviousWeaponButton";
    public const string SelectButtonName = "SelectWeaponButton";
    public const string WatchAdButtonName = "WatchAdWeaponButton";
    public const string BuyButtonName = "BuyWeaponButton";
    public const string BackButtonName = "WeaponBackButton";

    static readonly Vector2 cardSize = new(420f, 470f);
    const float BarWidth = 360f;

    public static WeaponSelection Build(ShowroomParts set, CharacterSelection characters)
    {
        var canvas = MenuWidgets.Screen("WeaponCanvas", MenuLayers.Screens);
        var root = canvas.transform;
        var screen = canvas.gameObject.AddComponent<WeaponSelection>();
        MenuWidgets.Title(root, "CHOOSE YOUR WEAPON", "Free, unlocked with rewarded ads, or yours with enough coins.");

        // The arrows stand at -460 and 140, so their middle is 160 left of the screen's centre,
        // which leaves the right side to the card.
        MenuWidgets.Arrow(root, PreviousButtonName, "<", new Vector2(0.5f, 0.5f), new Vector2(-460f, 30f), screen.PreviousWeapon);
        MenuWidgets.Arrow(root, NextButtonName, ">", new Vector2(0.5f, 0.5f), new Vector2(140f, 30f), screen.NextWeapon);

        var card = MenuWidgets.Card(root, "WeaponCard", new Vector2(1f, 0.5f), cardSize, new Vector2(-MenuLook.Margin, 40f));
        var name = MenuWidgets.Text(card.transform, "WeaponName", "", 36f, Palette.Text, new Vector2(0.5f, 0f), new Vector2(cardSize.X - 40f, 46f), new Vector2(0f, 22f));
        // The bars are 56 apart; WeaponSelection sets each fill from the weapon's stats, clamped
        // to 0..1.
        var damage = MenuWidgets.StatBar(card.transform, "DamageBar", "DAMAGE", 84f, BarWidth);
        var fireRate = MenuWidgets.StatBar(card.transform, "FireRateBar", "FIRE RATE", 140f, BarWidth);
        var range = MenuWidgets.StatBar(card.transform, "RangeBar", "RANGE", 196f, BarWidth);

        var buttonSize = new Vector2(BarWidth, MenuLook.ButtonHeight);
        // This group and WeaponLocked cover the same card area, and ShowLocked turns one on as it
        // turns the other off, so their contents may overlap.
        var selectGroup = UiFactory.CreateChild(card.transform, "WeaponUnlocked");
        selectGroup.GetComponent<RectTransform>()!.Stretch();
        MenuWidgets.Text(selectGroup.transform, "WeaponReadyText", "READY FOR DUTY", MenuLook.BodySize, MenuLook.Reward, new Vector2(0.5f, 0f), new Vector2(BarWidth, 30f), new Vector2(0f, 266f));
        // No handler is added here: SelectWeapon clears the button's listeners and binds its own
        // for each weapon shown, so one added here would be lost. Watch and buy are bound the same
        // way when the weapon is locked.
        var select = MenuWidgets.Primary(selectGroup.transform, SelectButtonName, "SELECT WEAPON");
        MenuWidgets.Place(select, new Vector2(0.5f, 1f), buttonSize, new Vector2(0f, -28f));

        var lockedGroup = UiFactory.CreateChild(card.transform, "WeaponLocked");
        lockedGroup.GetComponent<RectTransform>()!.Stretch();
        MenuWidgets.LockBadge(lockedGroup.transform, "WeaponLockBadge", "LOCKED", new Vector2(0.5f, 0f), new Vector2(0f, 252f));
        var ads = MenuWidgets.Text(lockedGroup.transform, "WeaponAdsText", "", MenuLook.BodySize, MenuLook.Coins, new Vector2(0.5f, 0f), new Vector2(BarWidth, 28f), new Vector2(0f, 300f));
        var price = MenuWidgets.Text(lockedGroup.transform, "WeaponPriceText", "", MenuLook.BodySize, Palette.Text, new Vector2(0.5f, 0f), new Vector2(BarWidth, 28f), new Vector2(0f, 330f));
        // Two buttons and a gap of 14 fill the bar width: (360 - 14) / 2 = 173 each, centred 93.5
        // either side of the middle.
        var half = new Vector2((BarWidth - 14f) / 2f, MenuLook.ButtonHeight);
        var watch = MenuWidgets.Primary(lockedGroup.transform, WatchAdButtonName, "WATCH AD");
        watch.color = MenuLook.Reward;
        MenuWidgets.Place(watch, new Vector2(0.5f, 1f), half, new Vector2(-(half.X + 14f) / 2f, -28f));
        var buy = MenuWidgets.Primary(lockedGroup.transform, BuyButtonName, "BUY");
        MenuWidgets.Place(buy, new Vector2(0.5f, 1f), half, new Vector2((half.X + 14f) / 2f, -28f));

        var back = MenuWidgets.Quiet(root, BackButtonName, "BACK", screen.GoBackToCharacterSelection);
        MenuWidgets.Place(back, new Vector2(0f, 1f), new Vector2(160f, 52f), new Vector2(MenuLook.Margin, -MenuLook.Margin));
        var escape = canvas.gameObject.AddComponent<BackHandler>();
        // Back only raises onBack, so it takes the same faded route as the BACK button, and
        // GoBackToCharacterSelection ignores repeats.
        escape.closeOnBack = false;
        escape.onBack.AddListener(screen.GoBackToCharacterSelection);

        foreach (var weapon in FrontendCatalogue.Weapons)
        {
            // These lists are matched to set.Weapons by index, so the catalogue and the showroom
            // must keep the same order. A weapon without an ad count is treated as needing 0 ads
            // and is unlocked. The price is not copied: the screen reads it from each weapon's
            // WeaponStats.
            screen.AdUnlockCount.Add(weapon.AdUnlockCount);
            screen.displayNames.Add(weapon.Title);
        }
        screen.weapons = set.Weapons;
        screen.damageObj = damage;
        screen.fireRateObj = fireRate;
        screen.rangeObj = range;
        screen.nameText = name;
        screen.priceText = price;
        screen.remainVideoAdCountText = ads;
        screen.selectButton = selectGroup;
        screen.lockedPanel = lockedGroup;
        screen.watchAdButton = watch;
        screen.selectWeaponButton = select;
        screen.buyWeaponButton = buy;
        // The same camera is passed twice: its transform is moved back to the officers, while the
        // Camera has its field of view reset or is switched off for the map.
        screen.characterCamera = set.Camera.transform;
        screen.cameraAim = set.Aim;
        screen.mainCamera = set.Camera;
        // Going back reactivates this screen once the fade is black.
        screen.cS = characters;
        // With a case, a new weapon appears at the bottom of its change; without one, UpdateWeapon
        // swaps it at once.
        screen.weaponBoxAnimator = set.WeaponBox;
        canvas.gameObject.SetActive(false);
        return screen;
    }
}
