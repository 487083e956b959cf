/*
 * Passes static calls from game code on to the InputState of the current runtime, looked up again
 * on each access, so no input is stored here. Key, axis and touch readings are refreshed by
 * InputState.Latch once a frame before the game runs, while the mouse position and cursor lock
 * change as soon as they are set.
 */
using System.Numerics;

namespace Bluelight.Engine;

/// <summary>The current runtime's input, for game code. Named buttons and axes are listed in <see cref="InputBindings"/>.</summary>
public static class Input
{
    static InputState State => GameRuntime.RequireCurrent().Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>
    /// True only in the frame the key goes down, and false once ConsumeButton has taken that press.
    /// </summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool anyKeyDown => State.anyKeyDown;

    public static bool GetMouseButton(int button) => State.GetMouseButton((MouseButton)button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown((MouseButton)button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp((MouseButton)button);

    public static Vector2 mousePosition => State.mousePosition;

    public static Vector2 mouseDelta => State.mouseDelta;

    /// <summary>The wheel's notches this frame, in Y.</summary>
    public static Vector2 mouseScrollDelta => new(0f, State.mouseScroll);

    /// <inheritdoc cref="InputState.GetAxis"/>
    public static float GetAxis(string axisName) => State.GetAxis(axisName);

    /// <inheritdoc cref="InputState.GetAxisRaw"/>
    public static float GetAxisRaw(string axisName) => State.GetAxisRaw(axisName);

    public static bool GetButton(string buttonName) => State.GetButton(buttonName);

    /// <inheritdoc cref="InputState.GetButtonDown"/>
    public static bool GetButtonDown(string buttonName) => State.GetButtonDown(buttonName);

    /// <summary>
    /// Needs every counted control up: letting go of Space while pad A still holds Jump gives
    /// false.
    /// </summary>
    public static bool GetButtonUp(string buttonName) => State.GetButtonUp(buttonName);

    /// <inheritdoc cref="InputState.touchCount"/>
    public static int touchCount => State.touchCount;

    /// <summary>
    /// Throws ArgumentOutOfRangeException unless index is below touchCount, so only 0 works, and
    /// only while a touch exists.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <inheritdoc cref="InputState.cursorLocked"/>
    public static bool cursorLocked
    {
        get => State.cursorLocked;
        set => State.cursorLocked = value;
    }
}
