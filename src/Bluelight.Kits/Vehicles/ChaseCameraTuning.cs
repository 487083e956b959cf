namespace Bluelight.Kits.Vehicles;

/// <summary>How the vehicle camera sits behind and follows. Distances in metres, angles in degrees, sharpness per second.</summary>
public sealed record ChaseCameraTuning
{
    public static ChaseCameraTuning Default { get; } = new();

    /// <summary>Nearer and lower, for something the size of a motorbike.</summary>
    public static ChaseCameraTuning Bike { get; } = new() { Distance = 3.8f, Height = 0.9f, PivotHeight = 1.1f, MinDistance = 0.8f };

    /// <summary>Behind the pivot at a standstill.</summary>
    public float Distance { get; init; } = 6.5f;

    /// <summary>Extra distance per m/s, so speed reads as the car pulling away.</summary>
    public float DistancePerSpeed { get; init; } = 0.04f;

    /// <summary>Above the pivot.</summary>
    public float Height { get; init; } = 1.4f;

    /// <summary>The point looked at, above the vehicle's origin.</summary>
    public float PivotHeight { get; init; } = 1.3f;

    /// <summary>Seconds of travel the view looks ahead of the vehicle.</summary>
    public float LookAheadSeconds { get; init; } = 0.35f;

    public float MaxLookAhead { get; init; } = 9f;

    public float FollowSharpness { get; init; } = 8f;

    /// <summary>How fast the view swings round behind the vehicle's heading.</summary>
    public float TurnSharpness { get; init; } = 4f;

    /// <summary>Seconds after the mouse lets go before the auto-focus swings the view back behind.</summary>
    public float RefocusDelay { get; init; } = 1.5f;

    public float RefocusSharpness { get; init; } = 2.5f;

    public float DegreesPerUnit { get; init; } = 2f;

    public float CollisionRadius { get; init; } = 0.3f;

    public float WallMargin { get; init; } = 0.15f;

    public float MinDistance { get; init; } = 1.2f;

    public float FieldOfView { get; init; } = 62f;

    /// <summary>Added to the field of view at <see cref="FullSpeed"/>.</summary>
    public float SpeedFieldOfView { get; init; } = 12f;

    /// <summary>m/s at which the view is widest.</summary>
    public float FullSpeed { get; init; } = 45f;
}
