namespace Bluelight.Engine;

/// <summary>What drives a named axis.</summary>
public enum AxisSource
{
    /// <summary>Keys or buttons pull it to -1 or 1, smoothed; a stick adds its own reading.</summary>
    Buttons,

    /// <summary>The mouse's sideways movement this frame, scaled; a stick adds a turning rate.</summary>
    PointerX,

    /// <summary>The mouse's vertical movement this frame, scaled; a stick adds a turning rate.</summary>
    PointerY,

    /// <summary>The mouse wheel's notches this frame, scaled.</summary>
    Wheel,
}
