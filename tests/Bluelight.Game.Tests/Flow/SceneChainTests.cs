/*
 * Follows the routes between scenes in a headless game: menu, station, city, derby, wheel and
 * back. Each test starts a GameFixture, acts through widget clicks, MenuWalk or StationDoor, and
 * steps frames until the expected scene is active. The order matters, since a click needs its
 * widget to exist: the scene must have arrived, and for the city's buttons the city menu must have
 * been opened, before the click.
 */
using Bluelight.Game.Frontend;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Tests.Flow;

public class SceneChainTests
{
    [Fact]
    public void A_run_walks_from_consent_to_the_city_and_back()
    {
        using var game = new GameFixture();
        game.WaitForScene(SceneNames.MainMenu);

        Frontend.MenuWalk.ToPoliceStation(game.Host);
        game.WaitForScene(SceneNames.PoliceStation);
        Police.StationDoor.WalkOut(game);
        game.WaitForScene(SceneNames.MainPlay);
        game.OpenCityMenu();
        game.Click("GoToPoliceStationButton");
        game.WaitForScene(SceneNames.PoliceStation);
        Police.StationDoor.WalkOut(game);
        game.WaitForScene(SceneNames.MainPlay);
        game.OpenCityMenu();
        game.Click("HomeButton");
        game.WaitForScene(SceneNames.MainMenu);

        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void The_start_up_scene_reaches_the_menu_within_five_seconds()
    {
        using var game = new GameFixture(SceneNames.Starter);
        game.Host.StepSeconds(5);
        Assert.Equal(SceneNames.MainMenu, game.ActiveScene);
        Assert.Equal(Starter.StartFrameRate, game.Host.Runtime.TargetFrameRate);
    }

    [Fact]
    public void The_start_up_scene_waits_a_second_before_loading()
    {
        using var game = new GameFixture(SceneNames.Starter);
        // Stops a tenth of a second short of LoadDelay to show that nothing has loaded yet, then
        // allows 60 frames for the menu, so both an early and a long overdue load fail.
        game.Host.StepSeconds(Starter.LoadDelay - 0.1);
        Assert.Equal(SceneNames.Starter, game.ActiveScene);
        game.WaitForScene(SceneNames.MainMenu, maxFrames: 60);
    }

    [Fact]
    public void Leaving_the_station_marks_it_visited()
    {
        using var game = new GameFixture(SceneNames.PoliceStation);
        // The key must be absent at first, or the value read at the end could have come from the
        // starting profile instead of the walk out.
        Assert.False(ProfileKeys.PoliceStation.IsPresent);
        Police.StationDoor.WalkOut(game);
        game.WaitForScene(SceneNames.MainPlay);
        Assert.Equal(ProfileMarkers.Visited, game.Preferences.GetInt(ProfileKeys.PoliceStation.Name));
    }

    [Fact]
    public void The_wheel_is_laid_over_the_city_and_taken_off_again()
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        game.OpenCityMenu();
        game.Click("WheelButton");
        Assert.True(SceneManager.IsLoaded(SceneNames.ZqWheelGame));
        // The wheel is loaded on top of the city without becoming the active scene, so closing it
        // only has to unload it.
        Assert.Equal(SceneNames.MainPlay, game.ActiveScene);

        game.Click("CloseWheelButton");
        Assert.False(SceneManager.IsLoaded(SceneNames.ZqWheelGame));
        Assert.Equal(SceneNames.MainPlay, game.ActiveScene);
    }

    [Fact]
    public void The_wheel_started_on_its_own_leads_to_the_menu_after_its_prize()
    {
        using var game = new GameFixture(SceneNames.ZqWheelGame);
        game.WaitForScene(SceneNames.ZqWheelGame);
        game.Click(SpinWheelPrefab.WheelButtonName);
        // Waits for the collect button, with 750 as the limit, because the prize can be collected
        // only after the spin has ended.
        game.StepUntil("the prize", () => game.Host.Runtime.Ui.FindWidget(SpinWheelPrefab.CollectButtonName) is not null, 30 * 25);

        game.Click(SpinWheelPrefab.CollectButtonName);
        game.WaitForScene(SceneNames.MainMenu);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void The_derby_loads_a_second_after_its_gate_and_leads_back_to_the_city()
    {
        using var game = new GameFixture(SceneNames.MainPlay);
        game.WaitForScene(SceneNames.MainPlay);
        SceneFlow.EnterDerby(Bluelight.Game.City.TessikController.manager!);
        // The delay is checked from both sides: 0.2 seconds before its end the city is still
        // active, and from there the derby has 60 frames to arrive.
        game.Host.StepSeconds(SceneFlow.DerbyLoadDelay - 0.2);
        Assert.Equal(SceneNames.MainPlay, game.ActiveScene);
        game.WaitForScene(SceneNames.ZqDerby, maxFrames: 60);

        game.Click("CloseDerbyButton");
        game.WaitForScene(SceneNames.MainPlay);
    }

    [Fact]
    public void The_exit_dialog_asks_before_quitting()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        game.Click("ExitButton");
        Assert.False(game.Host.Runtime.QuitRequested);
        game.Click("ExitNoButton");
        Assert.Null(game.Host.Runtime.Ui.FindWidget("ExitYesButton"));

        game.Click("ExitButton");
        // Escape must dismiss the dialog just as the No button does. The key is down for one frame
        // and up for the next, so it is no longer held when the dialog is opened again.
        game.Host.ScriptedInput.SetKey(Key.Escape, true);
        game.Host.Step();
        game.Host.ScriptedInput.SetKey(Key.Escape, false);
        game.Host.Step();
        Assert.Null(game.Host.Runtime.Ui.FindWidget("ExitYesButton"));

        game.Click("ExitButton");
        game.Click("ExitYesButton");
        Assert.True(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void The_session_outlives_scene_changes()
    {
        // The second officer, unlocked and chosen last time: the menu brings it back and the session carries it.
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("PoliceOfficerTwo", 0);
        preferences.SetInt(ProfileKeys.LastSelected.Name, 1);
        using var game = new GameFixture(SceneNames.MainMenu, preferences);
        // An arbitrary mark on the session: reading 42 again in the station shows that the state
        // was carried over the scene change and not built anew.
        MGameManager.Instance.adTime = 42;
        Frontend.MenuWalk.ToPoliceStation(game.Host);
        game.WaitForScene(SceneNames.PoliceStation);
        Assert.Equal("PoliceOfficerTwo", MGameManager.Instance.playerName);
        Assert.Equal(42, MGameManager.Instance.adTime);
    }
}
