/*
 * Checks the static reward event of ZqAdManager: who hears it, how often, and how the rewarded ad
 * loads again after a show. Each test loads an ad, queues the outcome on the local ad network,
 * shows the ad and steps a few frames so that the outcome arrives. First and Second are the
 * subscribers and only count their calls. The event outlives a test, so Dispose takes the handlers
 * off again.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Services;

public sealed class RewardEventTests : IDisposable
{
    readonly ServicesFixture game = new(SceneNames.ZqDerby);
    readonly ZqAdManager ads;
    /// <summary>
    /// xUnit makes a new instance for each test case, so both counters start at 0.
    /// </summary>
    int first;
    int second;

    public RewardEventTests()
    {
        ads = ZqAdManager.Create();
        game.Host.Step();
        // The tests load when they want to, not on the start-up schedule.
        ads._admobRewardedScript.CancelInvoke();
    }

    void First() => first++;

    void Second() => second++;

    /// <summary>
    /// Loading takes game time, so frames are stepped until the ad reports ready; a show before
    /// that would only start a load.
    /// </summary>
    void LoadRewarded()
    {
        ads._admobRewardedScript.LoadAd();
        game.StepUntil(() => ads._admobRewardedScript.IsReady, "a rewarded ad loads");
    }

    public static TheoryData<AdOutcome, int> Outcomes => new()
    {
        { AdOutcome.Completed, 1 },
        { AdOutcome.ClosedEarly, 0 },
        { AdOutcome.FailedToOpen, 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_subscriber_hears_each_earned_reward_once(AdOutcome outcome, int expected)
    {
        ZqAdManager.OnRewardedAdCompleteEvent += First;
        ZqAdManager.OnRewardedAdCompleteEvent += Second;
        LoadRewarded();
        // Queued before the show, because the network takes the result of the show from this
        // script.
        game.Network.Script.Enqueue(AdFormat.Rewarded, outcome);

        ads.ShowAdmobRewardedAd();
        game.Host.StepFrames(3);

        Assert.Equal((expected, expected), (first, second));
    }

    [Fact]
    public void With_nothing_loaded_a_show_only_loads_and_the_later_show_pays_once()
    {
        using var log = new LogCapture();
        ZqAdManager.OnRewardedAdCompleteEvent += First;

        // No outcome is queued yet, since this call has no ad to show and ends as a load request.
        ads.ShowAdmobRewardedAd();
        game.Host.StepFrames(3);
        Assert.Equal(0, first);
        Assert.Contains("ShowAdmobRewardedAd.LoadAd", log.Messages);

        game.StepUntil(() => ads._admobRewardedScript.IsReady, "the requested load completes");
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
        ads.ShowAdmobRewardedAd();
        game.Host.StepFrames(3);

        Assert.Equal(1, first);
        Assert.Contains("Rewarded Ad Completed", log.Messages);
    }

    [Fact]
    public void A_handler_subscribed_twice_is_called_twice_and_one_unsubscribe_takes_one_away()
    {
        ZqAdManager.OnRewardedAdCompleteEvent += First;
        ZqAdManager.OnRewardedAdCompleteEvent += First;
        LoadRewarded();
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
        ads.ShowAdmobRewardedAd();
        game.Host.StepFrames(3);
        Assert.Equal(2, first);

        // One of the two subscriptions goes and one stays, so the next reward adds a single call:
        // 2 + 1 = 3.
        ZqAdManager.OnRewardedAdCompleteEvent -= First;
        // A close loads the next one at once.
        game.StepUntil(() => ads._admobRewardedScript.IsReady, "the next rewarded ad loads after the close");
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
        ads.ShowAdmobRewardedAd();
        game.Host.StepFrames(3);
        Assert.Equal(3, first);
    }

    [Fact]
    public void A_failed_show_loads_again_three_seconds_later()
    {
        using var log = new LogCapture();
        LoadRewarded();
        game.Network.Script.Enqueue(AdFormat.Rewarded, AdOutcome.FailedToOpen);
        ads.ShowAdmobRewardedAd();
        game.Host.StepFrames(2);
        Assert.Contains(log.Errors, e => e.StartsWith("Rewarded ad failed to open full screen content with error : ", StringComparison.Ordinal));
        // The log has been captured since before the first load, so that load is in this count and
        // only the difference matters below.
        var loadsBefore = log.Messages.Count(m => m == "Loading rewarded ad.");

        // The two steps bracket the delay: with three seconds, nothing has loaded after 2.8 and
        // exactly one load has begun by 3.2.
        game.Host.StepSeconds(AdTimes.RetryAfterShowFailure - 0.2);
        Assert.Equal(loadsBefore, log.Messages.Count(m => m == "Loading rewarded ad."));
        game.Host.StepSeconds(0.4);
        Assert.Equal(loadsBefore + 1, log.Messages.Count(m => m == "Loading rewarded ad."));
    }

    public void Dispose()
    {
        // First comes off twice because one test adds it twice and may fail before its own
        // unsubscribe. Removing a handler that is not subscribed does nothing, so this suits the
        // other tests too.
        ZqAdManager.OnRewardedAdCompleteEvent -= First;
        ZqAdManager.OnRewardedAdCompleteEvent -= First;
        ZqAdManager.OnRewardedAdCompleteEvent -= Second;
        game.Dispose();
    }
}
