/*
 * Checks the ways to unlock things: a weapon by coins or by rewarded ads, and a character by three
 * rewarded ads. Inventory builds a small weapon panel over known profile values, and the tests
 * read the result back from the profile and from the panel's objects. The ad tests load an ad,
 * queue a completed outcome and press on through the same controls a player would use, once for
 * each ad needed.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Unlocks;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Services;

public sealed class UnlockTests
{
    const string Weapon = "Rifle";
    const int Price = 500;

    /// <summary>
    /// Needs a running ServicesFixture, as the profile values go to that run's preferences. They
    /// are written before the panel is locked on the weapon, so it starts from these numbers.
    /// </summary>
    static (InventorySystem Panel, GameObject RewardedPanel) Inventory(int coins, int adsLeft)
    {
        ProfileKeys.Coins.Set(coins);
        ProfileKeys.WeaponAds(Weapon).Set(adsLeft);
        ProfileKeys.WeaponPrice(Weapon).Set(Price);
        var canvas = UiFactory.CreateCanvas("Inventory");
        var panel = canvas.gameObject.AddComponent<InventorySystem>();
        panel.weapons = ["Pistol", Weapon];
        panel.lockedPanel = UiFactory.CreateChild(canvas.transform, "Locked");
        var rewarded = UiFactory.CreateChild(canvas.transform, "EarnCoins");
        // Starts hidden, so finding it active later means that a refused purchase opened it.
        rewarded.SetActive(false);
        panel.rewardedAdPanel = rewarded;
        panel.adCountText = UiFactory.CreateLabel(canvas.transform, "AdCount", "", 20f, Color.White);
        // Index 1 is the Rifle's place in the weapons list set above.
        panel.ActiveLockPanel(true, Weapon, 1);
        return (panel, rewarded);
    }

    /// <summary>
    /// The edge of the price: 500 coins buy and leave 0, 501 leave 1, and 499 are refused and stay
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(Price, true, 0)]
    [InlineData(Price + 1, true, 1)]
    [InlineData(Price - 1, false, Price - 1)]
    public void Buying_takes_the_stored_price_or_offers_coins_for_an_ad(int coins, bool bought, int coinsAfter)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var (panel, rewarded) = Inventory(coins, adsLeft: 2);

        panel.BuyWeapon();

        Assert.Equal(bought, ProfileKeys.WeaponUnlocked(Weapon).IsPresent);
        Assert.Equal(coinsAfter, ProfileKeys.Coins.Get());
        Assert.Equal(!bought, rewarded.activeSelf);
        Assert.Equal(!bought, panel.lockedPanel!.activeSelf);
    }

    [Fact]
    public void Each_rewarded_ad_takes_one_off_the_weapon_and_the_last_unlocks_it()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var ads = ZqAdManager.Create();
        game.Host.Step();
        var (panel, _) = Inventory(coins: 0, adsLeft: 2);
        var watch = panel.gameObject.AddComponent<WatchInventoryAd>();
        watch.inventorySystem = panel;
        // This listener joins the panel to the ad: WatchRewardedAd on the panel reaches WatchAd
        // through the event, and the component finds its way back through inventorySystem.
        panel.VideoAdEvent.AddListener(watch.WatchAd);
        var unlocked = 0;
        panel.weaponUnlockEvent.AddListener(() => unlocked++);

        for (var ad = 0; ad < 2; ad++)
        {
            // Each show uses up its ad, so every round waits for a new one; the weapon's count
            // goes 2, 1, 0.
            ads._admobRewardedScript.LoadAd();
            game.StepUntil("a rewarded ad to load", () => ads._admobRewardedScript.IsReady);
            game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
            panel.WatchRewardedAd();
            game.Host.StepFrames(3);
        }

        Assert.Equal(0, ProfileKeys.WeaponAds(Weapon).Get());
        Assert.True(ProfileKeys.WeaponUnlocked(Weapon).IsPresent);
        // The unlock event fires for the last ad alone, not once for each ad watched.
        Assert.Equal(1, unlocked);
        Assert.Equal(" WATCH <color=green>0</color> VIDEO ADS TO UNLOCK", panel.adCountText!.text);
    }

    [Fact]
    public void A_character_needs_its_three_rewarded_ads_and_then_shows_its_select_button()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var ads = ZqAdManager.Create();
        var canvas = UiFactory.CreateCanvas("Menu");
        var watchButton = UiFactory.CreateButton(canvas.transform, "WatchAdButton", "WATCH", Color.Gray, Color.White, 20f);
        var selectButton = UiFactory.CreateButton(canvas.transform, "SelectButton", "SELECT", Color.Gray, Color.White, 20f);
        var character = new GameObject("PoliceOfficerTwo");
        // Inactive while the fields are filled in, so that the unlocker comes to life on
        // activation with its buttons and label already set.
        character.SetActive(false);
        var unlocker = character.AddComponent<ItemUnlockerOnRewarded>();
        unlocker.watchAdButton = watchButton;
        unlocker.selectButton = selectButton;
        unlocker.remainingText = UiFactory.CreateLabel(canvas.transform, "Remaining", "", 20f, Color.White);
        character.SetActive(true);
        game.Host.Step();
        Assert.Equal("REMAINING ADS : 3", unlocker.remainingText.text);

        for (var ad = 0; ad < 3; ad++)
        {
            ads._admobRewardedScript.LoadAd();
            game.StepUntil("a rewarded ad to load", () => ads._admobRewardedScript.IsReady);
            game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
            // The test adds no listener to either button; the unlocker itself has to respond to
            // the ones it was given.
            watchButton.Press();
            game.Host.StepFrames(3);
        }

        Assert.True(unlocker.IsUnlocked);
        Assert.False(watchButton.gameObject.activeSelf);
        Assert.True(selectButton.gameObject.activeSelf);
        // The count is kept under the name of the character's object, and the same name becomes
        // the chosen player below.
        Assert.Equal(3, ProfileKeys.CharacterTotal("PoliceOfficerTwo").Get());
        selectButton.Press();
        Assert.Equal("PoliceOfficerTwo", MGameManager.Instance.playerName);
    }
}
