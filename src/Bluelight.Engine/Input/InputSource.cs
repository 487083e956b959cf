namespace Bluelight.Engine;

/// <summary>
/// One feeder of input (the desktop devices, a script). Each holds its own key and button states;
/// the input state combines them, so a scripted key press is not undone by an idle keyboard.
/// </summary>
public sealed class InputSource
{
    internal readonly bool[] keys = new bool[InputState.KeyCount];
    internal readonly bool[] buttons = new bool[InputState.ButtonCount];

    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        if (index > 0 && index < keys.Length)
            keys[index] = down;
    }

    public bool IsKeyDown(Key key) => keys[(int)key];

    public void SetButton(MouseButton button, bool down) => buttons[(int)button] = down;

    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
    }
}
