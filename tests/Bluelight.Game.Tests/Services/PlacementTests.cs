/*
 * Checks the components that bring up ads from a place in the interface: the ad notice, the big
 * banner, the start-up banner and the native panel. Most are built on an inactive object that is
 * then activated, since activation is what sets them going and deactivation hides or cancels them.
 * Their timing is the main point, so each test steps the host across the moment it is about.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Tests.Services;

public sealed class PlacementTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ad_notice_counts_down_in_game_seconds_then_brings_its_ad_when_there_is_a_network(bool online)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby, online: online);
        var canvas = UiFactory.CreateCanvas("Dialogs");
        var notice = UiFactory.CreateChild(canvas.transform, "AdNotice");
        notice.SetActive(false);
        var dialog = notice.AddComponent<MAdDialog>();
        dialog.adText = UiFactory.CreateLabel(notice.transform, "AdNoticeText", "", 30f, Color.White);
        var loading = UiFactory.CreateChild(canvas.transform, "AdsLoading");
        loading.SetActive(false);
        dialog.adsLoading = loading;

        notice.SetActive(true);
        Assert.Equal("AD SHOWING IN <color=red>5</color>", dialog.adText.text);
        // Just over two seconds take the count from 5 to 3; the extra 0.05 keeps the check off the
        // exact tick.
        game.Host.StepSeconds(2.05);
        Assert.Equal("AD SHOWING IN <color=red>3</color>", dialog.adText.text);
        // The total is now 5.15 seconds, past the end of the five-second count.
        game.Host.StepSeconds(3.1);

        Assert.False(notice.activeSelf);
        Assert.Equal(online, loading.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_big_banner_placement_shows_on_real_time_over_a_paused_menu_and_hides_when_it_goes()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var ads = ZqAdManager.Create();
        game.Host.Step();
        // With the time scale at 0, a wait in game seconds would never end, so the banner can
        // appear only if its delay runs on real time.
        Time.timeScale = 0f;
        var menu = new GameObject("PauseMenu");
        menu.SetActive(false);
        menu.AddComponent<ShowBigBanner>();

        menu.SetActive(true);
        game.StepUntil("the big banner to show while the game is paused", () => ads._bigBannerScript.IsVisible);
        menu.SetActive(false);
        Assert.False(ads._bigBannerScript.IsVisible);
    }

    [Fact]
    public void A_start_up_banner_that_is_gone_before_its_time_never_shows()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        using var log = new LogCapture();
        var ads = ZqAdManager.Create();
        game.Host.Step();
        // Drops the manager's own pending calls. Its early load would otherwise create a big
        // banner view and spoil the check that none exists.
        ads.CancelInvoke();
        var screen = new GameObject("StartupScreen");
        screen.SetActive(false);
        screen.AddComponent<StartupBB>();
        screen.SetActive(true);
        game.Host.StepSeconds(1);

        screen.SetActive(false);
        // Waits out the whole start-up delay and twice the load time, so a request that outlived
        // its screen would have shown up by now.
        game.Host.StepSeconds(AdTimes.StartupBigBanner + 2 * AdServices.Tuning().LoadSeconds);

        Assert.False(ads._bigBannerScript.HasView);
        Assert.DoesNotContain("Loading banner ad.", log.Messages);
    }

    [Fact]
    public void A_native_panel_fills_its_labels_and_asks_again_a_minute_later()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var panel = UiFactory.CreateCanvas("Menu").gameObject.AddComponent<NativeAdPanel>();
        panel.headline = UiFactory.CreateLabel(panel.transform, "Headline", "", 20f, Color.White);
        game.StepUntil("a native ad to fill the panel", () => panel.Shown is not null);
        var first = panel.Shown;
        Assert.Equal(first!.Headline, panel.headline.text);

        game.Host.StepSeconds(AdTimes.NativeRefresh + 2 * AdServices.Tuning().LoadSeconds);
        // Compares the ad objects and not their text, so a new ad with the same headline still
        // counts as a refresh.
        Assert.NotSame(first, panel.Shown);
    }
}
