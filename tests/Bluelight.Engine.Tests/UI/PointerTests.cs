/*
 * Checks how the mouse works widgets: which one a click reaches, what dragging does, and when the
 * pointer is kept from the interface or from the game. The helpers that press and release each run
 * a frame, while moving the mouse only records a position for the next one. A click therefore
 * spans two frames, and a test can move the pointer between them to make a drag or spoil a click.
 * Widgets have fixed pixel rectangles, so the expected values follow from the coordinates.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class PointerTests : UiTest
{
    public enum Overlap
    {
        LaterSibling,
        HigherCanvas,
        TopGroupLetsThrough,
        TopGroupNotInteractable,
    }

    // Two buttons over the same spot; which one a click there reaches, if either.
    [Theory]
    [InlineData(Overlap.LaterSibling, 0, 1)]
    [InlineData(Overlap.HigherCanvas, 0, 1)]
    [InlineData(Overlap.TopGroupLetsThrough, 1, 0)]
    [InlineData(Overlap.TopGroupNotInteractable, 0, 0)]
    public void AClickReachesTheTopmostWidgetThatTakesThePointer(Overlap overlap, int lowerClicks, int upperClicks)
    {
        Counted<Button> lower, upper;
        if (overlap == Overlap.HigherCanvas)
        {
            // Made first, but its canvas sorts above.
            upper = NewButton(NewCanvas("Top", sortingOrder: 5).transform, "Upper", 100f, 100f);
            lower = NewButton(NewCanvas("Bottom").transform, "Lower", 100f, 100f);
        }
        else
        {
            var canvas = NewCanvas();
            lower = NewButton(canvas.transform, "Lower", 100f, 100f);
            upper = NewButton(canvas.transform, "Upper", 150f, 120f);
            if (overlap != Overlap.LaterSibling)
            {
                var group = upper.Widget.gameObject.AddComponent<CanvasGroup>();
                // Both group cases switch interactable off and differ only here. A group that lets
                // raycasts through leaves the click to the lower button, while one that blocks
                // them swallows it, so neither button counts.
                group.blocksRaycasts = overlap != Overlap.TopGroupLetsThrough;
                group.interactable = false;
            }
        }
        Host.Step();

        // The point lies inside both buttons in either arrangement: when offset, they overlap from
        // x 150 to 300 and from y 120 to 160.
        Click(180f, 140f);

        Assert.Equal((lowerClicks, upperClicks), (lower.Clicks, upper.Clicks));
    }

    [Fact]
    public void AClickNeedsThePressAndTheReleaseOnTheSameButton()
    {
        var canvas = NewCanvas();
        var first = NewButton(canvas.transform, "First", 100f, 100f);
        var second = NewButton(canvas.transform, "Second", 400f, 100f);
        Host.Step();

        Press(150f, 130f);
        // The press was handled over First in its own frame; the release then comes over Second,
        // which spans x 400 to 600. Neither button had both halves of the click.
        MouseTo(450f, 130f);
        Release();

        Assert.Equal((0, 0), (first.Clicks, second.Clicks));
    }

    [Theory]
    [InlineData(false, 200f, 0.25f)]
    [InlineData(false, 650f, 1f)]
    [InlineData(false, 50f, 0f)]
    [InlineData(true, 270f, 4f)]
    public void DraggingASliderSetsItsValueFromThePointer(bool wholeNumbers, float dragToX, float expected)
    {
        var slider = Place(UiFactory.CreateSlider(NewCanvas().transform, "Volume", Color.Gray, Color.Blue, Vector2.Zero), 100f, 100f, 400f, 30f);
        slider.wholeNumbers = wholeNumbers;
        slider.maxValue = wholeNumbers ? 10f : 1f;
        var changes = new List<float>();
        slider.onValueChanged += changes.Add;
        Host.Step();

        // The slider runs from x 100 to 500, so x 300 is halfway. The press alone sets the value,
        // before any drag.
        Press(300f, 115f);
        Assert.Equal(slider.maxValue / 2f, slider.value, 3);
        // At y 160 the pointer is below the slider, which ends at y 130, yet the drag goes on. At
        // x 270 the share is 170 / 400 = 0.425, so a whole-number slider up to 10 rounds 4.25 to
        // 4; positions past either end are clamped.
        MouseTo(dragToX, 160f);
        Host.Step();
        Release();

        Assert.Equal(expected, slider.value, 3);
        // Exactly two changes are heard, one for the press and one for the drag; the release adds
        // none.
        Assert.Equal([slider.maxValue / 2f, expected], changes);
    }

    [Fact]
    public void ClickingAToggleFlipsItAndShowsItsCheckmarkWhileOn()
    {
        var toggle = UiFactory.CreateToggle(NewCanvas().transform, "Subtitles", "Subtitles", false, Color.Gray, Color.White, Color.White, 20f, 40f);
        Place(toggle, 100f, 100f, 300f, 40f);
        var heard = new List<bool>();
        toggle.onValueChanged += heard.Add;
        Host.Step();
        // The checkmark has to match the starting state as well, before any click.
        Assert.False(toggle.checkmark!.enabled);

        Click(300f, 120f);
        Assert.True(toggle.isOn);
        Assert.True(toggle.checkmark.enabled);

        Click(300f, 120f);
        Assert.False(toggle.isOn);
        Assert.False(toggle.checkmark.enabled);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void WhileTheCursorIsLockedThePointerWorksNothing()
    {
        var button = NewButton(NewCanvas().transform, "Fire", 100f, 100f);
        Host.Step();
        Runtime.Input.cursorLocked = true;

        Click(150f, 130f);
        Runtime.Input.AddMouseDelta(new Vector2(40f, 0f));
        Host.Step();

        Assert.Equal(0, button.Clicks);
        Assert.False(Runtime.Ui.PointerOverUi);
        // The position is the one set by the click. The 40 px delta does not move it but still
        // reaches the game as 40 × 0.1 = 4 on the mouse axis.
        Assert.Equal(new Vector2(150f, 130f), Runtime.Input.mousePosition);
        Assert.Equal(4f, Runtime.Input.GetAxis(InputBindings.MouseX), 3);
    }

    // A click on a HUD button must not also fire; a pad trigger still fires, and so does the mouse off the interface.
    [Theory]
    [InlineData(150f, 130f, false, false, true)]
    [InlineData(600f, 500f, false, true, true)]
    [InlineData(150f, 130f, true, true, true)]
    public void OverAWidgetTheNamedButtonsIgnoreTheMouse(float x, float y, bool pullTrigger, bool fires, bool mouseHeld)
    {
        NewButton(NewCanvas().transform, "Jump", 100f, 100f);
        MouseTo(x, y);
        // The pointer rests in place for two frames before the press, so it is already over the
        // button, or off it, when the mouse goes down.
        Host.Step();
        Host.Step();

        if (pullTrigger)
            Host.ScriptedInput.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        Press(x, y);

        Assert.Equal(fires, Runtime.Input.GetButton(InputBindings.Fire1));
        Assert.Equal(fires, Runtime.Input.GetButtonDown(InputBindings.Fire1));
        // Only the named button is masked. The raw mouse button reads as held in each case, so
        // code that asks for it directly still sees the press.
        Assert.Equal(mouseHeld, Runtime.Input.GetMouseButton(MouseButton.Left));
    }
}
