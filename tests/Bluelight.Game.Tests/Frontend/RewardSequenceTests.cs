/*
 * Plays sequences of menu presses and ad outcomes and checks what each rewarded ad pays for. A row
 * of Sequences lists RewardStep values and the ad counters and coins expected at the end. The
 * theory seeds a profile, opens the character screen and hands each step to Play, which turns it
 * into clicks, a wait or a queued outcome. An outcome must be queued before the press that shows
 * its ad, since it applies to the next ad shown.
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

/// <summary>What the player and the ad network do, in the order they do it.</summary>
public enum RewardStep
{
    /// <summary>A rewarded ad is loaded and waited for.</summary>
    LoadAd,
    /// <summary>The load a press asked for is waited for.</summary>
    AdLoads,
    /// <summary>The next ad shown plays to its reward.</summary>
    Completes,
    /// <summary>The next ad shown is closed before its reward.</summary>
    ClosedEarly,
    /// <summary>
    /// Moves the carousel on by one: the first use shows officer Two, the second officer Three.
    /// </summary>
    NextOfficer,
    WatchForOfficer,
    /// <summary>
    /// Selects the officer on show, then moves along the store to the SMG. The rows use it without
    /// NextOfficer before it, so the officer taken is the one shown first.
    /// </summary>
    ToStore,
    WatchForWeapon,
    /// <summary>
    /// Pressed with only the 10 starting coins; in the rows it serves to bring up the reward panel,
    /// not to obtain the gun.
    /// </summary>
    Buy,
    WatchForCoins,
    CloseCoins,
}

public sealed class RewardSequenceTests
{
    const string Two = "PoliceOfficerTwo";
    const string Three = "PoliceOfficerThree";
    const string Smg = "Smg";
    /// <summary>
    /// Also the number of presses on the next arrow that lead from the weapon shown first to the
    /// SMG.
    /// </summary>
    const int SmgSlot = 3;
    const int Coins = 10;
    /// <summary>
    /// Built from the game's own reward constant, so the rows stay right if the reward changes.
    /// </summary>
    const int Paid = Coins + MainMenuScene.RewardCoins;

    /// <summary>
    /// The counters start at 3, so an expected 2 means one completed ad was credited and 3 means
    /// none was. When Two is pressed without an ad ready, and then Three with one, the result is 3
    /// and 2: the ad counts for the officer whose press showed it, and the earlier press earns
    /// nothing later.
    /// </summary>
    public static TheoryData<string, RewardStep[], int, int, int, int> Sequences => new()
    {
        // Officer Two, officer Three, the store's SMG, coins.
        { "an officer's ad", [RewardStep.NextOfficer, RewardStep.LoadAd, RewardStep.Completes, RewardStep.WatchForOfficer], 2, 3, 3, Coins },
        { "an officer's ad closed early", [RewardStep.NextOfficer, RewardStep.LoadAd, RewardStep.ClosedEarly, RewardStep.WatchForOfficer], 3, 3, 3, Coins },
        {
            "an officer pressed while no ad was ready and again once it was",
            [RewardStep.NextOfficer, RewardStep.WatchForOfficer, RewardStep.AdLoads, RewardStep.Completes, RewardStep.WatchForOfficer], 2, 3, 3, Coins
        },
        {
            "officer Two pressed, then Three, one ad",
            [RewardStep.NextOfficer, RewardStep.WatchForOfficer, RewardStep.AdLoads, RewardStep.NextOfficer, RewardStep.Completes, RewardStep.WatchForOfficer], 3, 2, 3, Coins
        },
        {
            "officer Two's ad closed early, then Three's completed",
            [RewardStep.NextOfficer, RewardStep.LoadAd, RewardStep.ClosedEarly, RewardStep.WatchForOfficer, RewardStep.AdLoads, RewardStep.NextOfficer, RewardStep.Completes, RewardStep.WatchForOfficer],
            3, 2, 3, Coins
        },
        { "the store's ad", [RewardStep.ToStore, RewardStep.LoadAd, RewardStep.Completes, RewardStep.WatchForWeapon], 3, 3, 2, Coins },
        { "the reward panel's ad", [RewardStep.ToStore, RewardStep.Buy, RewardStep.LoadAd, RewardStep.Completes, RewardStep.WatchForCoins], 3, 3, 3, Paid },
        {
            "the store pressed while no ad was ready, then the reward panel's ad",
            [RewardStep.ToStore, RewardStep.WatchForWeapon, RewardStep.Buy, RewardStep.AdLoads, RewardStep.Completes, RewardStep.WatchForCoins], 3, 3, 3, Paid
        },
        {
            "the reward panel pressed while no ad was ready, then the store's ad",
            [RewardStep.ToStore, RewardStep.Buy, RewardStep.WatchForCoins, RewardStep.CloseCoins, RewardStep.AdLoads, RewardStep.Completes, RewardStep.WatchForWeapon],
            3, 3, 2, Coins
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_completed_ad_pays_once_and_only_the_item_that_asked_for_it(string sequence, RewardStep[] steps, int twoLeft, int threeLeft, int smgLeft, int coins)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.Coins.Name, Coins);
        foreach (var officer in new[] { Two, Three })
        {
            // Written out so that the expected 2s and 3s do not depend on the game's default
            // counts.
            preferences.SetInt(ProfileKeys.CharacterAdsLeft(officer).Name, 3);
            preferences.SetInt(ProfileKeys.CharacterTotal(officer).Name, 3);
        }
        preferences.SetInt(ProfileKeys.WeaponAds(Smg).Name, 3);
        using var game = new ServicesFixture(SceneNames.MainMenu, preferences);
        // Started in the menu, the run has no ad manager yet: the start-up scene makes it.
        var rewarded = ZqAdManager.Create()._admobRewardedScript;
        // The manager gets a frame to start before CancelInvoke, so that loads scheduled during
        // that frame are there to be cancelled; cancelled too early, they could make an ad ready
        // in a row that needs none.
        game.Host.Step();
        // Ads load when a step says so, not on the start-up schedule.
        rewarded.CancelInvoke();
        MenuWalk.ToCharacters(game.Host);

        foreach (var step in steps)
            Play(game, rewarded, step);

        // Compared as one tuple, so a failure shows all four values and with them where a reward
        // went instead.
        Assert.Equal(
            (twoLeft, threeLeft, smgLeft, coins),
            (ProfileKeys.CharacterAdsLeft(Two).Get(), ProfileKeys.CharacterAdsLeft(Three).Get(), ProfileKeys.WeaponAds(Smg).Get(), ProfileKeys.Coins.Get()));
        // The label plays no part in the run; it identifies the row in the test results.
        Assert.NotEmpty(sequence);
    }

    static void Play(ServicesFixture game, AdmobRewardedAd rewarded, RewardStep step)
    {
        switch (step)
        {
            case RewardStep.LoadAd:
                rewarded.LoadAd();
                game.StepUntil("a rewarded ad to load", () => rewarded.IsReady);
                break;
            case RewardStep.AdLoads:
                // Starts no load itself: an earlier step must have set one going, or the wait runs
                // out and the test fails.
                game.StepUntil("the load a press asked for to complete", () => rewarded.IsReady);
                break;
            case RewardStep.Completes:
                // Only queues the result; no ad plays until a later step presses a watch button.
                game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
                break;
            case RewardStep.ClosedEarly:
                game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.ClosedEarly);
                break;
            case RewardStep.NextOfficer:
                MenuWalk.Click(game.Host, CharacterScreenPrefab.NextButtonName);
                break;
            case RewardStep.WatchForOfficer:
                Watch(game, CharacterScreenPrefab.WatchAdButtonName);
                break;
            case RewardStep.ToStore:
                MenuWalk.ToWeapons(game.Host);
                for (var i = 0; i < SmgSlot; i++)
                {
                    MenuWalk.Click(game.Host, WeaponScreenPrefab.NextButtonName);
                    game.Host.StepSeconds(0.5);
                }
                break;
            case RewardStep.WatchForWeapon:
                Watch(game, WeaponScreenPrefab.WatchAdButtonName);
                break;
            case RewardStep.Buy:
                MenuWalk.Click(game.Host, WeaponScreenPrefab.BuyButtonName);
                break;
            case RewardStep.WatchForCoins:
                Watch(game, MenuDialogs.RewardWatchButtonName);
                break;
            case RewardStep.CloseCoins:
                MenuWalk.Click(game.Host, MenuDialogs.RewardCloseButtonName);
                break;
        }
    }

    // A scripted ad plays out without a screen, its reward paid at the end of the next frame.
    static void Watch(ServicesFixture game, string button)
    {
        MenuWalk.Click(game.Host, button);
        game.Host.StepFrames(3);
    }
}
