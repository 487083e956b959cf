namespace Bluelight.Game.Population;

/// <summary>
/// Spawn candidates found ahead of time, so a spawn attempt only checks one: the scan writes round
/// the ring, an attempt picks an entry at random. Locked, as the worker writes while the main thread
/// may read.
/// </summary>
public sealed class CandidateRing
{
    public const int Size = 100;

    readonly PointsIndex[] entries = new PointsIndex[Size];
    readonly Lock gate = new();
    int currentPointIndex;

    public void Reset()
    {
        lock (gate)
        {
            Array.Clear(entries);
            currentPointIndex = 0;
        }
    }

    public void Write(PointsIndex candidate)
    {
        lock (gate)
        {
            entries[currentPointIndex] = candidate;
            currentPointIndex = (currentPointIndex + 1) % Size;
        }
    }

    /// <summary>A random entry among all but the last.</summary>
    public PointsIndex Pick(GameRandom random)
    {
        lock (gate)
            return entries[random.Range(0, Size - 1)];
    }
}
