using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Analytics;
using Bluelight.Kits.Rating;

namespace Bluelight.Game.Services.Rating;

/// <summary>Counts game starts and hands the count to the rating prompt, whose answers it reports to analytics.</summary>
public sealed class RatingManager : Behaviour
{
    public RatingPrompt? rateGame;

    public int gameOpenCounter { get; private set; }

    /// <summary>The prompt on <paramref name="parent"/> (a menu canvas) with its manager.</summary>
    public static RatingManager Create(Transform parent)
    {
        var prompt = RatingPrompt.Build(parent, RatingPromptLook.Look, "Enjoying Bluelight? Rate it!");
        prompt.remindRating = RatingSettings.RemindInterval;
        prompt.remindKey = ProfileKeys.RemindRating.Name;
        prompt.ratedKey = ProfileKeys.IsAppRated.Name;
        prompt.storeLink = GameSettings.Current.AppStorePage;
        prompt.sendFeedback = stars => FeedbackOutbox.Save(stars);
        var manager = prompt.gameObject.AddComponent<RatingManager>();
        manager.rateGame = prompt;
        return manager;
    }

    protected override void OnDestroy()
    {
        if (rateGame is not null)
            rateGame.Answered -= Report;
    }

    protected override void Start()
    {
        // The prompt is set after the manager is made, so it is listened to from here on.
        if (rateGame is not null)
            rateGame.Answered += Report;
        gameOpenCounter = ProfileKeys.GameOpenCounter.Get() + 1;
        ProfileKeys.GameOpenCounter.Set(gameOpenCounter);
        rateGame?.Init(gameOpenCounter);
    }

    void Report(RatingAnswer answer)
    {
        if (answer != RatingAnswer.RateLater && rateGame is not null)
            AnalyticsManager.ReportRateApp(rateGame.rating);
        AnalyticsManager.ReportRateType(TypeOf(answer));
    }

    public static string TypeOf(RatingAnswer answer) => answer switch
    {
        RatingAnswer.RateLater => "Rate later",
        RatingAnswer.RatedAndOpenStore => "Rated and open Google Play",
        RatingAnswer.RatedAndClose => "Rated and close",
        _ => "Rated and send Feedback",
    };
}
