/*
 * Plays house ads inside a running game and checks what they do to it: time and sound stop, a
 * countdown runs in real time, rewards are paid and the game gets its settings back. Load fetches
 * an ad from the fixture's network and logs its opened and closed events; the test then shows it
 * and reaches the screen through Network.Showing. Lengths and closing times are read from the ad
 * tuning, so the tests follow changes to it.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Tests.Services;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Kits.Ads;

public sealed class HouseAdScreenTests : IDisposable
{
    readonly ServicesFixture game = new(SceneNames.ZqDerby);
    readonly List<string> events = [];
    IFullScreenAd? ad;

    /// <summary>
    /// Loading answers through a callback, so the game is stepped until the ad field is filled. A
    /// test that loads a second ad must set the field to null first; otherwise the wait can end at
    /// once with the earlier ad, which would then log its events twice.
    /// </summary>
    IFullScreenAd Load(AdFormat format)
    {
        game.Network.LoadFullScreen(format, "unit", (loaded, _) => ad = loaded);
        game.StepUntil("the ad to load", () => ad is not null);
        ad!.Opened += () => events.Add("opened");
        ad.Closed += () => events.Add("closed");
        return ad;
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void The_ad_freezes_and_mutes_the_game_while_its_countdown_runs_in_real_time(AdFormat format)
    {
        // Values other than 1 make the restore visible: the game must get back 0.5 and 0.8, not
        // defaults.
        Time.timeScale = 0.5f;
        AudioListener.volume = 0.8f;
        var shown = Load(format);
        var timing = AdServices.Tuning().TimingOf(format);
        var rewards = 0;

        shown.Show(_ => rewards++);
        game.Host.Step();
        var screen = game.Network.Showing!;
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));
        var gameTime = Time.time;
        var left = screen.SecondsLeft;

        // About a second of frames: the countdown falls by 0.9 to 1.1 while Time.time does not
        // move, so it does not run on game time.
        game.Host.StepFrames(30);
        Assert.Equal(gameTime, Time.time);
        Assert.InRange(left - screen.SecondsLeft, 0.9f, 1.1f);
        Assert.Equal(timing.ClosableAfterSeconds <= 1f, screen.CanClose);

        game.StepUntil("the countdown to end", () => screen.SecondsLeft <= 0f, game.FramesFor(timing.Seconds + 1));
        game.Host.Step();
        // Counted before the close button is clicked, so the reward comes from the countdown
        // ending and not from closing.
        Assert.Equal(format == AdFormat.Rewarded ? 1 : 0, rewards);
        game.Click(HouseAdScreen.CloseButtonName);

        Assert.False(screen.Exists());
        Assert.Equal((0.5f, 0.8f), (Time.timeScale, AudioListener.volume));
        Assert.Equal(["opened", "closed"], events);
    }

    [Fact]
    public void Closing_a_rewarded_ad_early_pays_nothing_and_an_interstitial_cannot_be_closed_before_its_time()
    {
        var rewarded = Load(AdFormat.Rewarded);
        var rewards = 0;
        rewarded.Show(_ => rewards++);
        game.Host.StepFrames(10);
        game.Click(HouseAdScreen.CloseButtonName);
        // Runs on for the ad's whole length, so a payment that arrived late, after the early
        // close, would be caught too.
        game.Host.StepSeconds(AdServices.Tuning().Rewarded.Seconds);
        Assert.Equal(0, rewards);
        Assert.Equal(["opened", "closed"], events);

        ad = null;
        events.Clear();
        var interstitial = Load(AdFormat.Interstitial);
        interstitial.Show();
        game.Host.StepFrames(10);
        // Close is called directly and refused: the screen is still there and no closed event is
        // logged.
        game.Network.Showing!.Close();
        Assert.True(game.Network.Showing.Exists());
        Assert.Equal(["opened"], events);
    }

    [Fact]
    public void Closing_between_frames_gives_the_game_back_its_time_scale_for_good()
    {
        Load(AdFormat.AppOpen).Show();
        game.StepUntil("the app-open ad to become closable", () => game.Network.Showing!.CanClose);

        // Closes outside a step, then runs three frames, so that a screen update after the close
        // would show up as a time scale frozen at 0 again.
        game.Network.Showing!.Close();
        game.Host.StepFrames(3);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.Network.Showing.Exists());
    }

    [Fact]
    public void A_second_ad_while_one_is_up_fails_to_open_and_the_game_still_resumes()
    {
        var first = Load(AdFormat.AppOpen);
        ad = null;
        var second = Load(AdFormat.Interstitial);
        AdError? refused = null;
        second.FailedToOpen += e => refused = e;

        // Both are loaded beforehand, so the second is turned down for the screen being taken and
        // not for want of an ad. The time scale of 1 at the end shows that the refusal did not
        // disturb the first ad's resume.
        first.Show();
        second.Show();
        game.Host.Step();
        Assert.NotNull(refused);

        game.StepUntil("the app-open ad to become closable", () => game.Network.Showing!.CanClose);
        game.Click(HouseAdScreen.CloseButtonName);
        Assert.Equal(1f, Time.timeScale);
    }

    // With no one to press the button (a headless run), the ad goes when its countdown ends, and pays as if watched.
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void An_ad_that_closes_when_done_gives_the_game_back_after_its_length(AdFormat format)
    {
        HouseAdScreen.ClosesWhenDone = true;
        var shown = Load(format);
        var seconds = AdServices.Tuning().TimingOf(format).Seconds;
        var rewards = 0;

        shown.Show(_ => rewards++);
        // Brackets the end of the ad: still up two frames before its length is over, gone by two
        // frames after it.
        game.Host.StepFrames(game.FramesFor(seconds) - 2);
        Assert.True(game.Network.Showing.Exists());
        game.Host.StepFrames(4);

        Assert.False(game.Network.Showing.Exists());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(format == AdFormat.Rewarded ? 1 : 0, rewards);
        Assert.Equal(["opened", "closed"], events);
    }

    public void Dispose() => game.Dispose();
}
