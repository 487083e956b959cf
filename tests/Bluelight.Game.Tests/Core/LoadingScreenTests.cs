/*
 * Checks the loading screen from the start of a load until its scene is in: the fade, loading with
 * time stopped, and a load too quick to show the screen. Each test runs a GameFixture, starts a
 * load through SceneFlow and steps frames while reading SceneLoader.Active or the widgets.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Kits.SceneLoader;

namespace Bluelight.Game.Tests.Core;

public class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_fades_in_with_the_progress_then_goes()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        game.WaitForScene(SceneNames.MainMenu);

        SceneFlow.StartGame();
        game.Host.Step();
        var loader = SceneLoader.Active;
        Assert.True(loader.Exists());
        var group = loader!.GetComponent<CanvasGroup>()!;
        var bar = loader.GetComponentInChildren<Slider>()!;

        var seen = new List<float>();
        while (loader.Exists())
        {
            // Taken before the step because the step also moves the bar; read afterwards, it would
            // be ahead of the alpha it is compared with.
            var progress = bar.value;
            game.Host.Step();
            // The fade reads the bar in its frame, before the loader moves the bar on.
            Assert.Equal(progress, group.alpha);
            seen.Add(group.alpha);
        }
        Assert.True(seen.Count > 2);
        // Equal to its own sorted copy means that the alpha never drops from one frame to the
        // next.
        Assert.Equal(seen.OrderBy(a => a), seen);
        Assert.Equal(SceneNames.PoliceStation, game.ActiveScene);
    }

    [Fact]
    public void The_loading_screen_keeps_moving_while_the_game_is_paused()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        game.WaitForScene(SceneNames.MainMenu);
        // A fade or wait that ran on scaled time would stand still here; reaching the station in
        // the wait below is the whole check.
        Time.timeScale = 0f;
        SceneFlow.StartGame();
        game.WaitForScene(SceneNames.PoliceStation);
    }

    [Fact]
    public void A_quick_load_cuts_to_the_new_scene_without_the_screen_coming_up_over_it()
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        game.WaitForScene(SceneNames.MainPlay);

        // The derby card is built in one piece: it is in at the end of the frame after the loader starts.
        SceneFlow.EnterDerby(Bluelight.Game.City.TessikController.manager!);
        // The frame limit covers the delay before the derby load plus one second.
        game.StepUntil("the derby card", () => game.ActiveScene == SceneNames.ZqDerby, game.FramesFor(SceneFlow.DerbyLoadDelay + 1));
        game.Host.Step();

        Assert.False(SceneLoader.Active.Exists());
        // The derby's close button must be there while the progress bar isn't, which shows that
        // the new scene's widgets replaced the loader's.
        Assert.Null(game.Host.Runtime.Ui.FindWidget("LoadingProgress"));
        Assert.NotNull(game.Host.Runtime.Ui.FindWidget("CloseDerbyButton"));
    }
}
