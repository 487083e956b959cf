namespace Bluelight.Game.Vehicles.Planes;

/// <summary>How a plane flies. Thrust and lift in m/s² at full throttle, turn in rad/s² per unit of stick, angles in degrees.</summary>
public sealed record AirplaneTuning
{
    public static AirplaneTuning Default { get; } = new();

    /// <summary>Forward push at full throttle.</summary>
    public float Power { get; init; } = 60f;

    /// <summary>Upward push at full throttle; the plane climbs once throttle × lift beats gravity.</summary>
    public float LiftPower { get; init; } = 14f;

    public float TurnPower { get; init; } = 80f;

    /// <summary>Throttle change per second, chasing the thrust slider.</summary>
    public float Acceleration { get; init; } = 0.35f;

    public float GraphicsTurnAngle { get; init; } = 20f;

    public float GraphicsBankAngle { get; init; } = 30f;

    public float GraphicsDisplacement { get; init; } = 0.2f;

    /// <summary>How fast the wings come back level, per second.</summary>
    public float UprightStrength { get; init; } = 1.5f;

    /// <summary>Striking something faster than this (m/s) is a crash.</summary>
    public float CollideVelocity { get; init; } = 12f;
}
