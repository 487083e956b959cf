namespace Bluelight.Game.Population;

/// <summary>
/// The band round a spawner where members are placed: from <see cref="MaxDistance"/> −
/// <see cref="Offset"/> to <see cref="MaxDistance"/> + <see cref="Offset"/>, kept squared for the checks.
/// </summary>
internal sealed class SpawnRing
{
    float maxDistance = 150f;
    float offset = 140f;

    public SpawnRing() => Compute();

    public float MaxDistance
    {
        get => maxDistance;
        set
        {
            maxDistance = value;
            Compute();
        }
    }

    public float Offset
    {
        get => offset;
        set
        {
            offset = value;
            Compute();
        }
    }

    public float MaxSquared { get; private set; }

    public float MinSquared { get; private set; }

    public bool Holds(float distanceSquared) => distanceSquared >= MinSquared && distanceSquared <= MaxSquared;

    void Compute()
    {
        MaxSquared = (maxDistance + offset) * (maxDistance + offset);
        var inner = MathF.Max(0f, maxDistance - offset);
        MinSquared = inner * inner;
    }
}
