namespace Bluelight.Engine;

/// <summary>
/// One physical control a binding can name: a key, a mouse button, a pad button, or a pad axis
/// pushed past half way in one direction (a trigger pulled, a stick tilted). Every control has a
/// slot in one flat numbering, so the input state keeps them all in a few arrays.
/// </summary>
public readonly record struct InputControl
{
    /// <summary>How far an axis must be pushed to count as a press.</summary>
    public const float AxisPressThreshold = 0.5f;

    internal const int MouseStart = InputState.KeyCount;
    internal const int PadButtonStart = MouseStart + InputState.ButtonCount;
    internal const int PadAxisStart = PadButtonStart + InputSource.PadButtonCount;
    internal const int Count = PadAxisStart + 2 * InputSource.PadAxisCount;

    InputControl(int index) => Index = index;

    internal int Index { get; }

    internal bool IsMouseButton => Index >= MouseStart && Index < PadButtonStart;

    public static implicit operator InputControl(Key key) => new((int)key);

    public static implicit operator InputControl(MouseButton button) => new(MouseStart + (int)button);

    public static implicit operator InputControl(GamepadButton button) => new(PadButtonStart + (int)button);

    /// <summary>The axis pushed past <see cref="AxisPressThreshold"/> towards positive (or negative) values.</summary>
    public static InputControl Pushed(GamepadAxis axis, bool negative = false) => new(PadAxisStart + 2 * (int)axis + (negative ? 1 : 0));
}
