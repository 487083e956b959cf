/*
 * Checks how keys, the gamepad and the mouse move the interface's focus, press the focused widget
 * and go back out of panels. The tests build real widgets on canvases, step the host so that input
 * is handled frame by frame, then read the focused selectable and the click counters. Several also
 * check what the rest of the game sees, because a key used by the interface must not act twice.
 * Input set by a test takes effect only in a later step, so the order of setting, stepping and
 * asserting matters.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class NavigationTests : UiTest
{
    [Fact]
    public void ScriptedKeyTapsMoveTheFocusDownTheMenuAndEnterPressesTheFocusedButton()
    {
        var menu = NewCanvas("Menu").transform;
        var play = NewButton(menu, "Play", 540f, 200f);
        var options = NewButton(menu, "Options", 540f, 280f);
        var quit = NewButton(menu, "Quit", 540f, 360f);
        var gameSawSubmit = new GameObject("Game").AddComponent<ButtonWatcher>();
        gameSawSubmit.button = InputBindings.Submit;
        // The checks fall between the taps, at about 0.15, 0.25 and 0.35 s. The first DOWN finds
        // nothing focused and lands on Play, so the second reaches Options and ENTER presses that.
        Host.Script = InputScript.Parse(
            "0.1 key tap DOWN\n" +
            "0.2 key tap DOWN\n" +
            "0.3 key tap ENTER\n");

        Host.StepSeconds(0.15);
        Assert.Same(play.Widget, Runtime.Ui.focusedSelectable);
        Host.StepSeconds(0.1);
        Assert.Same(options.Widget, Runtime.Ui.focusedSelectable);
        Assert.True(options.Widget.isFocused);
        Assert.False(play.Widget.isFocused);
        Host.StepSeconds(0.1);

        Assert.Equal((0, 1, 0), (play.Clicks, options.Clicks, quit.Clicks));
        // The watcher polls the same Submit button that ENTER drives. It counts nothing because
        // the interface has used the press up.
        Assert.Equal(0, gameSawSubmit.presses);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void EnterBeforeAnyArrowPressesTheMenusFirstButton()
    {
        var menu = NewCanvas("Menu").transform;
        var play = NewButton(menu, "Play", 540f, 200f);
        var quit = NewButton(menu, "Quit", 540f, 280f);
        Host.Step();

        Tap(Key.Enter);

        // A single Enter does both jobs here: it gives the first button the focus and presses it.
        Assert.Same(play.Widget, Runtime.Ui.focusedSelectable);
        Assert.Equal((1, 0), (play.Clicks, quit.Clicks));
    }

    // A 2 × 2 grid; from the top left, where each direction leads.
    [Theory]
    [InlineData(Key.Right, "TopRight")]
    [InlineData(Key.Down, "BottomLeft")]
    [InlineData(Key.Up, "TopLeft")]
    [InlineData(Key.Left, "TopLeft")]
    public void TheFocusMovesToTheNearestSelectableInThatDirection(Key key, string expected)
    {
        var grid = NewCanvas().transform;
        var topLeft = NewButton(grid, "TopLeft", 100f, 100f);
        // The neighbours are 10 px out of line with the top left button, so the search has to
        // accept candidates that are not exactly level or directly below.
        NewButton(grid, "TopRight", 400f, 110f);
        NewButton(grid, "BottomLeft", 110f, 300f);
        // Further right than down: a step down must not land here.
        NewButton(grid, "BottomRight", 700f, 200f);
        Host.Step();
        topLeft.Widget.Select();

        Tap(key);

        // Up and Left have no candidate, so the focus stays where it is instead of wrapping round
        // or being lost.
        Assert.Equal(expected, Runtime.Ui.focusedSelectable?.gameObject.name);
    }

    [Fact]
    public void AFocusedSliderTakesLeftAndRightAndLetsUpAndDownMoveOn()
    {
        var panel = NewCanvas().transform;
        var slider = Place(UiFactory.CreateSlider(panel, "Volume", Color.Gray, Color.Blue, Vector2.Zero), 100f, 100f, 400f, 30f);
        slider.wholeNumbers = true;
        slider.maxValue = 10f;
        slider.value = 5f;
        var below = NewButton(panel, "Back", 100f, 200f);
        Host.Step();
        slider.Select();

        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Left);
        // From 5, two steps right and one left give 5 + 1 + 1 - 1 = 6: with whole numbers a key
        // moves the value by one. The focus has stayed on the slider meanwhile.
        Assert.Equal(6f, slider.value);
        Assert.Same(slider, Runtime.Ui.focusedSelectable);

        Tap(Key.Down);
        Assert.Same(below.Widget, Runtime.Ui.focusedSelectable);
    }

    [Fact]
    public void EnterFlipsAFocusedToggle()
    {
        var toggle = Place(UiFactory.CreateToggle(NewCanvas().transform, "Vibration", "Vibration", true, Color.Gray, Color.White, Color.White, 20f, 40f), 100f, 100f, 300f, 40f);
        Host.Step();
        toggle.Select();

        Tap(Key.Enter);

        // The toggle was created on, so a single flip leaves it off.
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void HoldingADirectionStepsOnceThenRepeatsAfterAPause()
    {
        var list = NewCanvas().transform;
        // Twelve rows 55 px apart from y 20 end at 20 + 11 × 55 + 50 = 675, so the whole list fits
        // in the 720 px high screen.
        var buttons = Enumerable.Range(0, 12).Select(i => NewButton(list, "Item" + i, 100f, 20f + i * 55f, 200f, 50f).Widget).ToList();
        Host.Step();
        buttons[0].Select();

        Host.ScriptedInput.SetKey(Key.Down, true);
        Host.StepSeconds(0.4);
        // After 0.4 s only the immediate step has happened, as the first repeat is due at 0.45 s.
        Assert.Same(buttons[1], Runtime.Ui.focusedSelectable);
        // This brings the hold to 0.9 s. Repeats fall at 0.45, 0.57, 0.69 and 0.81 s; the next
        // would come at 0.93 s, after the release.
        Host.StepSeconds(0.5);
        Host.ScriptedInput.SetKey(Key.Down, false);
        Host.Step();

        // Held for 0.9 s: a step at once, then at 0.45 s and every 0.12 s after it; five in all.
        Assert.Same(buttons[5], Runtime.Ui.focusedSelectable);
    }

    [Fact]
    public void TheMouseMovesTheFocusOnlyWhenItMoves()
    {
        var menu = NewCanvas().transform;
        var first = NewButton(menu, "First", 100f, 100f);
        var second = NewButton(menu, "Second", 100f, 200f);
        Host.Step();

        MouseTo(150f, 130f);
        Host.Step();
        Assert.Same(first.Widget, Runtime.Ui.focusedSelectable);

        // The pointer still rests on First while the key moves the focus. The extra step shows
        // that a resting pointer does not pull it back.
        Tap(Key.Down);
        Host.Step();
        Assert.Same(second.Widget, Runtime.Ui.focusedSelectable);
    }

    [Fact]
    public void TheFocusLetsGoOfAWidgetThatDisappearsAndStaysOnTheTopmostMenu()
    {
        var menu = NewCanvas("Menu").transform;
        var resume = NewButton(menu, "Resume", 100f, 100f);
        var quit = NewButton(menu, "Quit", 100f, 200f);
        Host.Step();
        quit.Widget.Select();

        quit.Widget.gameObject.SetActive(false);
        // The focus is let go during a frame, so a step has to run before the check.
        Host.Step();
        Assert.Null(Runtime.Ui.focusedSelectable);
        Assert.False(quit.Widget.isFocused);

        resume.Widget.Select();
        var dialog = NewCanvas("Dialog", sortingOrder: 10).transform;
        var confirm = NewButton(dialog, "Confirm", 500f, 300f);
        Host.Step();
        // The dialog's canvas sorts above the menu, so Resume loses the focus although it is still
        // active. Nothing in the dialog is focused until a key asks for it.
        Assert.Null(Runtime.Ui.focusedSelectable);

        Tap(Key.Down);
        Assert.Same(confirm.Widget, Runtime.Ui.focusedSelectable);
        Tap(Key.Enter);
        Assert.Equal((0, 1), (resume.Clicks, confirm.Clicks));
    }

    [Fact]
    public void FocusMovingIntoAScrollListScrollsTheItemIntoView()
    {
        var list = Place(UiFactory.CreateScrollList(NewCanvas().transform, "Garage", Color.Black, spacing: 0f, padding: 0f), 100f, 100f, 400f, 200f);
        // The list's layout positions the items, so only their height counts: eight rows of 50 px
        // make 400 px of content in a 200 px viewport.
        var items = Enumerable.Range(0, 8).Select(i => NewButton(list.content!.transform, "Car" + i, 0f, 0f, 0f, 50f).Widget).ToList();
        Host.Step();
        items[3].Select();

        Tap(Key.Down);
        Tap(Key.Down);

        Assert.Same(items[5], Runtime.Ui.focusedSelectable);
        // Item 5 ends 300 px down the content, and showing its bottom in a 200 px viewport takes a
        // scroll of 300 - 200 = 100. Its lower edge then meets the viewport's, at y 300.
        Assert.Equal(100f, list.scrollPosition, 3);
        Assert.Equal(300f, items[5].rectTransform.screenRect.yMax, 3);
    }

    [Fact]
    public void EscapeClosesTheTopmostPanelWithABackHandlerAndTheGameDoesNotAlsoPause()
    {
        var options = NewCanvas("Options").transform;
        var optionsPanel = UiFactory.CreatePanel(options, "OptionsPanel", Color.Gray);
        // This handler has no listener, yet its panel must close too: a back handler deactivates
        // its own panel, and onBack is an addition to that.
        optionsPanel.gameObject.AddComponent<BackHandler>();
        var confirm = UiFactory.CreatePanel(NewCanvas("Confirm", sortingOrder: 10).transform, "ConfirmPanel", Color.Gray);
        var closed = 0;
        confirm.gameObject.AddComponent<BackHandler>().onBack.AddListener(() => closed++);
        var pause = new GameObject("Game").AddComponent<ButtonWatcher>();
        pause.button = InputBindings.Pause;
        var backEvents = 0;
        Runtime.Ui.Back += () => backEvents++;
        Host.Step();

        Tap(Key.Escape);
        Assert.Equal(1, closed);
        Assert.False(confirm.gameObject.activeSelf);
        Assert.True(optionsPanel.gameObject.activeSelf);

        // With the upper panel inactive, the same key now reaches the handler on the lower canvas.
        Tap(Key.Escape);
        Assert.False(optionsPanel.gameObject.activeSelf);

        // Both presses were used up by handlers, so neither the game's Pause button nor the
        // interface's Back event saw them.
        Assert.Equal(0, pause.presses);
        Assert.Equal(0, backEvents);
    }

    [Fact]
    public void WithNoBackHandlerEscapeRaisesTheBackEvent()
    {
        var backEvents = 0;
        Runtime.Ui.Back += () => backEvents++;
        Host.Step();

        Tap(Key.Escape);
        // The gamepad's B button goes back just as Escape does, so the two presses raise the event
        // twice.
        Host.ScriptedInput.SetGamepadButton(GamepadButton.B, true);
        Host.Step();

        Assert.Equal(2, backEvents);
    }

    [Fact]
    public void ACanvasWithoutNavigationIsLeftAloneByMenuKeys()
    {
        var hud = NewCanvas("Hud");
        // With navigation off, Down finds nothing to focus, which in turn leaves Enter with
        // nothing to press.
        hud.navigation = false;
        var horn = NewButton(hud.transform, "Horn", 100f, 100f);
        Host.Step();

        Tap(Key.Down);
        Tap(Key.Enter);

        Assert.Null(Runtime.Ui.focusedSelectable);
        Assert.Equal(0, horn.Clicks);
    }
}
