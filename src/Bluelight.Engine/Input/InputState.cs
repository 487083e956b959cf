using System.Numerics;

namespace Bluelight.Engine;

/// <summary>
/// What the player pressed, for this frame: keys, mouse and pad buttons held, pressed and released
/// since the last frame, pad axes, the named buttons and axes of <see cref="InputBindings"/>, the
/// mouse position (pixels from the window's top left), its movement and a touch emulated from it.
/// </summary>
public sealed class InputState
{
    public const int KeyCount = 350;
    public const int ButtonCount = 3;

    static readonly Dictionary<string, int> buttonIndex = IndexByName(InputBindings.Buttons, b => b.Name);
    static readonly Dictionary<string, int> axisIndex = IndexByName(InputBindings.Axes, a => a.Name);

    readonly List<InputSource> sources = [];
    readonly bool[] held = new bool[InputControl.Count];
    readonly bool[] wasHeld = new bool[InputControl.Count];
    readonly bool[] consumed = new bool[InputControl.Count];
    readonly float[] padAxes = new float[InputSource.PadAxisCount];
    readonly VirtualAxis[] axes;
    readonly TouchEmulator touch = new();
    Vector2 pendingDelta;
    float pendingScroll;

    public InputState()
    {
        axes = new VirtualAxis[InputBindings.Axes.Count];
        for (var i = 0; i < axes.Length; i++)
            axes[i] = new VirtualAxis(InputBindings.Axes[i]);
    }

    public InputSource AddSource()
    {
        var source = new InputSource();
        sources.Add(source);
        return source;
    }

    /// <summary>Stops combining a source (one that belonged to a screen now gone).</summary>
    public void RemoveSource(InputSource source) => sources.Remove(source);

    public Vector2 mousePosition { get; private set; }

    public Vector2 mouseDelta { get; private set; }

    public float mouseScroll { get; private set; }

    /// <summary>Real seconds since the last frame, as the axes were smoothed over.</summary>
    public float deltaTime { get; private set; }

    /// <summary>
    /// Mouse-look: the game sets it while playing and clears it for pauses and menus. The desktop
    /// hides and captures the cursor; movement still arrives as <see cref="mouseDelta"/> but no
    /// longer moves the pointer, and the interface ignores the pointer.
    /// </summary>
    public bool cursorLocked { get; set; }

    /// <summary>
    /// The free pointer rests on a widget that takes it (set by the interface at the start of the
    /// frame): the named buttons then ignore the mouse buttons, so a click on a HUD button does not
    /// also fire. The mouse buttons themselves still read as they are.
    /// </summary>
    public bool pointerOverUi { get; internal set; }

    /// <summary>Moves the pointer to a place (a real mouse, or a script's "mouse to").</summary>
    public void SetMousePosition(Vector2 position) => mousePosition = position;

    /// <summary>Adds relative movement, as mouse-look reads it.</summary>
    public void AddMouseDelta(Vector2 delta)
    {
        pendingDelta += delta;
        if (!cursorLocked)
            mousePosition += delta;
    }

    public void AddScroll(float amount) => pendingScroll += amount;

    /// <summary>Combines the sources into this frame's state; called once a frame before the game runs.</summary>
    public void Latch(float realDeltaTime)
    {
        deltaTime = realDeltaTime;
        Array.Copy(held, wasHeld, held.Length);
        Array.Clear(held);
        Array.Clear(consumed);
        Array.Clear(padAxes);
        foreach (var source in sources)
        {
            for (var i = 1; i < KeyCount; i++)
                held[i] |= source.keys[i];
            for (var i = 0; i < ButtonCount; i++)
                held[InputControl.MouseStart + i] |= source.buttons[i];
            for (var i = 0; i < InputSource.PadButtonCount; i++)
                held[InputControl.PadButtonStart + i] |= source.padButtons[i];
            for (var i = 0; i < InputSource.PadAxisCount; i++)
                if (MathF.Abs(source.padAxes[i]) > MathF.Abs(padAxes[i]))
                    padAxes[i] = source.padAxes[i];
        }
        for (var i = 0; i < InputSource.PadAxisCount; i++)
        {
            held[InputControl.PadAxisStart + 2 * i] = padAxes[i] >= InputControl.AxisPressThreshold;
            held[InputControl.PadAxisStart + 2 * i + 1] = padAxes[i] <= -InputControl.AxisPressThreshold;
        }
        mouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        mouseScroll = pendingScroll;
        pendingScroll = 0f;
        touch.Update(Held(MouseButton.Left), WasHeld(MouseButton.Left), mousePosition);
        foreach (var axis in axes)
            axis.Update(this, realDeltaTime);
    }

