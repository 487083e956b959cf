/*
 * Plays the station and the city with the local ad network and checks the ads that play itself
 * brings up. Leaving the station and opening the city menu must each show an interstitial, which
 * is why AdsReady first waits for one to be loaded. The last test follows a spin wheel break from
 * the tick that starts it to the world's return.
 */
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Quality;
using Bluelight.Game.Frontend;
using Bluelight.Game.Hud;
using Bluelight.Game.Police.Station;
using Bluelight.Game.Scenes;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Services;

/// <summary>The ads the station and the city ask for as they are played, with the local ad network.</summary>
public sealed class PlayAdCallsTests
{
    /// <summary>
    /// The name of the widget that is clicked to leave the station.
    /// </summary>
    const string ExitButton = "ExitStationButton";

    // The ad manager is up and has its first interstitial ready.
    static ZqAdManager AdsReady(ServicesFixture game)
    {
        var ads = ZqAdManager.Create();
        game.StepUntil("an interstitial ready", () => ads._admobInterstitial.IsReady, 30 * 30);
        return ads;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheStationHintsTheWayOutOnTheFirstVisitOnlyShowsTheSmallBannerAndAnInterstitialOnLeaving(bool visitedBefore, bool hint)
    {
        var profile = new MemoryPreferenceStore();
        // The marker must be in the profile before the fixture starts, so that the station finds
        // an earlier visit when it loads.
        if (visitedBefore)
            profile.SetInt(ProfileKeys.PoliceStation.Name, ProfileMarkers.Visited);
        using var game = new ServicesFixture(SceneNames.PoliceStation, profile);
        var ads = AdsReady(game);
        // The station is loaded again once an interstitial is ready, so the hint's timing starts
        // afresh. The first load does not use up the first visit, since the hint is still expected
        // here.
        SceneManager.LoadScene(SceneNames.PoliceStation);
        game.Host.StepFrames(2);
        var exit = EngineObject.FindObjectsOfType<PoliceStationExit>().Single();
        var hintObject = exit.hint!;
        Assert.Equal(StationHud.HintName, hintObject.name);

        game.Host.StepSeconds(2.5);
        Assert.Equal(hint, hintObject.activeInHierarchy);
        // At 2.5 seconds a first visit shows the hint; by 5.5 seconds it must be gone in both
        // cases.
        game.Host.StepSeconds(3);
        Assert.False(hintObject.activeInHierarchy);
        game.StepUntil("the small banner", () => ads._smallBanner.IsVisible, 10 * 30);
        game.Host.Step();
        var banner = GameObject.Find(BannerStrip.ObjectName)!.GetComponent<RectTransform>()!.screenRect;
        var volume = GameObject.Find(SimpleVolumePanelPrefab.PanelName)!.GetComponent<RectTransform>()!.screenRect;
        // The rectangles are clear of each other if any one of these separations holds, and edges
        // that just touch are allowed.
        Assert.True(banner.yMax <= volume.y || banner.xMax <= volume.x || volume.xMax <= banner.x, $"the banner at {banner} covers the volume bar at {volume}");

        // The exit button, as the doorway shows it: leaving by it asks for the visit's interstitial.
        exit.exitButton!.SetActive(true);
        game.Click(ExitButton);
        Assert.True(game.Network.Showing is { IsAlive: true }, "no interstitial came up");
        // Leaving is what must record the visit, so that the next one gives no hint.
        Assert.True(ProfileKeys.PoliceStation.IsPresent);
    }

    [Fact]
    public void OpeningTheCityMenuAsksForAnInterstitialAndTheMenuIsStillPausedOnceItCloses()
    {
        using var game = new ServicesFixture(SceneNames.MainPlay);
        game.StepUntil("the city", () => game.ActiveScene == SceneNames.MainPlay && TessikController.manager.Exists(), 600);
        AdsReady(game);

        game.Tap(Key.Escape);

        // The ad is held in a local so that this same object can be checked as dead after it
        // closes.
        var ad = game.Network.Showing;
        Assert.True(ad is { IsAlive: true }, "no interstitial came up");
        // The close button is clicked only once the ad allows closing.
        game.StepUntil("the interstitial can be closed", () => ad!.CanClose, 30 * 30);
        game.Click(HouseAdScreen.CloseButtonName);
        game.Host.Step();
        Assert.False(ad!.IsAlive);
        // The menu's pause must outlast the ad. If closing the ad restored the time scale, the
        // city would run on behind the open menu.
        Assert.Equal(0f, game.Runtime.Clock.timeScale);
        Assert.False(game.Runtime.Input.cursorLocked);
        Assert.NotNull(game.Runtime.Ui.FindWidget("ResumeButton"));
    }

    [Fact]
    public void TheAdBreakHidesTheWorldThroughEveryModesCameraAndTheHudThenGivesThemBack()
    {
        // A returning player: no first-play mission holds the break back.
        var profile = new MemoryPreferenceStore();
        profile.SetInt(ProfileKeys.IntroMission.Name, ProfileMarkers.One);
        using var game = new ServicesFixture(SceneNames.MainPlay, profile);
        game.StepUntil("the city", () => game.ActiveScene == SceneNames.MainPlay && TessikController.manager.Exists(), 600);
        ZqAdManager.Create();
        game.Host.Step();
        var city = TessikController.manager!;
        var cameras = city.GetComponent<GameplayPerformance>()!.allCamera;
        // There must be several cameras, or the tag check below would say little about the
        // different modes.
        Assert.True(cameras.Count > 1);
        Assert.All(cameras, camera => Assert.Equal(AdBreak.MainCameraTag, camera.gameObject.tag));
        // Only the current mode's camera is followed through the break; the tag check above covers
        // the others.
        var drawing = city.CurrentModeCamera()!.GetComponent<Camera>()!;
        var hud = GameObject.Find(CityHud.CanvasName)!.GetComponent<Canvas>()!;
        Assert.Equal(AdBreak.MainCanvasTag, hud.gameObject.tag);

        // Puts the count at its limit, so the single tick below starts the break without playing
        // up to it.
        MGameManager.Instance.adTime = MGameManager.Instance.maxAdTime;
        AdBreak.OnCityTick();
        game.Host.Step();
        Assert.Equal(AdBreak.HiddenFarClip, drawing.farClipPlane);
        Assert.False(hud.enabled);

        game.StepUntil("the wheel", () => SceneManager.IsLoaded(SceneNames.ZqWheelGame), 60);
        SceneFlow.CloseWheel();
        game.Host.StepFrames(3);
        // The far clip must return to the city view's own distance, and the HUD must be drawn
        // again.
        Assert.Equal(CityView.FarClip, drawing.farClipPlane);
        Assert.True(hud.enabled);
    }
}
