/*
 * Drives AdBreak by hand, calling OnCityTick in place of the running city, and checks when the
 * spin wheel break comes and what it does to the view. The ticks add up in MGameManager's adTime,
 * which returns to 0 at a break. While the wheel is up, the tagged camera's far clip is pulled in
 * and the tagged canvas is disabled; closing the wheel restores both.
 */
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Tests.Services;

public sealed class AdBreakTests
{
    [Theory]
    [InlineData(44, 0)]
    [InlineData(45, 1)]
    [InlineData(89, 1)]
    [InlineData(90, 2)]
    public void Breaks_come_every_maxAdTime_seconds_of_city_ticks(int ticks, int breaks)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        using var log = new LogCapture();
        ZqAdManager.Create();
        game.Host.Step();

        for (var i = 0; i < ticks; i++)
        {
            AdBreak.OnCityTick();
            game.Host.Step();
            // An open wheel is closed before the next tick, so the count can run on to a second
            // break at 90.
            if (SceneManager.IsLoaded(SceneNames.ZqWheelGame))
            {
                SceneFlow.CloseWheel();
                game.Host.Step();
            }
        }

        // A break is counted by the log message that equals the method's name exactly.
        Assert.Equal(breaks, log.Messages.Count(m => m == nameof(ZqAdManager.ShowSpinWheelAd)));
    }

    [Fact]
    public void The_count_carries_across_scenes_and_the_world_comes_back_after_the_wheel()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        ZqAdManager.Create();
        var camera = new GameObject("CityCamera") { tag = AdBreak.MainCameraTag }.AddComponent<Camera>();
        camera.farClipPlane = AdBreak.CityFarClip;
        var canvas = UiFactory.CreateCanvas("Hud");
        canvas.gameObject.tag = AdBreak.MainCanvasTag;
        // The camera and canvas must outlive the scene load below, because the later checks read
        // these same two objects.
        EngineObject.DontDestroyOnLoad(camera.gameObject);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        game.Host.Step();

        // 20 ticks here and 25 after the load make 45, just enough for one break. A count that
        // restarted with the scene would stop at 25 and bring no wheel.
        for (var i = 0; i < 20; i++)
            AdBreak.OnCityTick();
        SceneManager.LoadScene(SceneNames.PoliceStation);
        game.Host.StepFrames(3);
        for (var i = 0; i < 25; i++)
            AdBreak.OnCityTick();
        game.Host.Step();

        Assert.True(SceneManager.IsLoaded(SceneNames.ZqWheelGame));
        Assert.Equal(0, MGameManager.Instance.adTime);
        Assert.Equal(AdBreak.HiddenFarClip, camera.farClipPlane);
        Assert.False(canvas.enabled);

        SceneFlow.CloseWheel();
        game.Host.StepFrames(2);
        Assert.Equal(AdBreak.CityFarClip, camera.farClipPlane);
        Assert.True(canvas.enabled);
    }
}
