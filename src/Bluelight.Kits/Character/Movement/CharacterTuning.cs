namespace Bluelight.Kits.Character;

/// <summary>How a character moves and how big its body is. Speeds in metres per second, angles in degrees.</summary>
public sealed record CharacterTuning
{
    public static CharacterTuning Default { get; } = new();

    public float WalkSpeed { get; init; } = 2.4f;

    public float RunSpeed { get; init; } = 6f;

    /// <summary>How quickly the feet reach the wanted speed on the ground.</summary>
    public float GroundAcceleration { get; init; } = 40f;

    /// <summary>How much the player can still steer in the air.</summary>
    public float AirAcceleration { get; init; } = 8f;

    /// <summary>Degrees per second the body turns towards where it goes.</summary>
    public float TurnSpeed { get; init; } = 720f;

    public float JumpHeight { get; init; } = 1.1f;

    /// <summary>Times the world's gravity: a little heavier than real reads as snappier.</summary>
    public float GravityScale { get; init; } = 2f;

    public float Height { get; init; } = 1.8f;

    public float Radius { get; init; } = 0.3f;

    /// <summary>Kerbs and stairs up to this pass under the capsule, which floats this high over the feet.</summary>
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>Room between the capsule and a step at full height, so that it never catches the edge.</summary>
    public float StepClearance { get; init; } = 0.05f;

    /// <summary>Steeper ground does not hold the character up.</summary>
    public float SlopeLimit { get; init; } = 50f;

    /// <summary>How fast a step lifts the body: a higher step takes a moment instead of a jolt.</summary>
    public float MaxRiseSpeed { get; init; } = 5f;

    /// <summary>After a jump, the ground does not pull the body back down for this long.</summary>
    public float JumpGraceSeconds { get; init; } = 0.15f;

    /// <summary>A jump pressed just before landing still happens.</summary>
    public float JumpBufferSeconds { get; init; } = 0.15f;

    public float Mass { get; init; } = 80f;

    /// <summary>Seconds the animator's Speed takes to follow the body.</summary>
    public float SpeedDampSeconds { get; init; } = 0.08f;

    /// <summary>Where the camera and the eyes are, above the feet.</summary>
    public float EyeHeight { get; init; } = 1.6f;

    /// <summary>Bottom of the capsule above the feet.</summary>
    public float CapsuleBottom => StepHeight + StepClearance;

    public float CapsuleHeight => MathF.Max(Height - CapsuleBottom, 2f * Radius);

    /// <summary>Middle of the capsule above the feet: the waist.</summary>
    public float CapsuleMiddle => CapsuleBottom + CapsuleHeight / 2f;

    /// <summary>Speed between walking and running, where the animator changes gait.</summary>
    public float RunThreshold => (WalkSpeed + RunSpeed) / 2f;

    public float JumpSpeed(float gravity) => MathF.Sqrt(2f * gravity * JumpHeight);
}
