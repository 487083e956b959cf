/*
 * Checks the small and big banners of ZqAdManager against the local ad network: which unit is
 * asked for, when a view exists and when it is visible. A banner is first loaded, then shown, so
 * the tests step the host past the tuned load time or wait on a condition. HasView and IsVisible
 * are checked apart, since a banner can be loaded and still hidden.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Tests.Services;

public sealed class BannerTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void The_stored_index_picks_the_small_banner_unit_and_one_outside_the_four_makes_none(int index, int? unit)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        // The recorder wraps the fixture's own network, so banners still fill while their unit ids
        // are noted.
        var recorder = new BannerUnitRecorder(game.Network);
        AdServices.Use(recorder);
        ProfileKeys.SmallBannerIndex.Set(index);
        var ads = ZqAdManager.Create();
        game.Host.Step();

        ads.ShowSmallBanner();
        game.Host.StepSeconds(2 * AdServices.Tuning().LoadSeconds);

        // For 4 and -1, just outside the range 0 to 3, the show must ask the network for nothing
        // and leave no view behind.
        if (unit is { } expected)
        {
            Assert.Equal([AdsIDS.SmallBannerUnits[expected]], recorder.BannerUnits);
            Assert.True(ads._smallBanner.IsVisible);
        }
        else
        {
            Assert.Empty(recorder.BannerUnits);
            Assert.False(ads._smallBanner.HasView);
        }
    }

    [Fact]
    public void The_early_load_shows_the_small_banner_and_keeps_the_big_one_hidden_for_its_placements()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var ads = ZqAdManager.Create();
        // Nothing in the test asks for a banner before the first checks, so whatever has loaded by
        // then comes from the manager's own timed load.
        game.Host.StepSeconds(AdTimes.BannersFirstLoad + 2 * AdServices.Tuning().LoadSeconds);

        Assert.True(ads._smallBanner.IsVisible);
        Assert.True(ads._bigBannerScript.HasView);
        Assert.False(ads._bigBannerScript.IsVisible);
        ads.ShowBigBanner();
        Assert.True(ads._bigBannerScript.IsVisible);
    }

    [Fact]
    public void Ads_that_fill_while_the_city_is_still_being_built_come_alive_on_screen()
    {
        using var game = new ServicesFixture(SceneNames.PoliceStation);
        var ads = ZqAdManager.Create();
        game.Host.Step();
        // Both ads are asked for before the city load starts, so that their fills can land while
        // the scene is being built.
        ads._admobInterstitial.LoadAd();
        ads.ShowSmallBanner();
        Bluelight.Kits.SceneLoader.SceneLoader.LoadLevel(SceneNames.MainPlay);
        game.StepUntil("the city to start building", () => game.Host.Runtime.Scenes.isLoading);

        game.StepUntil("the banner to fill during the build", () => ads._smallBanner.IsVisible);
        game.StepUntil("the interstitial to fill", () => ads._admobInterstitial.IsReady);
        // Guards the premise of the test: had the build already ended, the fills would prove
        // nothing about ads arriving during it.
        Assert.True(game.Host.Runtime.Scenes.isLoading);
        ads.ShowAdmobInterstitial();
        game.Host.StepFrames(2);

        Assert.NotNull(game.Host.Runtime.Ui.FindWidget(Bluelight.Kits.Ads.BannerStrip.ObjectName));
        var screen = game.Network.Showing!;
        // The countdown must fall over the next 15 frames, which shows that the ad screen is being
        // updated and not merely present.
        var left = screen.SecondsLeft;
        game.Host.StepFrames(15);
        Assert.True(screen.isActiveAndEnabled && screen.SecondsLeft < left);
        Assert.NotNull(game.Host.Runtime.Ui.FindWidget(Bluelight.Kits.Ads.HouseAdScreen.CallToActionName));
    }

    [Fact]
    public void A_show_before_the_first_load_creates_and_loads_the_view_and_placements_hide_it_again()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        using var log = new LogCapture();
        var ads = ZqAdManager.Create();
        game.Host.Step();

        var placement = new GameObject("TopBannerPlacement");
        // The object is inactive while the component is added, so the placement starts at
        // SetActive(true) with everything in place.
        placement.SetActive(false);
        placement.AddComponent<ShowCenterTopBanner>();
        placement.SetActive(true);
        Assert.Contains("Loading banner ad.", log.Messages);
        // Loading has begun but nothing has been shown yet; the show has to follow by itself once
        // the load completes.
        Assert.DoesNotContain("Showing banner view.", log.Messages);
        game.StepUntil("the small banner to load and show", () => ads._smallBanner.IsVisible);

        placement.SetActive(false);
        Assert.False(ads._smallBanner.IsVisible);
        Assert.Contains("Hiding banner view.", log.Messages);
    }
}