    public bool GetKey(Key key) => Held(key);

    public bool GetKeyDown(Key key) => Pressed(key);

    public bool GetKeyUp(Key key) => Released(key);

    public bool anyKeyDown
    {
        get
        {
            for (var i = 1; i < KeyCount; i++)
                if (held[i] && !wasHeld[i] && !consumed[i])
                    return true;
            return GetMouseButtonDown(MouseButton.Left) || GetMouseButtonDown(MouseButton.Right);
        }
    }

    public bool GetMouseButton(MouseButton button) => Held(button);

    public bool GetMouseButtonDown(MouseButton button) => Pressed(button);

    public bool GetMouseButtonUp(MouseButton button) => Released(button);

    public float GetGamepadAxis(GamepadAxis axis) => padAxes[(int)axis];

    /// <summary>A named axis, smoothed: -1..1 for movement, scaled movement for the mouse.</summary>
    public float GetAxis(string name) => Axis(name).Value;

    /// <summary>A named axis without smoothing: keys give exactly -1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => Axis(name).Raw;

    public bool GetButton(string name)
    {
        foreach (var control in Button(name).Controls)
            if (held[control.Index] && Counts(control))
                return true;
        return false;
    }

    /// <summary>The named button went down this frame (and the press was not taken by the interface).</summary>
    public bool GetButtonDown(string name)
    {
        var controls = Button(name).Controls;
        var before = false;
        var now = false;
        foreach (var control in controls)
        {
            if (!Counts(control))
                continue;
            before |= wasHeld[control.Index];
            now |= held[control.Index] && !consumed[control.Index];
        }
        return now && !before;
    }

    public bool GetButtonUp(string name)
    {
        var controls = Button(name).Controls;
        var before = false;
        var now = false;
        foreach (var control in controls)
        {
            if (!Counts(control))
                continue;
            before |= wasHeld[control.Index];
            now |= held[control.Index];
        }
        return before && !now;
    }

    /// <summary>
    /// Takes this frame's press of a named button: its controls no longer read as pressed this frame,
    /// for this button or any other that shares them (Esc that closed a dialog does not also pause).
    /// </summary>
    public void ConsumeButton(string name)
    {
        foreach (var control in Button(name).Controls)
            consumed[control.Index] = true;
    }

    /// <summary>One while the left mouse button is down and on the frame it is let go, else none.</summary>
    public int touchCount => touch.Count;

    public Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, touch.Count);
        return touch.Current;
    }

    internal bool AnyHeld(InputControl[] controls)
    {
        foreach (var control in controls)
            if (held[control.Index])
                return true;
        return false;
    }

    bool Held(InputControl control) => held[control.Index];

    bool Counts(InputControl control) => !pointerOverUi || !control.IsMouseButton;

    bool WasHeld(InputControl control) => wasHeld[control.Index];

    bool Pressed(InputControl control) => held[control.Index] && !wasHeld[control.Index] && !consumed[control.Index];

    bool Released(InputControl control) => !Held(control) && WasHeld(control);

    VirtualAxis Axis(string name) => axisIndex.TryGetValue(name, out var index)
        ? axes[index]
        : throw new ArgumentException($"No input axis is named '{name}' (see {nameof(InputBindings)})", nameof(name));

    static ButtonBinding Button(string name) => buttonIndex.TryGetValue(name, out var index)
        ? InputBindings.Buttons[index]
        : throw new ArgumentException($"No input button is named '{name}' (see {nameof(InputBindings)})", nameof(name));

    static Dictionary<string, int> IndexByName<T>(IReadOnlyList<T> bindings, Func<T, string> name)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < bindings.Count; i++)
            map.Add(name(bindings[i]), i);
        return map;
    }
}
