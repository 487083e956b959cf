namespace Bluelight.Engine;

/// <summary>
/// The game's controls: every named button and axis and what drives it on the keyboard, the mouse
/// and a pad. Change a binding here and nowhere else.
/// </summary>
public static class InputBindings
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Jump = "Jump";
    public const string Sprint = "Sprint";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";
    public const string Interact = "Interact";
    public const string Map = "Map";
    public const string Pause = "Pause";
    public const string Up = "Up";
    public const string Down = "Down";

    // Menu focus moves on these; they repeat while held (see the interface's navigation).
    public const string MenuUp = "MenuUp";
    public const string MenuDown = "MenuDown";
    public const string MenuLeft = "MenuLeft";
    public const string MenuRight = "MenuRight";

    // A mouse pixel turns as far as a tenth of an axis unit; a full stick turns as fast as
    // 300 pixels a second of mouse.
    const float PixelScale = 0.1f;
    const float StickLookRate = 30f;
    const float WheelScale = 0.1f;

    public static IReadOnlyList<AxisBinding> Axes { get; } =
    [
        new(Horizontal, AxisSource.Buttons) { Negative = [Key.A, Key.Left], Positive = [Key.D, Key.Right], Stick = GamepadAxis.LeftStickX },
        new(Vertical, AxisSource.Buttons) { Negative = [Key.S, Key.Down], Positive = [Key.W, Key.Up], Stick = GamepadAxis.LeftStickY },
        new(MouseX, AxisSource.PointerX) { Scale = PixelScale, Stick = GamepadAxis.RightStickX, StickRate = StickLookRate },
        // Screen rows grow downwards; looking up is positive.
        new(MouseY, AxisSource.PointerY) { Scale = -PixelScale, Stick = GamepadAxis.RightStickY, StickRate = StickLookRate },
        new(MouseScrollWheel, AxisSource.Wheel) { Scale = WheelScale },
    ];

    public static IReadOnlyList<ButtonBinding> Buttons { get; } =
    [
        new(Fire1, [MouseButton.Left, InputControl.Pushed(GamepadAxis.RightTrigger)]),
        new(Fire2, [MouseButton.Right, InputControl.Pushed(GamepadAxis.LeftTrigger)]),
        new(Jump, [Key.Space, GamepadButton.A]),
        new(Sprint, [Key.LeftShift, Key.RightShift, GamepadButton.LeftBumper]),
        new(Submit, [Key.Enter, GamepadButton.A]),
        new(Cancel, [Key.Escape, GamepadButton.B]),
        new(Interact, [Key.F, GamepadButton.Y]),
        new(Map, [Key.M, GamepadButton.Back]),
        new(Pause, [Key.Escape, GamepadButton.Start]),
        new(Up, [Key.E, GamepadButton.RightBumper]),
        new(Down, [Key.Q, GamepadButton.LeftBumper]),
        new(MenuUp, [Key.Up, GamepadButton.DPadUp, InputControl.Pushed(GamepadAxis.LeftStickY)]),
        new(MenuDown, [Key.Down, GamepadButton.DPadDown, InputControl.Pushed(GamepadAxis.LeftStickY, negative: true)]),
        new(MenuLeft, [Key.Left, GamepadButton.DPadLeft, InputControl.Pushed(GamepadAxis.LeftStickX, negative: true)]),
        new(MenuRight, [Key.Right, GamepadButton.DPadRight, InputControl.Pushed(GamepadAxis.LeftStickX)]),
    ];
}
