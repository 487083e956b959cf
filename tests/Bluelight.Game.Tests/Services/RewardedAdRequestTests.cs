/*
 * Checks that a rewarded ad pays only the request that asked for it, and only when the ad is
 * completed while the request and its owner still stand. A request comes from ShowRewardedAd with
 * a callback and an owning behaviour, here the asker. The reward arrives in later frames, not
 * inside that call, which leaves a gap in which a test can cancel the request or switch the owner
 * off. First and Second are the callbacks of different requests.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Services;

public sealed class RewardedAdRequestTests : IDisposable
{
    readonly ServicesFixture game = new(SceneNames.ZqDerby);
    readonly ZqAdManager ads;
    // Whoever asks for the ad; any behaviour of the scene will do.
    readonly AudioSource asker;
    /// <summary>
    /// Two counters, so that a reward paid to the wrong request shows up as well as one not paid at
    /// all.
    /// </summary>
    int first;
    int second;

    public RewardedAdRequestTests()
    {
        ads = ZqAdManager.Create();
        asker = new GameObject("Asker").AddComponent<AudioSource>();
        game.Host.Step();
        // The tests load when they want to, not on the start-up schedule.
        ads._admobRewardedScript.CancelInvoke();
    }

    void First() => first++;

    void Second() => second++;

    void LoadRewarded()
    {
        ads._admobRewardedScript.LoadAd();
        game.StepUntil("a rewarded ad to load", () => ads._admobRewardedScript.IsReady);
    }

    /// <summary>
    /// Needs a loaded ad. The outcome is queued before the ask, and the request is returned after
    /// three frames, when its state already reflects that outcome.
    /// </summary>
    RewardedAdRequest Show(AdOutcome outcome, Action paid)
    {
        game.Network.Script.Enqueue(AdFormat.Rewarded, outcome);
        var request = ads.ShowRewardedAd(paid, asker);
        game.Host.StepFrames(3);
        return request;
    }

    [Fact]
    public void Asking_with_no_ad_ready_says_so_and_loads_one()
    {
        var request = ads.ShowRewardedAd(First, asker);

        // The request ends at once instead of waiting for the load, so the ad that arrives later
        // does not pay it.
        Assert.False(request.IsPending);
        Assert.Equal(ZqAdManager.NoAdReadyText, Bluelight.Game.Ui.ScreenNotice.Showing);
        // The ask itself must have started this load: the constructor cancelled the scheduled one
        // and the test calls no LoadAd.
        game.StepUntil("the ad asked for to load", () => ads._admobRewardedScript.IsReady);
        Assert.Equal(0, first);
    }

    public static TheoryData<AdOutcome, int> Outcomes => new()
    {
        { AdOutcome.Completed, 1 },
        { AdOutcome.ClosedEarly, 0 },
        { AdOutcome.FailedToOpen, 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Only_the_request_that_asked_for_the_ad_is_paid_and_only_for_a_completed_one(AdOutcome outcome, int expected)
    {
        LoadRewarded();
        var request = Show(outcome, First);

        Assert.Equal(expected, first);
        // Only payment ends the request here: after ClosedEarly or FailedToOpen it is still
        // pending. That makes the second show below a real test, as an unpaid request is around
        // when another one earns its reward.
        Assert.Equal(expected == 0, request.IsPending);

        // After a failed show the reload comes only after the retry delay, so this wait has to
        // cover that delay as well as the load.
        game.StepUntil("the next rewarded ad to load", () => ads._admobRewardedScript.IsReady, 900);
        Show(AdOutcome.Completed, Second);
        // For Completed this is (1, 1), for the other outcomes (0, 1): the second reward never
        // reaches First.
        Assert.Equal((expected, 1), (first, second));
    }

    [Fact]
    public void With_nothing_loaded_a_show_only_loads_and_the_later_show_pays_only_its_own_request()
    {
        using var log = new LogCapture();

        var early = ads.ShowRewardedAd(First, asker);
        Assert.False(early.IsPending);
        game.Host.StepFrames(3);
        Assert.Contains("ShowAdmobRewardedAd.LoadAd", log.Messages);

        game.StepUntil("the requested load to complete", () => ads._admobRewardedScript.IsReady);
        Show(AdOutcome.Completed, Second);

        Assert.Equal((0, 1), (first, second));
        Assert.Contains("Rewarded Ad Completed", log.Messages);
    }

    /// <summary>
    /// The text only names the case. Deactivating the owner's object and disabling just the
    /// component are separate cases, and in both the owner still exists.
    /// </summary>
    public static TheoryData<string, Action<RewardedAdRequest, AudioSource>> Dropped => new()
    {
        { "cancelled", (request, _) => request.Cancel() },
        { "owner deactivated", (_, owner) => owner.gameObject.SetActive(false) },
        { "owner switched off", (_, owner) => owner.enabled = false },
    };

    [Theory]
    [MemberData(nameof(Dropped))]
    public void A_request_cancelled_or_left_by_its_owner_before_the_reward_is_not_paid(string _, Action<RewardedAdRequest, AudioSource> drop)
    {
        LoadRewarded();
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
        // Show is not used here because it steps the frames itself; the drop has to fall between
        // the ask and the reward.
        var request = ads.ShowRewardedAd(First, asker);
        drop(request, asker);
        game.Host.StepFrames(3);

        Assert.Equal(0, first);
        Assert.False(request.IsPending);
    }

    [Fact]
    public void A_request_whose_owner_is_gone_is_not_paid()
    {
        LoadRewarded();
        EngineObject.Destroy(asker.gameObject);
        // The frame lets the destruction finish before the ask; the asker field still holds a
        // reference to the destroyed component, and that is what Show passes as owner.
        game.Host.Step();

        Show(AdOutcome.Completed, First);

        Assert.Equal(0, first);
    }

    [Fact]
    public void A_failed_show_loads_again_three_seconds_later()
    {
        using var log = new LogCapture();
        LoadRewarded();
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.FailedToOpen);
        ads.ShowRewardedAd(First, asker);
        game.Host.StepFrames(2);
        Assert.Contains(log.Warnings, e => e.StartsWith("Rewarded ad failed to open full screen content with error : ", StringComparison.Ordinal));
        var loadsBefore = log.Messages.Count(m => m == "Loading rewarded ad.");

        // Stops 0.2 seconds short of the delay, then goes 0.2 past it, so both an early and a late
        // reload fail the test.
        game.Host.StepSeconds(AdTimes.RetryAfterShowFailure - 0.2);
        Assert.Equal(loadsBefore, log.Messages.Count(m => m == "Loading rewarded ad."));
        game.Host.StepSeconds(0.4);
        Assert.Equal(loadsBefore + 1, log.Messages.Count(m => m == "Loading rewarded ad."));
    }

    public void Dispose() => game.Dispose();
}
