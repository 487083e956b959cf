using System.Numerics;

namespace Bluelight.Engine;

/// <summary>The current runtime's input, for game code.</summary>
public static class Input
{
    static InputState State => GameRuntime.RequireCurrent().Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool anyKeyDown => State.anyKeyDown;

    public static bool GetMouseButton(int button) => State.GetMouseButton((MouseButton)button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown((MouseButton)button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp((MouseButton)button);

    public static Vector2 mousePosition => State.mousePosition;

    public static Vector2 mouseDelta => State.mouseDelta;
}
