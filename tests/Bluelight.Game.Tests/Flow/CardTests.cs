/*
 * Runs whole scenes headlessly through GameFixture and reads labels by object name, to pin down
 * the wording of the splash, the city menu and the derby entry. Text fails the test when the
 * widget is missing or is not a Label, so each lookup also checks that the label exists.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Scenes;

namespace Bluelight.Game.Tests.Flow;

// What the player reads on the start-up splash, the city's menu and the derby's entry: no scene names.
public sealed class CardTests
{
    static string Text(GameFixture game, string objectName) => Assert.IsType<Label>(game.Host.Runtime.Ui.FindWidget(objectName)).text;

    [Fact]
    public void Start_up_shows_the_splash_whose_bar_fills_until_the_menu_loads()
    {
        using var game = new GameFixture(SceneNames.Starter);
        game.Host.StepFrames(2);
        var bar = Assert.IsType<Slider>(game.Host.Runtime.Ui.FindWidget(StartupSplashPrefab.ProgressName));
        Assert.Equal("BLUELIGHT", Text(game, "SplashTitle"));

        var seen = new List<float>();
        game.StepUntil("the main menu", () =>
        {
            // The bar goes away with the splash, so it is read only while alive; the last sample
            // is then the last value it had before that.
            if (bar.IsAlive)
                seen.Add(bar.value);
            return game.ActiveScene == SceneNames.MainMenu;
        });

        Assert.True(seen[0] < 0.2f, $"starts near empty: {seen[0]}");
        Assert.True(seen[^1] > 0.9f, $"near full when the menu loads: {seen[^1]}");
        // Sorting the samples must change nothing: the bar may stand still but not run backwards.
        Assert.Equal(seen.Order(), seen);
        Assert.Null(game.Host.Runtime.Ui.FindWidget("SceneTitle"));
    }

    [Fact]
    public void The_city_menu_is_titled_in_capitals_steps_aside_for_the_wheel_and_comes_back_after_it()
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        game.WaitForScene(SceneNames.MainPlay);
        game.OpenCityMenu();
        Assert.Equal("PAUSED", Text(game, "SceneTitle"));

        game.Click("WheelButton");
        Assert.True(SceneManager.IsLoaded(SceneNames.ZqWheelGame));
        Assert.Null(game.Host.Runtime.Ui.FindWidget("SceneTitle"));

        game.Click(Bluelight.Game.Frontend.SpinWheelPrefab.CloseButtonName);
        game.StepUntil("the city menu back", () => game.Host.Runtime.Ui.FindWidget("SceneTitle") is not null, 30);
        // Closing the wheel leads back to a city that is still paused, not to play.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_derby_entry_says_the_arena_is_coming_and_the_city_stays()
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        game.WaitForScene(SceneNames.MainPlay);
        game.OpenCityMenu();

        game.Click("DerbyButton");
        // Waiting twice the load delay leaves time for a derby load to show, so finding the city
        // still active means the press started none.
        game.Host.StepSeconds(2 * SceneFlow.DerbyLoadDelay);

        Assert.Equal(SceneNames.MainPlay, game.ActiveScene);
        Assert.Equal(Bluelight.Game.Missions.DerbyDealer.ComingText, Text(game, "SceneDescription"));
        Assert.Equal(0, game.Host.ErrorCount);
    }
}
