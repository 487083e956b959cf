/*
 * Checks that named buttons follow the keys, mouse buttons and gamepad controls bound to them.
 * Each test changes Host.ScriptedInput, steps the host and then reads the state, because presses
 * and releases are reported per frame. The theory pairs a name with one of its controls and lets
 * Hold make the matching input call.
 */
namespace Bluelight.Engine.Tests;

public sealed class ButtonTests : SceneTest
{
    /// <summary>
    /// Tells Hold which input call a case needs. It has to be public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Control
    {
        Key,
        Mouse,
        Pad,
        Trigger,
    }

    InputState State => Runtime.Input;

    [Theory]
    [InlineData(InputBindings.Fire1, Control.Mouse, MouseButton.Left)]
    [InlineData(InputBindings.Fire1, Control.Trigger, GamepadAxis.RightTrigger)]
    [InlineData(InputBindings.Fire2, Control.Trigger, GamepadAxis.LeftTrigger)]
    [InlineData(InputBindings.Jump, Control.Key, Key.Space)]
    [InlineData(InputBindings.Jump, Control.Pad, GamepadButton.A)]
    [InlineData(InputBindings.Sprint, Control.Key, Key.LeftShift)]
    [InlineData(InputBindings.Interact, Control.Pad, GamepadButton.Y)]
    [InlineData(InputBindings.Map, Control.Key, Key.M)]
    [InlineData(InputBindings.Pause, Control.Pad, GamepadButton.Start)]
    [InlineData(InputBindings.Up, Control.Key, Key.E)]
    [InlineData(InputBindings.Down, Control.Pad, GamepadButton.LeftBumper)]
    public void ANamedButtonGoesDownIsHeldAndComesUpWithItsControl(string name, Control kind, object control)
    {
        Host.Step();

        Hold(kind, control, true);
        Host.Step();
        // Down and held are both true in the frame of the press, but only held lasts into the next
        // one.
        Assert.Equal((true, true, false), (State.GetButtonDown(name), State.GetButton(name), State.GetButtonUp(name)));
        Host.Step();
        Assert.Equal((false, true, false), (State.GetButtonDown(name), State.GetButton(name), State.GetButtonUp(name)));

        Hold(kind, control, false);
        Host.Step();
        // In the frame of the release the button already reads as not held.
        Assert.Equal((false, false, true), (State.GetButtonDown(name), State.GetButton(name), State.GetButtonUp(name)));
    }

    [Fact]
    public void ASecondControlOfAHeldButtonIsNotASecondPress()
    {
        Host.ScriptedInput.SetKey(Key.LeftShift, true);
        Host.Step();
        // Shift already holds Sprint down, so the bumper joining it must not report a new press.
        Host.ScriptedInput.SetGamepadButton(GamepadButton.LeftBumper, true);
        Host.Step();

        Assert.False(State.GetButtonDown(InputBindings.Sprint));
        Assert.True(State.GetButton(InputBindings.Sprint));
    }

    [Fact]
    public void AConsumedPressIsGoneForEveryButtonThatSharesItsControl()
    {
        Host.ScriptedInput.SetKey(Key.Escape, true);
        Host.ScriptedInput.SetGamepadButton(GamepadButton.Start, true);
        Host.Step();
        Assert.True(State.GetButtonDown(InputBindings.Pause));

        // Cancel and Pause share Esc, so consuming one takes that key's press from both. Pause
        // still reads as pressed through Start, and Esc still counts as held, because only the
        // press is consumed.
        State.ConsumeButton(InputBindings.Cancel);

        Assert.False(State.GetButtonDown(InputBindings.Cancel));
        Assert.False(State.GetKeyDown(Key.Escape));
        Assert.True(State.GetButtonDown(InputBindings.Pause), "Start still pauses");
        Assert.True(State.GetButton(InputBindings.Cancel), "Esc is still held");
    }

    /// <summary>
    /// The kind must agree with the control's own type, since it selects the cast.
    /// </summary>
    void Hold(Control kind, object control, bool down)
    {
        var source = Host.ScriptedInput;
        switch (kind)
        {
            case Control.Key:
                source.SetKey((Key)control, down);
                break;
            case Control.Mouse:
                source.SetButton((MouseButton)control, down);
                break;
            case Control.Pad:
                source.SetGamepadButton((GamepadButton)control, down);
                break;
            case Control.Trigger:
                // A trigger is an axis, not a button, so a full pull of 1 stands for down and 0
                // for released.
                source.SetGamepadAxis((GamepadAxis)control, down ? 1f : 0f);
                break;
        }
    }
}
