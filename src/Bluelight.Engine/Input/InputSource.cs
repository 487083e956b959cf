namespace Bluelight.Engine;

/// <summary>
/// One feeder of input (the desktop devices, a script). Each holds its own key, button and pad
/// states; the input state combines them, so a scripted key press is not undone by an idle keyboard.
/// </summary>
public sealed class InputSource
{
    public const int PadButtonCount = (int)GamepadButton.DPadRight + 1;
    public const int PadAxisCount = (int)GamepadAxis.RightTrigger + 1;

    internal readonly bool[] keys = new bool[InputState.KeyCount];
    internal readonly bool[] buttons = new bool[InputState.ButtonCount];
    internal readonly bool[] padButtons = new bool[PadButtonCount];
    internal readonly float[] padAxes = new float[PadAxisCount];

    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        if (index > 0 && index < keys.Length)
            keys[index] = down;
    }

    public bool IsKeyDown(Key key) => keys[(int)key];

    public void SetButton(MouseButton button, bool down) => buttons[(int)button] = down;

    public void SetGamepadButton(GamepadButton button, bool down) => padButtons[(int)button] = down;

    /// <summary>Sticks -1..1 (up and right positive), triggers 0..1; values outside are clamped.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
        ReleaseGamepad();
    }

    /// <summary>Lets go of every pad control (the pad was unplugged).</summary>
    public void ReleaseGamepad()
    {
        Array.Clear(padButtons);
        Array.Clear(padAxes);
    }
}
