/*
 * Plays game starts against the rating prompt and checks on which starts it appears, what each
 * answer changes and what reaches the event log and the feedback file. Start runs one game start
 * by building a menu canvas, answering and destroying it, and StartsShown repeats that for a row
 * of starts. The open counter and the effect of an answer pass from one start to the next through
 * the profile values, so the order of starts matters. The last test presses the prompt's buttons
 * by name instead of calling its methods.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Services.Rating;
using Bluelight.Kits.Analytics;
using Bluelight.Kits.Rating;

namespace Bluelight.Game.Tests.Services;

public sealed class RatingPromptTests
{
    /// <summary>
    /// Written out instead of read from RatingSettings, because the lists in Answers are worked out
    /// for 5; the theory asserts that the two agree.
    /// </summary>
    const int Interval = 5;

    // One game start: the menu's prompt comes up, counts the start, and answers (or not).
    static bool Start(ServicesFixture game, Action<RatingPrompt>? answer = null)
    {
        var canvas = UiFactory.CreateCanvas("MenuCanvas");
        var manager = RatingManager.Create(canvas.transform);
        game.Host.Step();
        // Read before the answer runs, so the result tells whether this start brought the prompt
        // up, whatever the answer does to it.
        var shown = manager.rateGame!.IsShowing;
        answer?.Invoke(manager.rateGame);
        EngineObject.Destroy(canvas.gameObject);
        game.Host.Step();
        return shown;
    }

    /// <summary>
    /// Starts count from 1, as the open counter does; only the start numbered answerAt gets the
    /// answer, the others leave the prompt alone.
    /// </summary>
    static int[] StartsShown(ServicesFixture game, int starts, int answerAt, Action<RatingPrompt> answer)
    {
        var shown = new List<int>();
        for (var start = 1; start <= starts; start++)
        {
            if (Start(game, start == answerAt ? answer : null))
                shown.Add(start);
        }
        return [.. shown];
    }

    /// <summary>
    /// The answer falls on start 5, the first showing. "later" silences 6 to 9 and the prompt is
    /// back at 5 + 5 = 10, then stays for 11 and 12 as nobody answers again. Two-star feedback
    /// settles nothing, so its list equals that of "none".
    /// </summary>
    public static TheoryData<string, int[]> Answers => new()
    {
        { "none", [5, 6, 7, 8, 9, 10, 11, 12] },
        { "later", [5, 10, 11, 12] },
        { "store", [5] },
        { "close", [5] },
        { "feedback", [5, 6, 7, 8, 9, 10, 11, 12] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_prompt_shows_from_the_fifth_start_and_each_answer_moves_it_as_it_should(string answer, int[] expected)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        Assert.Equal(Interval, RatingSettings.RemindInterval);
        Action<RatingPrompt> act = answer switch
        {
            "later" => p => p.RateLater(),
            "store" => p => { p.Choose(5); p.Submit(); p.RateInStore(); },
            "close" => p => { p.Choose(5); p.Submit(); p.RateAndClose(); },
            "feedback" => p => { p.Choose(2); p.Submit(); p.RateWithFeedback(); },
            _ => _ => { },
        };

        Assert.Equal(expected, StartsShown(game, 12, answerAt: 5, act));
        // Starts count whether or not the prompt shows, so even "store", with one showing, ends at
        // 12.
        Assert.Equal(12, ProfileKeys.GameOpenCounter.Get());
        Assert.Equal(answer == "store" ? 1 : 0, game.Links.Opened.Count);
    }

    [Fact]
    public void Answers_reach_analytics_with_their_type_and_stars()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)Bluelight.Kits.Consent.ConsentAnswer.Accepted);
        // Four starts are on record before the game runs, so the first Start below counts as the
        // fifth and shows the prompt.
        preferences.SetInt(ProfileKeys.GameOpenCounter.Name, Interval - 1);
        using var game = new ServicesFixture(SceneNames.ZqDerby, preferences);
        FirebaseInit.Create();
        game.Host.Step();

        Assert.True(Start(game, p => p.RateLater()));
        Assert.False(Start(game));
        // RateLater kept the prompt away on the sixth start; setting the reminder back to 0 brings
        // it up on the seventh without playing through the interval.
        ProfileKeys.RemindRating.Set(0);
        Assert.True(Start(game, p => { p.Choose(4); p.Submit(); p.RateAndClose(); }));

        var lines = EventLog.ReadLines(Path.Combine(game.Folder, AnalyticsSettings.EventFile));
        Assert.Contains(lines, l => l.Contains("\"rate_type\":\"Rate later\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"rate_type\":\"Rated and close\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"rate_app\":4", StringComparison.Ordinal));
    }

    [Fact]
    public void The_accept_button_waits_for_a_star_and_a_low_rating_goes_to_feedback_kept_in_the_data_folder()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.GameOpenCounter.Name, Interval - 1);
        using var game = new ServicesFixture(SceneNames.ZqDerby, preferences);
        var canvas = UiFactory.CreateCanvas("MenuCanvas");
        var prompt = RatingManager.Create(canvas.transform).rateGame!;
        game.Host.Step();
        Assert.False(prompt.acceptButton!.interactable);

        game.Click("RateStar2");
        Assert.True(prompt.acceptButton.interactable);
        game.Click(RatingPrompt.SubmitName);
        Assert.True(prompt.feedbackPanel!.activeSelf);
        game.Click(RatingPrompt.FeedbackName);

        var note = Assert.Single(File.ReadAllLines(FeedbackOutbox.PathIn(game.Folder)));
        Assert.Contains("\"rating\":2", note, StringComparison.Ordinal);
        // Feedback does not mark the app as rated, which agrees with the "feedback" row in
        // Answers, where the prompt keeps returning.
        Assert.Equal(0, ProfileKeys.IsAppRated.Get());
    }
}
