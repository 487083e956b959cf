/*
 * Follows the start-up ads from the Starter scene by stepping game time to the offsets in AdTimes.
 * The schedule has to outlive that scene: the banner and the app open ad appear when the main menu
 * is already active, and the app open ad is dropped once play has started.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Tests.Services;

public sealed class StartUpAdsTests
{
    [Fact]
    public void Start_up_s_banner_and_app_open_ad_come_after_its_scene_is_gone()
    {
        using var game = new ServicesFixture(SceneNames.Starter);
        // The small banner's view was made by the early load; it is on screen once that load fills.
        game.Host.StepSeconds(AdTimes.StartupSmallBanner + AdServices.Tuning().LoadSeconds);
        Assert.Equal(SceneNames.MainMenu, game.ActiveScene);
        Assert.True(ZqAdManager.Instance!._smallBanner.IsVisible);
        Assert.False(game.Network.Showing.Exists());

        // StepSeconds adds to the time already run, so the first wait is subtracted; the total
        // comes to StartupAppOpen + 0.2, just past the moment the ad is due.
        game.Host.StepSeconds(AdTimes.StartupAppOpen - AdTimes.StartupSmallBanner - AdServices.Tuning().LoadSeconds + 0.2);
        Assert.True(game.Network.Showing.Exists());
        Assert.Equal(Bluelight.Kits.Ads.AdFormat.AppOpen, game.Network.Showing!.Format);
    }

    [Fact]
    public void The_app_open_ad_does_not_stop_a_player_already_on_the_way_into_play()
    {
        using var game = new ServicesFixture(SceneNames.Starter);
        using var log = new LogCapture();
        game.Host.StepSeconds(AdTimes.StartupSmallBanner);
        // Play starts between the two offsets, while the app open ad is still to come.
        SceneFlow.StartGame();
        game.Host.StepSeconds(AdTimes.StartupAppOpen - AdTimes.StartupSmallBanner + 0.2);

        Assert.Equal(SceneNames.PoliceStation, game.ActiveScene);
        Assert.False(game.Network.Showing.Exists());
        Assert.Contains("App open ad skipped: play has started.", log.Messages);
    }
}
