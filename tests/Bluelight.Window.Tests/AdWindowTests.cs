/*
 * Plays the city in a real window, shows each kind of ad by hand and checks both the game's state
 * and the pixels of a screenshot. A full-screen ad must stop game time and mute the sound while it
 * is up, and give both back once closed; the banners only have to be seen in their corners. The ad
 * services and the connectivity probe are static and outlive the host, so the test sets them
 * before the game starts and Dispose clears them.
 */
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Web;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the shared window serves one test
/// at a time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    // The countdowns run in real time: capped frames keep the waits the same on any machine.
    const int FrameCap = 30;
    /// <summary>
    /// At 30 frames a second, 900 frames let a wait last about 30 seconds before it fails.
    /// </summary>
    const int MaxFrames = 900;
    const int ColourTolerance = 40;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-ads");

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a data folder of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-ads-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Ads_show_over_the_frozen_muted_city_and_banners_sit_in_their_corners()
    {
        MGameManager.StartNewRun();
        AdServices.Use(null);
        AppOpenAdManager.Forget();
        // Answered here rather than measured, so the result does not hang on the machine's
        // network.
        Connectivity.Probe = () => true;
        Directory.CreateDirectory(shots);
        var preferences = new MemoryPreferenceStore();
        // The city's opening film was seen on an earlier run.
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        using var game = new SceneTest(preferences, folder, window.Backend(fpsOverride: FrameCap, steady: true));
        var host = game.Host;
        TessikController.quietLogs = false;
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        host.StepFrames(10);
        var ads = ZqAdManager.Create();
        host.Step();
        // Shown by hand below, not on the start-up schedule.
        ads.CancelInvoke();
        // Cancelled after a frame has run: a cancel placed before it would miss whatever that
        // frame scheduled.
        ads._admobInterstitial.CancelInvoke();
        ads._admobRewardedScript.CancelInvoke();

        ads._admobInterstitial.LoadAd();
        ads._admobRewardedScript.LoadAd();
        // Both ads are loaded before the loop, so neither pass has to wait for its ad.
        Assert.True(host.StepUntil(() => ads._admobInterstitial.IsReady && ads._admobRewardedScript.IsReady, MaxFrames));

        foreach (var (name, show) in new (string, Action)[] { ("interstitial", ads.ShowAdmobInterstitial), ("rewarded", () => ads.ShowRewardedAd(() => { }, ads)) })
        {
            // Read before the ad opens; the same value 60 frames later shows that game time stood
            // still.
            var gameTime = Time.time;
            show();
            host.StepFrames(FrameCap * 2);
            var screen = AdServices.Local!.Showing!;
            Assert.True(screen.Exists());
            Assert.Equal(gameTime, Time.time);
            Assert.Equal(0f, AudioListener.volume);
            // The 60 frames take about 2 seconds at the cap, so at least 1.5 must be off the
            // countdown, leaving half a second of slack. The lower bound shows that it is still
            // running.
            Assert.InRange(screen.SecondsLeft, 0.1f, AdServices.Tuning().TimingOf(screen.Format).Seconds - 1.5f);
            var path = Path.Combine(shots, $"ad-{name}.png");
            host.RequestScreenshot(path);
            host.Step();
            using (var shot = new Screenshot(path))
            {
                // Sample points are in reference canvas units. In a shot twice the reference width
                // the scale is 2, and the badge is read at (178, 188).
                var scale = shot.Width / Engine.UI.Canvas.ReferenceWidth;
                // The yellow "Ad" badge in the top-left corner and the yellow call to action on the right.
                Assert.True(Screenshot.Near(shot.At(89 * scale, 94 * scale), HouseAdLook.Highlight, ColourTolerance), $"{name}: no badge");
                Assert.True(Screenshot.Near(shot.At(940 * scale, 500 * scale), HouseAdLook.Highlight, ColourTolerance), $"{name}: no call to action");
            }
            output.WriteLine($"{name}: {path}, {screen.SecondsLeft:0.0} s left");
            Assert.True(host.StepUntil(() => screen.CanClose && screen.SecondsLeft <= 0f, MaxFrames));
            screen.Close();
            host.StepFrames(2);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(1f, AudioListener.volume);
        }

        ads.ShowSmallBanner();
        ads.ShowBigBanner();
        Assert.True(host.StepUntil(() => ads._smallBanner.IsVisible && ads._bigBannerScript.IsVisible, MaxFrames));
        host.StepFrames(3);
        var banners = Path.Combine(shots, "ad-banners.png");
        host.RequestScreenshot(banners);
        host.Step();
        using (var shot = new Screenshot(banners))
        {
            // Offsets from the right and bottom edges are scaled before they are taken from the
            // shot's size, so the points stay with their corners.
            var scale = shot.Width / Engine.UI.Canvas.ReferenceWidth;
            // The left ends of the play pills: the standard banner's at the top right, the rectangle's at the bottom left.
            Assert.True(Screenshot.Near(shot.At(shot.Width - 108 * scale, 37 * scale), HouseAdLook.Highlight, ColourTolerance), "no small banner");
            Assert.True(Screenshot.Near(shot.At(90 * scale, shot.Height - 42 * scale), HouseAdLook.Highlight, ColourTolerance), "no big banner");
        }
        output.WriteLine($"banners: {banners}");
    }

    public void Dispose()
    {
        Connectivity.Probe = null!;
        AdServices.Use(null);
        AppOpenAdManager.Forget();
        Log.Enabled = true;
        try
        {
            // A missing folder raises DirectoryNotFoundException, which is an IOException, so a
            // run that made no folder also ends quietly.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
