/*
 * Loads the main city scene headlessly and checks the HUD against the objects behind it: coins,
 * cop meter, mission timer, camera sensitivity and the on-screen buttons. Tests reach the game
 * through the static controller and find widgets by name in the UI, then feed scripted keys and
 * mouse input frame by frame. Hold leaves the mouse button down so that a test can look at the
 * game meanwhile, and Release must follow it.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Hud;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Hud;

public sealed class CityHudTests
{
    const int FramesPerSecond = 30;

    /// <summary>
    /// Returns only once the main scene has loaded, so the controller and the HUD singletons can be
    /// read straight away. Stored preferences have to be in place before the call, as the scene
    /// takes them up while it starts.
    /// </summary>
    static GameFixture City(MemoryPreferenceStore? preferences = null)
    {
        var game = new GameFixture(SceneNames.MainPlay, preferences);
        game.WaitForScene(SceneNames.MainPlay);
        return game;
    }

    static TessikController Controller => TessikController.manager!;

    /// <summary>
    /// IsType wants the exact type, so a missing widget or one of a derived type fails here and not
    /// later on a null.
    /// </summary>
    static T Widget<T>(GameFixture game, string name) where T : Widget => Assert.IsType<T>(game.Host.Runtime.Ui.FindWidget(name));

    [Fact]
    public void TheControllerDrivesTheHudItShows()
    {
        using var game = City();
        var controller = Controller;

        Assert.Equal("$1000", Widget<Label>(game, "CoinsText").text);
        Assert.True(controller.playerControls!.activeInHierarchy);
        Assert.True(controller.crossHair!.activeInHierarchy);
        Assert.False(MissionOutcomes.Instance!.timer!.gameObject.activeSelf);

        // A negative value switches the badge to the bad one, and the meter's bar must be the very
        // image found in the UI by name.
        CopMeter.Instance!.UpdateCopBar(-0.6f);
        Assert.Same(CopMeter.Instance!.badBadge, CopMeter.Instance!.badge!.sprite);
        Assert.Same(CopMeter.Instance!.bar, Widget<Image>(game, "CopBar"));

        MissionOutcomes.Instance!.SetTime(0, 30);
        game.Host.Step();
        Assert.True(MissionOutcomes.Instance!.timer.gameObject.activeInHierarchy);
        // SetTime takes minutes, then seconds: (0, 30) reads 00:30.
        Assert.Equal("00:30", Widget<Label>(game, "MissionTime").text);

        controller.DisableOrEnablePlayer(false);
        game.Host.Step();
        // A null lookup is the proof that the controls are hidden; the same name finds the button
        // in the test that presses it.
        Assert.Null(game.Host.Runtime.Ui.FindWidget(CityHud.JumpButtonName));
    }

    /// <summary>
    /// With nothing stored the orbit turns at 3.5 and the store reads 3.5 afterwards; a stored 1.5
    /// is used and left as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 3.5f)]
    [InlineData(1.5f, 1.5f)]
    public void TheOrbitTurnsAtTheStoredSensitivity(float? stored, float expected)
    {
        var preferences = new MemoryPreferenceStore();
        if (stored is { } value)
            preferences.SetFloat("CameraSens", value);
        using var game = City(preferences);

        var orbit = Controller.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!;
        Assert.Equal(new System.Numerics.Vector2(expected), orbit.lookSensitivity);
        Assert.Equal(expected, preferences.GetFloat("CameraSens"));
    }

    [Fact]
    public void TabFreesThePointerForTheButtonsThatActWhileHeld()
    {
        using var game = City();
        // The chosen weapon is drawn a second after spawning.
        game.Host.StepFrames(FramesPerSecond + 5);
        var officer = Controller.player!;
        var walker = officer.GetComponent<ThirdPersonController>()!;
        var weapon = officer.GetComponent<Inventory>()!.Current!;
        var orbit = Controller.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!;
        Assert.True(Input.cursorLocked);

        Tap(game, HudPointer.ToggleKey);
        Assert.False(Input.cursorLocked);
        Assert.False(orbit.lookEnabled);

        // Holding JUMP jumps, and the click on it does not also shoot.
        var groundY = officer.transform.position.Y;
        Hold(game, CityHud.JumpButtonName, frames: 8);
        Assert.True(officer.transform.position.Y > groundY + 0.2f);
        Assert.False(weapon.triggerHeld);
        Release(game);
        // Waits up to 90 frames for the landing, so the FIRE check starts from the ground and not
        // in mid-jump.
        Assert.True(game.Host.StepUntil(() => walker.IsGrounded, 3 * FramesPerSecond));

        Hold(game, CityHud.FireButtonName, frames: 3);
        Assert.True(weapon.triggerHeld);
        Release(game);
        Assert.False(weapon.triggerHeld);

        Tap(game, HudPointer.ToggleKey);
        Assert.True(Input.cursorLocked);
        Assert.True(orbit.lookEnabled);
    }

    [Fact]
    public void APausedCityLeavesThePointerToItsMenu()
    {
        using var game = City();
        game.OpenCityMenu();
        Assert.False(Input.cursorLocked);

        // The menu has already freed the pointer. Here the key must do nothing, where in play a
        // press would flip the lock.
        Tap(game, HudPointer.ToggleKey);

        Assert.False(Input.cursorLocked);
    }

    /// <summary>
    /// Steps once with the key down and once with it up, so the press lasts one frame and the next
    /// tap counts as a new one.
    /// </summary>
    static void Tap(GameFixture game, Key key)
    {
        game.Host.ScriptedInput.SetKey(key, true);
        game.Host.Step();
        game.Host.ScriptedInput.SetKey(key, false);
        game.Host.Step();
    }

    /// <summary>
    /// The mouse is moved a frame before the button goes down, so the press lands on a widget the
    /// pointer is already over. Callers free the pointer first and call Release afterwards.
    /// </summary>
    static void Hold(GameFixture game, string button, int frames)
    {
        var widget = Widget<Button>(game, button);
        game.Host.Runtime.Input.SetMousePosition(widget.rectTransform.screenRect.center);
        game.Host.Step();
        game.Host.ScriptedInput.SetButton(MouseButton.Left, true);
        game.Host.StepFrames(frames);
    }

    static void Release(GameFixture game)
    {
        // The pointer lets go at the end of a frame; the held control is gone from the next frame's input.
        game.Host.ScriptedInput.SetButton(MouseButton.Left, false);
        game.Host.StepFrames(3);
    }
}
