namespace Bluelight.Engine;

/// <summary>
/// A named axis. Button axes move towards their target at <see cref="Sensitivity"/> units a second
/// and fall back to 0 at <see cref="Gravity"/>; with <see cref="Snap"/> a reversal starts from 0. A
/// stick reading under <see cref="DeadZone"/> counts as 0 and the rest is stretched back to 0..1.
/// Pointer axes are the mouse movement times <see cref="Scale"/>, plus the stick times
/// <see cref="StickRate"/> a second.
/// </summary>
public sealed record AxisBinding(string Name, AxisSource Source)
{
    public InputControl[] Negative { get; init; } = [];

    public InputControl[] Positive { get; init; } = [];

    public GamepadAxis? Stick { get; init; }

    public float Gravity { get; init; } = 3f;

    public float Sensitivity { get; init; } = 3f;

    public bool Snap { get; init; } = true;

    public float DeadZone { get; init; } = 0.19f;

    public float Scale { get; init; } = 1f;

    public float StickRate { get; init; }
}
