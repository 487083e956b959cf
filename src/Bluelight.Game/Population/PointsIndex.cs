namespace Bluelight.Game.Population;

/// <summary>One spawn candidate: a point of a lane.</summary>
public readonly record struct PointsIndex(int lane, int point);
