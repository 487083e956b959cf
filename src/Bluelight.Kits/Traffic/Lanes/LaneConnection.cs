namespace Bluelight.Kits.Traffic;

/// <summary>Travel may go on from the end of lane <see cref="from"/> to the start of lane <see cref="to"/>, where the two meet.</summary>
public readonly record struct LaneConnection(int from, int to);
