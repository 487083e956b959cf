namespace Bluelight.Game.Population;

/// <summary>How many of a pool's first slots each template fills before the rest are drawn at random, and how many walkers the city keeps.</summary>
public sealed record TrafficMix
{
    public static readonly TrafficMix City = new();

    public int PrivateCars { get; init; } = 5;
    public int Taxis { get; init; } = 6;
    public int Motorbikes { get; init; } = 7;
    public int Walkers { get; init; } = 2;

    /// <summary>Walkers on the sidewalks at once, and the walkers' pool.</summary>
    public int WalkersActive { get; init; } = 10;
    public int WalkerPool { get; init; } = 24;
}
