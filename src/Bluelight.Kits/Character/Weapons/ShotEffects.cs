using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>How a shot looks: the tracer line from the muzzle and the flash of sparks at it.</summary>
public sealed record ShotEffects
{
    public static ShotEffects Default { get; } = new();

    public float TracerWidth { get; init; } = 0.03f;

    public Color TracerColor { get; init; } = new(1f, 0.9f, 0.55f);

    public float TracerSeconds { get; init; } = 0.05f;

    /// <summary>Tracers alive at once; an automatic gun reuses the oldest.</summary>
    public int TracerCount { get; init; } = 4;

    public int FlashParticles { get; init; } = 6;

    public float FlashSeconds { get; init; } = 0.08f;

    public float FlashSize { get; init; } = 0.12f;

    public float FlashEndSize { get; init; } = 0.04f;

    public Color FlashColor { get; init; } = new(1f, 0.8f, 0.3f);
}
