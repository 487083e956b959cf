using System.Numerics;
using Raylib_cs;
using PadButton = Raylib_cs.GamepadButton;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// Reads the keyboard, mouse and first gamepad into the devices' input source, and captures the
/// cursor while the game asks for mouse-look.
/// </summary>
internal sealed class DesktopInput
{
    const int Gamepad = 0;

    static readonly Key[] keys = Array.FindAll(Enum.GetValues<Key>(), k => k != Key.None);
    static readonly MouseButton[] mouseButtons = Enum.GetValues<MouseButton>();

    static readonly (PadButton Raylib, GamepadButton Ours)[] padButtons =
    [
        (PadButton.RightFaceDown, GamepadButton.A),
        (PadButton.RightFaceRight, GamepadButton.B),
        (PadButton.RightFaceLeft, GamepadButton.X),
        (PadButton.RightFaceUp, GamepadButton.Y),
        (PadButton.LeftTrigger1, GamepadButton.LeftBumper),
        (PadButton.RightTrigger1, GamepadButton.RightBumper),
        (PadButton.MiddleLeft, GamepadButton.Back),
        (PadButton.MiddleRight, GamepadButton.Start),
        (PadButton.LeftThumb, GamepadButton.LeftStick),
        (PadButton.RightThumb, GamepadButton.RightStick),
        (PadButton.LeftFaceUp, GamepadButton.DPadUp),
        (PadButton.LeftFaceDown, GamepadButton.DPadDown),
        (PadButton.LeftFaceLeft, GamepadButton.DPadLeft),
        (PadButton.LeftFaceRight, GamepadButton.DPadRight),
    ];

    Vector2 lastMouse = Raylib.GetMousePosition();
    bool cursorCaptured;

    public void Poll(InputState state, InputSource devices)
    {
        foreach (var key in keys)
            devices.SetKey(key, Raylib.IsKeyDown((KeyboardKey)(int)key));
        foreach (var button in mouseButtons)
            devices.SetButton(button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)(int)button));
        PollGamepad(devices);
        CaptureCursor(state);

        var delta = Raylib.GetMouseDelta();
        if (delta != Vector2.Zero)
            state.AddMouseDelta(delta);
        if (cursorCaptured)
        {
            // A captured cursor has no place of its own; the interface sees it resting mid-screen.
            state.SetMousePosition(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 2f);
        }
        else
        {
            // An idle mouse must not pull the pointer back from where a script put it. Set after the
            // delta, which moves the pointer too, so the real position wins.
            var position = Raylib.GetMousePosition();
            if (position != lastMouse)
            {
                state.SetMousePosition(position);
                lastMouse = position;
            }
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            state.AddScroll(wheel);
    }

    static void PollGamepad(InputSource devices)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            devices.ReleaseGamepad();
            return;
        }
        foreach (var (raylib, ours) in padButtons)
            devices.SetGamepadButton(ours, Raylib.IsGamepadButtonDown(Gamepad, raylib));
        // Raylib's sticks read down as positive and its triggers rest at -1.
        devices.SetGamepadAxis(GamepadAxis.LeftStickX, Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftX));
        devices.SetGamepadAxis(GamepadAxis.LeftStickY, -Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftY));
        devices.SetGamepadAxis(GamepadAxis.RightStickX, Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightX));
        devices.SetGamepadAxis(GamepadAxis.RightStickY, -Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightY));
        devices.SetGamepadAxis(GamepadAxis.LeftTrigger, Trigger(Raylib_cs.GamepadAxis.LeftTrigger));
        devices.SetGamepadAxis(GamepadAxis.RightTrigger, Trigger(Raylib_cs.GamepadAxis.RightTrigger));
    }

    static float Trigger(Raylib_cs.GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(Gamepad, axis) + 1f) / 2f;

    /// <summary>Frees a captured cursor, so that the window is left as it was found.</summary>
    public void Release()
    {
        if (!cursorCaptured)
            return;
        cursorCaptured = false;
        Raylib.EnableCursor();
    }

    void CaptureCursor(InputState state)
    {
        if (state.cursorLocked == cursorCaptured)
            return;
        cursorCaptured = state.cursorLocked;
        if (cursorCaptured)
        {
            Raylib.DisableCursor();
            return;
        }
        // Raylib puts the freed cursor back mid-screen.
        Raylib.EnableCursor();
        lastMouse = Raylib.GetMousePosition();
        state.SetMousePosition(lastMouse);
    }
}
