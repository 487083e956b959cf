using System.Numerics;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>Reads the keyboard, mouse and first gamepad into the devices' input source.</summary>
internal sealed class DesktopInput
{
    const int Gamepad = 0;

    static readonly Key[] keys = Array.FindAll(Enum.GetValues<Key>(), k => k != Key.None);
    static readonly MouseButton[] mouseButtons = Enum.GetValues<MouseButton>();

    // Enough for menus; driving and shooting get their own mapping.
    static readonly (GamepadButton Button, Key Key)[] gamepadKeys =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.Escape),
    ];

    Vector2 lastMouse = Raylib.GetMousePosition();

    public void Poll(InputState state, InputSource devices)
    {
        foreach (var key in keys)
            devices.SetKey(key, Raylib.IsKeyDown((KeyboardKey)(int)key));
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            foreach (var (button, key) in gamepadKeys)
                if (Raylib.IsGamepadButtonDown(Gamepad, button))
                    devices.SetKey(key, true);
        }

        foreach (var button in mouseButtons)
            devices.SetButton(button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)(int)button));

        var delta = Raylib.GetMouseDelta();
        if (delta != Vector2.Zero)
            state.AddMouseDelta(delta);
        // An idle mouse must not pull the pointer back from where a script put it. Set after the
        // delta, which moves the pointer too, so the real position wins.
        var position = Raylib.GetMousePosition();
        if (position != lastMouse)
        {
            state.SetMousePosition(position);
            lastMouse = position;
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            state.AddScroll(wheel);
    }
}
