namespace Bluelight.Kits.Traffic;

/// <summary>One point of one lane of the network.</summary>
public readonly record struct LanePoint(int lane, int point);
