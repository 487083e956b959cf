namespace Bluelight.Game.Vehicles.Flight;

/// <summary>How a hovering craft answers its controls. Speeds in m/s per unit of input, turn in rad/s per unit, rates per frame.</summary>
public sealed record HoverTuning
{
    public static HoverTuning Default { get; } = new();

    public float ForwardSpeed { get; init; } = 7f;

    public float BackwardSpeed { get; init; } = 5f;

    public float RightSpeed { get; init; } = 5f;

    public float LeftSpeed { get; init; } = 5f;

    public float RiseSpeed { get; init; } = 5f;

    public float LowerSpeed { get; init; } = 5f;

    public float Acceleration { get; init; } = 0.5f;

    public float Deceleration { get; init; } = 0.2f;

    /// <summary>Self-righting strength and angular damping.</summary>
    public float Stability { get; init; } = 0.1f;

    public float TurnSensitivity { get; init; } = 2f;

    /// <summary>Blade spin in degrees per frame with the motor on.</summary>
    public float PropSpinSpeed { get; init; } = 50f;

    /// <summary>How fast the blades run down with the motor off.</summary>
    public float PropStopSpeed { get; init; } = 1f;
}
