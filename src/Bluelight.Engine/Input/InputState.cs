using System.Numerics;

namespace Bluelight.Engine;

/// <summary>
/// What the player pressed, for this frame: keys and mouse buttons held, pressed and released since
/// the last frame, the mouse position (pixels from the window's top left) and its movement.
/// </summary>
public sealed class InputState
{
    public const int KeyCount = 350;
    public const int ButtonCount = 3;

    readonly List<InputSource> sources = [];
    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] previousKeys = new bool[KeyCount];
    readonly bool[] buttons = new bool[ButtonCount];
    readonly bool[] previousButtons = new bool[ButtonCount];
    Vector2 pendingDelta;
    float pendingScroll;

    public InputSource AddSource()
    {
        var source = new InputSource();
        sources.Add(source);
        return source;
    }

    public Vector2 mousePosition { get; private set; }

    public Vector2 mouseDelta { get; private set; }

    public float mouseScroll { get; private set; }

    /// <summary>Moves the pointer to a place (a real mouse, or a script's "mouse to").</summary>
    public void SetMousePosition(Vector2 position) => mousePosition = position;

    /// <summary>Adds relative movement, as mouse-look reads it.</summary>
    public void AddMouseDelta(Vector2 delta)
    {
        pendingDelta += delta;
        mousePosition += delta;
    }

    public void AddScroll(float amount) => pendingScroll += amount;

    /// <summary>Combines the sources into this frame's state; called once a frame before the game runs.</summary>
    public void Latch()
    {
        Array.Copy(keys, previousKeys, KeyCount);
        Array.Copy(buttons, previousButtons, ButtonCount);
        Array.Clear(keys);
        Array.Clear(buttons);
        foreach (var source in sources)
        {
            for (var i = 0; i < KeyCount; i++)
                keys[i] |= source.keys[i];
            for (var i = 0; i < ButtonCount; i++)
                buttons[i] |= source.buttons[i];
        }
        mouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        mouseScroll = pendingScroll;
        pendingScroll = 0f;
    }

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keys[(int)key] && !previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !keys[(int)key] && previousKeys[(int)key];

    public bool anyKeyDown
    {
        get
        {
            for (var i = 0; i < KeyCount; i++)
                if (keys[i] && !previousKeys[i])
                    return true;
            return GetMouseButtonDown(MouseButton.Left) || GetMouseButtonDown(MouseButton.Right);
        }
    }

    public bool GetMouseButton(MouseButton button) => buttons[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => buttons[(int)button] && !previousButtons[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => !buttons[(int)button] && previousButtons[(int)button];
}
