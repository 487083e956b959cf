namespace Bluelight.Kits.Vehicles;

/// <summary>
/// How a wheeled vehicle is built and how it drives, read from the game's tuning files. Lengths in
/// metres, forces in newtons, angles in degrees, speeds in km/h where a driver would think of them.
/// The defaults are a mid-size saloon.
/// </summary>
public sealed record CarTuning
{
    public static CarTuning Default { get; } = new();

    public float Mass { get; init; } = 1300f;

    /// <summary>Height of the centre of mass above the chassis origin (the ground at rest): low keeps it on its wheels.</summary>
    public float CenterOfMassHeight { get; init; } = 0.4f;

    public float WheelRadius { get; init; } = 0.32f;

    /// <summary>The wheel moves this far up and this far down from ride height.</summary>
    public float SuspensionTravel { get; init; } = 0.15f;

    /// <summary>Per wheel; a quarter of the weight over the travel puts the wheel at ride height.</summary>
    public float SpringRate { get; init; } = 21000f;

    public float DamperRate { get; init; } = 3200f;

    /// <summary>Per axle: newtons per metre of difference between the two sides' compression.</summary>
    public float AntiRollRate { get; init; } = 9000f;

    /// <summary>Sideways friction of a tyre: the most it holds is this times its load.</summary>
    public float SideGrip { get; init; } = 1.25f;

    /// <summary>Friction along the tyre, for driving and braking.</summary>
    public float ForwardGrip { get; init; } = 1.3f;

    /// <summary>The slip angle at which a tyre grips best.</summary>
    public float PeakSlipAngle { get; init; } = 8f;

    /// <summary>The grip left, as a fraction, once a tyre slides well past its peak.</summary>
    public float SlideGrip { get; init; } = 0.75f;

    /// <summary>Height above the contact point where tyre forces act; raised to the centre of mass it stops them rolling the body (two wheels).</summary>
    public float TyreForceLift { get; init; }

    /// <summary>Per wheel, at full pedal.</summary>
    public float BrakeForce { get; init; } = 4200f;

    /// <summary>Per rear wheel: enough to lock it.</summary>
    public float HandbrakeForce { get; init; } = 5000f;

    /// <summary>Rear sideways grip, as a fraction, while the handbrake is on: the tail steps out.</summary>
    public float HandbrakeGrip { get; init; } = 0.4f;

    /// <summary>Of each wheel's load, resisting the roll.</summary>
    public float RollingResistance { get; init; } = 0.012f;

    public Drivetrain Drivetrain { get; init; } = Drivetrain.Rear;

    /// <summary>Newton-metres at the best point of the curve.</summary>
    public float MaxTorque { get; init; } = 330f;

    /// <summary>The engine's torque as fractions of the maximum, at even steps from idle to the redline.</summary>
    public float[] TorqueCurve { get; init; } = [0.62f, 0.8f, 0.94f, 1f, 0.96f, 0.85f];

    public float IdleRpm { get; init; } = 900f;

    public float RedlineRpm { get; init; } = 6600f;

    public float ShiftUpRpm { get; init; } = 6000f;

    public float ShiftDownRpm { get; init; } = 2600f;

    /// <summary>The drive is cut this long while a gear changes.</summary>
    public float ShiftSeconds { get; init; } = 0.15f;

    public float[] GearRatios { get; init; } = [3.2f, 2.1f, 1.5f, 1.15f, 0.92f];

    public float ReverseRatio { get; init; } = 3.3f;

    public float FinalDrive { get; init; } = 3.6f;

    public float DrivetrainEfficiency { get; init; } = 0.85f;

    /// <summary>Newtons the engine holds back with the pedal up, at the redline.</summary>
    public float EngineBraking { get; init; } = 1500f;

    public float MaxReverseSpeed { get; init; } = 30f;

    /// <summary>Slower than this, the car counts as stopped: the brake holds it and the stick selects reverse.</summary>
    public float StopSpeed { get; init; } = 3f;

    public float MaxSteerAngle { get; init; } = 34f;

    /// <summary>The steering lock left at <see cref="SteerFalloffSpeed"/> and above.</summary>
    public float HighSpeedSteerAngle { get; init; } = 7f;

    public float SteerFalloffSpeed { get; init; } = 130f;

    /// <summary>The lock never asks for a tighter turn than the tyres can hold at the speed: two wheels need it, four can slide.</summary>
    public bool SteerWithinGrip { get; init; }

    /// <summary>Degrees per second the front wheels turn towards the stick.</summary>
    public float SteerSpeed { get; init; } = 180f;

    /// <summary>Per second: how fast a yaw beyond what the steering asks dies away once the handbrake is off.</summary>
    public float DriftRecovery { get; init; } = 3f;

    /// <summary>Newtons per (m/s)² against the motion.</summary>
    public float AirDrag { get; init; } = 0.75f;

    /// <summary>Newtons per (m/s)² pressing the car down.</summary>
    public float Downforce { get; init; } = 1.8f;

    /// <summary>The nitro's extra push.</summary>
    public float NitroForce { get; init; } = 5500f;

    /// <summary>A full bottle lasts this long.</summary>
    public float NitroSeconds { get; init; } = 4f;

    /// <summary>An empty bottle fills again in this long, while the nitro is not used.</summary>
    public float NitroRefillSeconds { get; init; } = 16f;
}
