namespace Bluelight.Kits.Ads;

/// <summary>How long a full-screen format runs, and from when on the player may close it.</summary>
public readonly record struct FullScreenTiming(float Seconds, float ClosableAfterSeconds);
