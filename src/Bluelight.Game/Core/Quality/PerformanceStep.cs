namespace Bluelight.Game.Core.Quality;

/// <summary>One notch down in quality: the cameras' far clip distance (none: left as it is) and the share of the traffic density kept.</summary>
public readonly record struct PerformanceStep(float? FarClip, float TrafficFactor);
