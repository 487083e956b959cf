/*
 * Plays the prize wheel in its own scene over a running game, with scripted ads in place of a real
 * network. The constructor creates the ad manager and cancels its timers, OpenWheel loads the
 * wheel scene, and a test then either spins for real or places the wheel at a chosen angle and has
 * it judged. Prizes are checked against the stored coins, and extra spins against the outcome
 * queued on the fake network. An outcome has to be queued before the ad is shown, and the ad must
 * be ready before that. The last tests cover closing, the keyboard, and the pausing and muting of
 * the game behind.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Frontend;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Tests.Services;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Frontend;

public sealed class SpinWheelTests : IDisposable
{
    // The longest spin: 1000 degrees a second slowing by 50 is 20 s of real time.
    const int LongestSpinFrames = 30 * 25;

    readonly ServicesFixture game = new(SceneNames.ZqDerby);
    readonly ZqAdManager ads;

    public SpinWheelTests()
    {
        ads = ZqAdManager.Create();
        // One step lets the manager start up before its scheduled loads are cancelled on the next
        // lines.
        game.Host.Step();
        // The tests load ads when they want to, not on the start-up schedule.
        ads._admobRewardedScript.CancelInvoke();
        ads._admobInterstitial.CancelInvoke();
    }

    SpinWheel Wheel => EngineObject.FindObjectOfType<SpinWheel>()!;

    /// <summary>
    /// The panel is inactive until a prize is won, so the search has to include inactive objects.
    /// </summary>
    SpinWheelRewardPanel Panel => EngineObject.FindObjectOfType<SpinWheelRewardPanel>(includeInactive: true)!;

    /// <summary>
    /// Read from the preference store itself, so a prize that was only shown and not saved would
    /// fail.
    /// </summary>
    int Coins => game.Preferences.GetInt(ProfileKeys.Coins.Name);

    SpinWheel OpenWheel()
    {
        SceneFlow.ShowWheel();
        game.Host.Step();
        Assert.True(SceneManager.IsLoaded(SceneNames.ZqWheelGame));
        return Wheel;
    }

    // The wheel at rest with the pointer at `degrees` from the wheel's own top, judged.
    void StopWithPointerAt(SpinWheel wheel, float degrees)
    {
        // The wheel turning one way moves the pointer the other way relative to it, hence the
        // minus sign: a pointer at 22.5° means a wheel angle of -22.5°.
        wheel.wheel!.angle = -degrees;
        wheel.OnSpinComplete();
    }

    void SpinToThePrize(SpinWheel wheel)
    {
        game.Click(SpinWheelPrefab.WheelButtonName);
        // Waits for the panel rather than a fixed time, since the length of a spin varies.
        game.StepUntil("the prize panel after the spin", () => Panel.gameObject.activeSelf, LongestSpinFrames);
    }

    /// <summary>
    /// Sectors are 45° wide: 22.5, 67.5 and so on are their middles, while 1.3, 43.7 and 358.7 lie
    /// just inside an edge. Angles outside one turn wrap, so 382.5 is 22.5 and pays 100, and -22.5
    /// is 337.5 and pays 2000.
    /// </summary>
    public static TheoryData<float, int> PointerStops() => new()
    {
        { 22.5f, 100 },
        { 1.3f, 100 },
        { 43.7f, 100 },
        { 67.5f, 500 },
        { 112.5f, 250 },
        { 157.5f, 1000 },
        { 202.5f, 150 },
        { 247.5f, 750 },
        { 292.5f, 200 },
        { 337.5f, 2000 },
        { 358.7f, 2000 },
        { 382.5f, 100 },
        { -22.5f, 2000 },
    };

    [Theory]
    [MemberData(nameof(PointerStops))]
    public void The_prize_is_the_sector_under_the_pointer_and_lands_in_coins(float pointerDegrees, int prize)
    {
        var wheel = OpenWheel();
        var before = ProfileKeys.ReadCoins();

        StopWithPointerAt(wheel, pointerDegrees);

        Assert.Equal(prize, wheel.reward);
        Assert.True(Panel.gameObject.activeSelf);
        Assert.Equal(before + prize, Coins);
        Assert.Equal(SpinWheelRewardPanel.RewardMessage(prize), Panel.rewardText!.text);
    }

    [Fact]
    public void A_spin_pays_the_sector_it_stops_on_once_and_taps_during_it_do_nothing()
    {
        // A fixed seed makes the random spin the same on each run.
        GameRandom.Seed(7);
        var wheel = OpenWheel();
        var before = ProfileKeys.ReadCoins();

        wheel.MoveWheel();
        game.Host.StepFrames(10);
        var speed = wheel.currentSpeed;
        // No frame passes between the two readings, so any change in speed could only come from
        // this second tap.
        wheel.MoveWheel();
        Assert.Equal(speed, wheel.currentSpeed);
        Assert.False(wheel.spinWheelTapText!.activeSelf);

        game.StepUntil("the prize panel after the spin", () => Panel.gameObject.activeSelf, LongestSpinFrames);
        var layout = WheelPrizes.Layout();
        // Recomputed from the resting angle, independently of the reward the wheel recorded.
        var under = layout.SectorUnderPointer(wheel.wheel!.angle);
        Assert.True(under >= 0);
        Assert.Equal(layout.Sectors[under].Prize, wheel.reward);
        // Leaves time for a second payment to show up before the coins are compared.
        game.Host.StepFrames(30);
        Assert.Equal(before + wheel.reward, Coins);
    }

    [Fact]
    public void A_stop_on_a_divider_is_nudged_on_to_a_sector_and_paid_once()
    {
        var wheel = OpenWheel();
        var before = ProfileKeys.ReadCoins();

        // Three whole sectors is 135°, the line between the third and the fourth, where no prize
        // can be read.
        StopWithPointerAt(wheel, WheelPrizes.Layout().SectorDegrees * 3f);

        Assert.False(Panel.gameObject.activeSelf);
        Assert.True(wheel.spinning);
        // InRange includes both ends, so the 1 taken off keeps NudgeMax itself out.
        Assert.InRange(wheel.currentSpeed, SpinWheel.NudgeMin, SpinWheel.NudgeMax - 1);
        game.StepUntil("the prize panel after the nudge", () => Panel.gameObject.activeSelf, LongestSpinFrames);
        game.Host.StepFrames(30);
        Assert.True(wheel.reward > 0);
        Assert.Equal(before + wheel.reward, Coins);
    }

    public static TheoryData<AdOutcome, bool> AdOutcomes() => new()
    {
        { AdOutcome.Completed, true },
        { AdOutcome.ClosedEarly, false },
        { AdOutcome.FailedToOpen, false },
    };

    /// <summary>
    /// After the prize the wheel is used up, which isMoved records. A completed ad clears that,
    /// brings back the tap text and hides the panel; the other two outcomes leave the panel up and
    /// grant nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(AdOutcomes))]
    public void The_extra_spin_comes_only_with_a_completed_rewarded_ad(AdOutcome outcome, bool granted)
    {
        var wheel = OpenWheel();
        SpinToThePrize(wheel);
        ads._admobRewardedScript.LoadAd();
        game.StepUntil("a rewarded ad to load", () => ads._admobRewardedScript.IsReady);
        // Queued before the click, because showing the ad takes its outcome from this script.
        game.Network.Script.Enqueue(AdFormat.Rewarded, outcome);

        game.Click(SpinWheelPrefab.WatchAdButtonName);
        // A scripted outcome plays out without a screen, its reward at the end of the next frame.
        game.Host.StepFrames(3);

        Assert.Equal(granted, wheel.watchedRewardedAd);
        Assert.Equal(granted, !wheel.isMoved);
        Assert.Equal(granted, wheel.spinWheelTapText!.activeSelf);
        Assert.Equal(!granted, Panel.gameObject.activeSelf);
    }

    [Fact]
    public void With_no_ad_ready_watch_ad_says_so_and_the_later_reward_grants_one_spin_and_no_more()
    {
        var wheel = OpenWheel();
        SpinToThePrize(wheel);

        // Two taps with no ad ready must grant nothing, and must not leave behind a claim on
        // rewards that outlives the one spin granted below.
        game.Click(SpinWheelPrefab.WatchAdButtonName);
        game.Click(SpinWheelPrefab.WatchAdButtonName);
        Assert.True(wheel.isMoved);
        Assert.Equal(SpinWheelRewardPanel.NotReadyNote, Panel.noteText!.text);

        ShowCompletedRewardedAd(() => game.Click(SpinWheelPrefab.WatchAdButtonName));
        Assert.False(wheel.isMoved);
        Assert.False(Panel.gameObject.activeSelf);

        // The wheel let go of the reward event: another feature's reward leaves the next prize alone.
        SpinToThePrize(wheel);
        // Shown through the manager directly with an empty callback, as another feature would, so
        // the wheel itself has not asked for it.
        ShowCompletedRewardedAd(() => ads.ShowRewardedAd(() => { }, ads));
        Assert.True(wheel.isMoved);
        Assert.True(Panel.gameObject.activeSelf);
    }

    /// <summary>
    /// Requests no load itself, only waits for an ad to become ready. The action passed in decides
    /// who asks for the ad.
    /// </summary>
    void ShowCompletedRewardedAd(Action show)
    {
        game.StepUntil("a rewarded ad to load", () => ads._admobRewardedScript.IsReady);
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
        show();
        game.Host.StepFrames(3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_shows_an_interstitial_unless_a_rewarded_ad_was_watched(bool watched, bool interstitial)
    {
        var wheel = OpenWheel();
        ads._admobInterstitial.LoadAd();
        game.StepUntil("an interstitial to load", () => ads._admobInterstitial.IsReady);
        // Set by hand, so the closing rule is tested without playing a rewarded ad.
        wheel.watchedRewardedAd = watched;

        game.Click(SpinWheelPrefab.CloseButtonName);

        Assert.False(SceneManager.IsLoaded(SceneNames.ZqWheelGame));
        // When nothing is showing, the null format compares as false, which is what the watched
        // case expects.
        Assert.Equal(interstitial, game.Network.Showing?.Format == AdFormat.Interstitial);
    }

    [Fact]
    public void Enter_spins_the_wheel_and_Esc_closes_it_like_its_close_button()
    {
        var wheel = OpenWheel();
        ads._admobInterstitial.LoadAd();
        game.StepUntil("an interstitial to load", () => ads._admobInterstitial.IsReady);

        Press(Key.Enter);
        Assert.True(wheel.spinning);
        // Pressed while the wheel is still spinning, so closing does not have to wait for the
        // stop.
        Press(Key.Escape);

        Assert.False(SceneManager.IsLoaded(SceneNames.ZqWheelGame));
        Assert.Equal(AdFormat.Interstitial, game.Network.Showing?.Format);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so each call is a separate press.
    /// </summary>
    void Press(Key key)
    {
        game.Host.ScriptedInput.SetKey(key, true);
        game.Host.Step();
        game.Host.ScriptedInput.SetKey(key, false);
        game.Host.Step();
    }

    /// <summary>
    /// The second row starts from a game already paused: closing must return to 0, not force the
    /// scale to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void The_game_behind_is_paused_and_silent_while_the_wheel_is_up_and_restored_after(float scaleBefore, float scaleAfter)
    {
        PlayerSettings.Current.Volume.Hear(0.7f);
        AudioListener.volume = 0.7f;
        Time.timeScale = scaleBefore;

        var wheel = OpenWheel();
        var gameTime = Time.time;
        game.Click(SpinWheelPrefab.WheelButtonName);
        game.Host.StepFrames(60);
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));
        // Sixty frames pass without moving game time, yet the angle below must grow, so the wheel
        // has to turn on real time.
        Assert.Equal(gameTime, Time.time);
        Assert.True(wheel.wheel!.angle > 0f);

        wheel.CloseButton();
        // Gives the closing time to finish before the restored values are read.
        game.Host.StepFrames(2);

        Assert.Equal(scaleAfter, Time.timeScale);
        Assert.Equal(0.7f, AudioListener.volume, 4);
    }

    public void Dispose()
    {
        // A test may end with the wheel open or the game paused, and the time scale is static.
        Time.timeScale = 1f;
        game.Dispose();
    }
}
