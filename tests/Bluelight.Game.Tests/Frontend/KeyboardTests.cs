/*
 * Plays the main menu by keys alone, from the first focus to opening and leaving the character
 * screen. Tap presses and releases a key over two frames, and the tests wait 1.2 seconds after a
 * change of screen so that the fade is over before the next key or check.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

public class KeyboardTests
{
    static void Tap(GameFixture game, Key key)
    {
        game.Host.ScriptedInput.SetKey(key, true);
        game.Host.Step();
        game.Host.ScriptedInput.SetKey(key, false);
        game.Host.Step();
    }

    [Fact]
    public void The_arrows_enter_and_escape_work_the_menu_without_a_mouse()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var menu = MenuController.Instance!;

        // The first arrow puts the focus on the first button, play; Enter presses it.
        Tap(game, Key.Down);
        Tap(game, Key.Enter);
        game.Host.StepSeconds(1.2);
        Assert.True(menu.characterSelection!.gameObject.activeSelf);

        // Round the carousel with the focus on the next arrow.
        Tap(game, Key.Right);
        Tap(game, Key.Right);
        var arrow = Assert.IsType<Bluelight.Engine.UI.Button>(game.Host.Runtime.Ui.focusedSelectable);
        // Confirms that the two taps have reached the next arrow before Enter is pressed;
        // otherwise a wrong count could come from another button.
        Assert.Equal("NextCharacterButton", arrow.name);
        Tap(game, Key.Enter);
        Assert.Equal(1, menu.characterSelection.count);

        Tap(game, Key.Escape);
        game.Host.StepSeconds(1.2);
        Assert.False(menu.characterSelection.gameObject.activeSelf);
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void Enter_on_a_fresh_main_menu_plays_as_its_hint_says()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        game.WaitForScene(SceneNames.MainMenu);

        // No arrow key has set a focus here, so Enter must start play by itself.
        Tap(game, Key.Enter);
        game.Host.StepSeconds(1.2);

        Assert.True(MenuController.Instance!.characterSelection!.gameObject.activeSelf);
        Assert.Equal(0, game.Host.ErrorCount);
    }
}
