/*
 * Checks how keys, gamepad sticks and mouse movement become named axis values. Held controls are
 * set on Host.ScriptedInput and mouse movement goes straight to the input state; either way a
 * frame must be stepped before the axes are read. GetAxisRaw answers with a key's full value at
 * once, while GetAxis eases towards it.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests;

public sealed class AxisTests : SceneTest
{
    /// <summary>
    /// A frame moves a key axis by 0.1, so the way from 0 to 1 takes ten.
    /// </summary>
    const int FramesToFull = 10;

    InputState State => Runtime.Input;

    [Fact]
    public void AHeldKeyEasesTheAxisToOneAndItFallsBackToZeroWhenLetGo()
    {
        Host.ScriptedInput.SetKey(Key.D, true);
        Host.Step();
        Assert.Equal(1f, State.GetAxisRaw(InputBindings.Horizontal));
        Assert.Equal(1f / FramesToFull, State.GetAxis(InputBindings.Horizontal), 4);

        // Three units a second, in frames of 1/30 s.
        Host.StepFrames(FramesToFull - 1);
        Assert.Equal(1f, State.GetAxis(InputBindings.Horizontal), 4);
        // Holding on for longer must not carry the axis past 1.
        Host.StepFrames(5);
        Assert.Equal(1f, State.GetAxis(InputBindings.Horizontal), 4);

        Host.ScriptedInput.SetKey(Key.D, false);
        Host.Step();
        Assert.Equal(0f, State.GetAxisRaw(InputBindings.Horizontal));
        Assert.Equal(1f - 1f / FramesToFull, State.GetAxis(InputBindings.Horizontal), 4);
        Host.StepFrames(FramesToFull - 1);
        Assert.Equal(0f, State.GetAxis(InputBindings.Horizontal), 4);
    }

    [Fact]
    public void ReversingSnapsThroughZero()
    {
        Host.ScriptedInput.SetKey(Key.Right, true);
        Host.StepFrames(FramesToFull);
        Host.ScriptedInput.SetKey(Key.Right, false);
        Host.ScriptedInput.SetKey(Key.Left, true);
        Host.Step();

        // The axis stood at 1. It drops to 0 before easing the other way, so the first frame reads
        // -0.1; without the snap it would read 0.9.
        Assert.Equal(-1f / FramesToFull, State.GetAxis(InputBindings.Horizontal), 4);
    }

    [Fact]
    public void AScriptHoldingWMovesTheVerticalAxis()
    {
        Host.Script = InputScript.Parse("0 key down W\n1 key up W\n");

        // Half a second is 15 frames, more than the ten needed. The next read, at 1.5 s, leaves as
        // long again after the release for the fall to 0.
        Host.StepSeconds(0.5);
        Assert.Equal(1f, State.GetAxis(InputBindings.Vertical), 4);
        Host.StepSeconds(1);
        Assert.Equal(0f, State.GetAxis(InputBindings.Vertical), 4);
        Assert.Equal(0, Host.ErrorCount);
    }

    // The stick counts outside its dead zone, stretched back to 0..1; the keys or the stick, whichever is further out.
    [Theory]
    [InlineData(0.1f, false, 0f)]
    [InlineData(0.595f, false, 0.5f)]
    [InlineData(-1f, false, -1f)]
    [InlineData(-0.595f, true, 1f)]
    public void TheLeftStickDrivesMovementBesideTheKeys(float stickX, bool holdD, float expected)
    {
        // A dead zone of 0.19 fits the numbers: (0.595 - 0.19) / (1 - 0.19) = 0.5, and 0.1 lies
        // inside it. In the last case D gives 1, which is further out than the stick's -0.5.
        Host.ScriptedInput.SetGamepadAxis(GamepadAxis.LeftStickX, stickX);
        Host.ScriptedInput.SetKey(Key.D, holdD);
        // Ten frames bring a held key to its full value, so the eased and raw axes can be compared
        // with the same number.
        Host.StepFrames(FramesToFull);

        Assert.Equal(expected, State.GetAxis(InputBindings.Horizontal), 3);
        Assert.Equal(expected, State.GetAxisRaw(InputBindings.Horizontal), 3);
    }

    [Fact]
    public void MouseAxesFollowThisFramesMovementWithUpPositiveAndTheRightStickAdds()
    {
        // Movement is scaled by 0.1, and its y grows downwards, so (20, 10) reads as 2 and -1.
        State.AddMouseDelta(new Vector2(20f, 10f));
        State.AddScroll(2f);
        Host.Step();
        Assert.Equal(2f, State.GetAxis(InputBindings.MouseX), 4);
        Assert.Equal(-1f, State.GetAxis(InputBindings.MouseY), 4);
        Assert.Equal(0.2f, State.GetAxis(InputBindings.MouseScrollWheel), 4);

        // Movement belongs to one frame; without new input the axis is back at 0 in the next.
        Host.Step();
        Assert.Equal(0f, State.GetAxis(InputBindings.MouseX));

        Host.ScriptedInput.SetGamepadAxis(GamepadAxis.RightStickY, 1f);
        Host.Step();
        Assert.Equal(1f, State.GetAxis(InputBindings.MouseY), 4);
    }

    [Fact]
    public void UnknownNamesAreRefused()
    {
        Host.Step();

        Assert.Throws<ArgumentException>(() => Input.GetAxis("Throttle"));
        // "Horizontal" is a valid axis but not a button, so the two sets of names must be looked
        // up separately.
        Assert.Throws<ArgumentException>(() => Input.GetButtonDown("Horizontal"));
    }
}
