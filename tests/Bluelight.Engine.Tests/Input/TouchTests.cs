/*
 * Checks that the left mouse button appears as a single touch and follows it from press to
 * release, changing the mouse, stepping a frame and comparing the whole touch.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests;

public sealed class TouchTests : SceneTest
{
    InputState State => Runtime.Input;

    [Fact]
    public void TheLeftButtonIsOneFingerThatBeginsRestsMovesAndEnds()
    {
        Host.Step();
        Assert.Equal(0, State.touchCount);

        State.SetMousePosition(new Vector2(300f, 200f));
        Host.ScriptedInput.SetButton(MouseButton.Left, true);
        Host.Step();
        Assert.Equal(new Touch(0, new Vector2(300f, 200f), Vector2.Zero, TouchPhase.Began), Single());

        Host.Step();
        Assert.Equal(TouchPhase.Stationary, Single().phase);

        // The delta moves the pointer as well: (300, 200) plus (15, -5) gives (315, 195).
        State.AddMouseDelta(new Vector2(15f, -5f));
        Host.Step();
        Assert.Equal(new Touch(0, new Vector2(315f, 195f), new Vector2(15f, -5f), TouchPhase.Moved), Single());

        // Setting a position also yields a delta, here 320 - 315 = 5. The frame reports Ended
        // although the pointer moved, so the release wins.
        State.SetMousePosition(new Vector2(320f, 195f));
        Host.ScriptedInput.SetButton(MouseButton.Left, false);
        Host.Step();
        Assert.Equal(new Touch(0, new Vector2(320f, 195f), new Vector2(5f, 0f), TouchPhase.Ended), Single());

        // An ended touch is reported for one frame only; after that, index 0 is out of range.
        Host.Step();
        Assert.Equal(0, State.touchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => State.GetTouch(0));
    }

    Touch Single()
    {
        Assert.Equal(1, State.touchCount);
        return Input.GetTouch(0);
    }
}
