/*
 * Exercises unlocking and buying one weapon in the menu's store, and the reward panel that opens
 * when coins are short. OpenStoreAt creates the ad manager, walks to the weapon screen and steps
 * the carousel to the wanted weapon; each test then loads an ad, queues its outcome and clicks, or
 * presses buy. Results are read both from the screen and from ProfileKeys, so a change that was
 * displayed but not stored would be caught.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;
using Bluelight.Game.Scenes;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Tests.Services;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Frontend;

public class StoreTests
{
    /// <summary>
    /// Position of the weapon in FrontendCatalogue.Weapons; it must match the entry whose profile
    /// keys are named "Smg".
    /// </summary>
    const int Smg = 3;

    static WeaponSelection OpenStoreAt(ServicesFixture game, int weapon)
    {
        // Started in the menu, the run has no ad manager yet: the start-up scene makes it.
        ZqAdManager.Create();
        game.Host.Step();
        MenuWalk.ToCharacters(game.Host);
        MenuWalk.ToWeapons(game.Host);
        var store = MenuController.Instance!.weaponSelection!;
        // Counts clicks from the first weapon, so the stored selection must be 0 or absent. The
        // half second after each click lets the carousel settle before the next.
        for (var i = 0; i < weapon; i++)
        {
            MenuWalk.Click(game.Host, WeaponScreenPrefab.NextButtonName);
            game.Host.StepSeconds(0.5);
        }
        Assert.Equal(weapon, store.lastIndex);
        return store;
    }

    [Fact]
    public void A_weapon_needing_three_ads_counts_them_down_and_then_unlocks()
    {
        using var game = new ServicesFixture(SceneNames.MainMenu);
        var store = OpenStoreAt(game, Smg);
        var rewarded = ZqAdManager.Instance!._admobRewardedScript;
        Assert.Equal(3, FrontendCatalogue.Weapons[Smg].AdUnlockCount);

        // The label is checked before each ad, so it reads 3, 2, 1, and the third completed ad
        // leads to the unlocked state asserted after the loop.
        foreach (var left in new[] { 3, 2, 1 })
        {
            Assert.Equal("WATCH " + left + " ADs TO UNLOCK", store.remainVideoAdCountText!.text);
            Assert.True(store.lockedPanel!.activeSelf);
            rewarded.LoadAd();
            game.StepUntil("a rewarded ad to load", () => rewarded.IsReady);
            game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
            MenuWalk.Click(game.Host, WeaponScreenPrefab.WatchAdButtonName);
            game.Host.StepFrames(3);
        }

        Assert.True(ProfileKeys.WeaponUnlocked("Smg").IsPresent);
        Assert.True(store.selectButton!.activeSelf);
        Assert.False(store.lockedPanel!.activeSelf);
    }

    [Fact]
    public void An_ad_closed_early_counts_nothing()
    {
        using var game = new ServicesFixture(SceneNames.MainMenu);
        var store = OpenStoreAt(game, Smg);
        var rewarded = ZqAdManager.Instance!._admobRewardedScript;
        rewarded.LoadAd();
        game.StepUntil("a rewarded ad to load", () => rewarded.IsReady);
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.ClosedEarly);
        MenuWalk.Click(game.Host, WeaponScreenPrefab.WatchAdButtonName);
        game.Host.StepFrames(3);
        // The stored count is checked as well as the label, since either could change without the
        // other.
        Assert.Equal(3, ProfileKeys.WeaponAds("Smg").Get());
        Assert.Equal("WATCH 3 ADs TO UNLOCK", store.remainVideoAdCountText!.text);
    }

    /// <summary>
    /// Exactly the price is enough and one coin less is not. The coin total is the same afterwards
    /// in each case, and a refused purchase opens the reward panel instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(500, true)]
    public void Buying_needs_at_least_the_price_and_leaves_the_coins(int coinsOverPrice, bool unlocks)
    {
        var price = FrontendCatalogue.Weapons[Smg].Price;
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.Coins.Name, price + coinsOverPrice);
        using var game = new ServicesFixture(SceneNames.MainMenu, preferences);
        var store = OpenStoreAt(game, Smg);

        MenuWalk.Click(game.Host, WeaponScreenPrefab.BuyButtonName);

        Assert.Equal(unlocks, ProfileKeys.WeaponUnlocked("Smg").IsPresent);
        Assert.Equal(unlocks, store.selectButton!.activeSelf);
        Assert.Equal(!unlocks, MenuController.Instance!.rewardPanel!.activeSelf);
        Assert.Equal(price + coinsOverPrice, ProfileKeys.Coins.Get());
    }

    [Fact]
    public void The_reward_panel_pays_its_coins_only_for_a_completed_ad()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.Coins.Name, 10);
        using var game = new ServicesFixture(SceneNames.MainMenu, preferences);
        OpenStoreAt(game, Smg);
        // Ten coins are too few for this weapon, so the click opens the reward panel whose button
        // the loop presses.
        MenuWalk.Click(game.Host, WeaponScreenPrefab.BuyButtonName);
        var rewarded = ZqAdManager.Instance!._admobRewardedScript;
        // The early close comes first and must leave the panel usable, because the completed ad is
        // then watched from the same panel: 10 stays 10, then RewardCoins is added once.
        foreach (var (outcome, coins) in new[] { (AdOutcome.ClosedEarly, 10), (AdOutcome.Completed, 10 + MainMenuScene.RewardCoins) })
        {
            rewarded.LoadAd();
            game.StepUntil("a rewarded ad to load", () => rewarded.IsReady);
            game.Network.Script.Enqueue(AdFormat.Rewarded, outcome);
            MenuWalk.Click(game.Host, MenuDialogs.RewardWatchButtonName);
            game.Host.StepFrames(3);
            Assert.Equal(coins, ProfileKeys.Coins.Get());
        }
        // Ads watched for coins must not count towards unlocking the weapon, so all three are
        // still owed.
        Assert.Equal(3, ProfileKeys.WeaponAds("Smg").Get());
    }
}
