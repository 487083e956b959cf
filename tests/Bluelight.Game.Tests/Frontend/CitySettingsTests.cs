/*
 * Drives the settings dialog from the city's pause menu and checks that the camera, traffic and
 * volume follow it in the running scene. Each test has its own game, which the constructor brings
 * to the city and Dispose shuts down. OpenFromPauseMenu comes first in each test, as it opens the
 * pause menu, presses the settings button and hands back the open dialog.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Frontend;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Frontend;

public sealed class CitySettingsTests : IDisposable
{
    readonly GameFixture game = new(SceneNames.MainPlay);

    public CitySettingsTests() => game.WaitForScene(SceneNames.MainPlay);

    SettingsDialog OpenFromPauseMenu()
    {
        game.OpenCityMenu();
        game.Click("SettingsButton");
        var dialog = EngineObject.FindObjectOfType<SettingsDialog>()!;
        Assert.True(dialog.IsOpen);
        return dialog;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so that consecutive presses count
    /// as separate ones.
    /// </summary>
    void Press(Key key)
    {
        game.Host.ScriptedInput.SetKey(key, true);
        game.Host.Step();
        game.Host.ScriptedInput.SetKey(key, false);
        game.Host.Step();
    }

    [Fact]
    public void Saving_in_the_city_retunes_the_orbit_camera_and_the_traffic_at_once()
    {
        var dialog = OpenFromPauseMenu();
        dialog.sensSlider!.value = 7f;
        dialog.trafficSlider!.value = 0.4f;

        game.Click(SettingsDialogPrefab.SaveButtonName);

        var city = TessikController.manager!;
        // The single sensitivity value is applied to both axes of the camera.
        Assert.Equal(new Vector2(7f, 7f), city.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!.lookSensitivity);
        // A traffic setting of 0.4 comes out as an amount of 10 in the spawner.
        Assert.Equal(10, city.trafficSpawner!.GetComponent<MTSTrafficSpawner>()!.amount);
        Assert.False(dialog.IsOpen);
        // Saving closes the dialog but not the pause behind it, so time is still stopped.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_orbit_camera_turns_at_a_new_sensitivity_as_soon_as_its_slider_moves_and_the_slider_follows_the_setting()
    {
        var dialog = OpenFromPauseMenu();
        var orbit = TessikController.manager!.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!;
        Assert.Equal(new Vector2(ProfileKeys.CameraSens.Initial), orbit.lookSensitivity);

        dialog.sensSlider!.value = 5f;
        // Nothing is saved and no frame is stepped in between: the new value must reach the camera
        // during the slider's assignment itself.
        Assert.Equal(new Vector2(5f, 5f), orbit.lookSensitivity);

        // The other direction: a change made to the setting must move the slider as well as the
        // camera.
        PlayerSettings.Current.CameraSensitivity.Set(2f);
        Assert.Equal(2f, dialog.sensSlider.value);
        Assert.Equal(new Vector2(2f, 2f), orbit.lookSensitivity);
    }

    [Fact]
    public void The_keyboard_adjusts_the_focused_slider_and_Esc_closes_only_the_dialog()
    {
        var dialog = OpenFromPauseMenu();
        Assert.Same(dialog.sensSlider, game.Host.Runtime.Ui.focusedSelectable);

        Press(Key.Right);
        Assert.True(ProfileKeys.CameraSens.Get() > ProfileKeys.CameraSens.Initial);
        Press(Key.Down);
        Assert.Same(dialog.volumeSlider, game.Host.Runtime.Ui.focusedSelectable);
        Press(Key.Left);
        // The press on the volume slider is heard at once, before anything is saved.
        Assert.Equal(0.9f, AudioListener.volume, 4);

        Press(Key.Escape);
        Assert.False(dialog.IsOpen);
        // The dialog must use up the Escape press: the pause canvas stays active, and the focus is
        // on a button again so the keyboard can go on.
        Assert.True(GameObject.Find("PausedCanvas")!.activeSelf);
        Assert.IsType<Button>(game.Host.Runtime.Ui.focusedSelectable);
    }

    public void Dispose() => game.Dispose();
}
