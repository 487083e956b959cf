namespace Bluelight.Kits.Vehicles;

/// <summary>How a motorbike rides: its wheels and engine as for a car, plus how it leans and stays up. Angles in degrees.</summary>
public sealed record MotorbikeTuning
{
    public static MotorbikeTuning Default { get; } = new();

    public CarTuning Drive { get; init; } = new()
    {
        Mass = 260f,
        CenterOfMassHeight = 0.55f,
        WheelRadius = 0.31f,
        SuspensionTravel = 0.08f,
        SpringRate = 16000f,
        DamperRate = 1500f,
        AntiRollRate = 0f,
        TyreForceLift = 0.55f,
        HandbrakeGrip = 0.5f,
        BrakeForce = 1500f,
        HandbrakeForce = 1500f,
        MaxTorque = 95f,
        IdleRpm = 1200f,
        RedlineRpm = 9500f,
        ShiftUpRpm = 8800f,
        ShiftDownRpm = 4000f,
        GearRatios = [2.8f, 2f, 1.6f, 1.3f, 1.1f, 0.95f],
        ReverseRatio = 2.8f,
        FinalDrive = 3f,
        EngineBraking = 250f,
        MaxReverseSpeed = 8f,
        MaxSteerAngle = 30f,
        HighSpeedSteerAngle = 5f,
        SteerWithinGrip = true,
        DriftRecovery = 15f,
        AirDrag = 0.35f,
        Downforce = 0.2f,
        NitroForce = 1400f,
    };

    /// <summary>The most the rider leans into a turn.</summary>
    public float MaxLean { get; init; } = 35f;

    /// <summary>Degrees per second the lean follows the turn.</summary>
    public float LeanSpeed { get; init; } = 90f;

    /// <summary>Per radian of tilt, in radians per second squared, holding the bike upright while ridden.</summary>
    public float Stabiliser { get; init; } = 160f;

    /// <summary>Per radian per second of roll, damping the stabiliser.</summary>
    public float StabiliserDamping { get; init; } = 22f;

    /// <summary>A hit at this relative speed (m/s) throws the bike over.</summary>
    public float FallImpactSpeed { get; init; } = 12f;

    /// <summary>Radians per second of roll a fall starts with, so the bike tips rather than balances.</summary>
    public float FallSpin { get; init; } = 1.2f;
}
