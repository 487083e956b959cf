using System.Numerics;

namespace Bluelight.Kits.Character;

/// <summary>How the third-person camera sits and moves. Distances in metres, angles in degrees.</summary>
public sealed record OrbitTuning
{
    public static OrbitTuning Default { get; } = new();

    public float Distance { get; init; } = 4.5f;

    /// <summary>Degrees the view turns per unit of the Mouse X / Mouse Y axes, before the player's sensitivity.</summary>
    public float DegreesPerUnit { get; init; } = 2f;

    public float MinPitch { get; init; } = -35f;

    public float MaxPitch { get; init; } = 70f;

    /// <summary>Pitch it starts at, looking slightly down on the character.</summary>
    public float StartPitch { get; init; } = 12f;

    /// <summary>How fast the pivot catches up with the character (per second; higher is tighter).</summary>
    public float FollowSharpness { get; init; } = 14f;

    /// <summary>How fast the camera eases back out after a wall pulled it in.</summary>
    public float ReturnSharpness { get; init; } = 6f;

    /// <summary>The ball swept from the pivot to the camera; about the near plane's size.</summary>
    public float CollisionRadius { get; init; } = 0.25f;

    /// <summary>Kept between the camera and a wall in front of it.</summary>
    public float WallMargin { get; init; } = 0.1f;

    /// <summary>Never nearer the pivot than this.</summary>
    public float MinDistance { get; init; } = 0.4f;

    /// <summary>Pulled in nearer than this (a tree or wall just behind), the camera rises over the head instead of filling the view with it.</summary>
    public float CloseDistance { get; init; } = 1.6f;

    /// <summary>How far it rises when pulled right in.</summary>
    public float CloseLift { get; init; } = 0.8f;

    public float FieldOfView { get; init; } = 60f;

    public float AimFieldOfView { get; init; } = 40f;

    public float AimDistance { get; init; } = 1.8f;

    /// <summary>Right and up of the pivot at all times, so the crosshair clears the character's head.</summary>
    public Vector2 Shoulder { get; init; }

    /// <summary>Over the right shoulder while aiming: right and up of the pivot, on top of <see cref="Shoulder"/>.</summary>
    public Vector2 AimShoulder { get; init; } = new(0.55f, 0.1f);

    /// <summary>How fast the aim's zoom and shoulder come and go.</summary>
    public float AimSharpness { get; init; } = 12f;
}
