namespace Bluelight.Game.Population;

/// <summary>A member template and how many of the first pool slots it fills before the next template takes over.</summary>
public sealed class TSSpawnVehicles
{
    /// <summary>The template; it carries a <see cref="Bluelight.Kits.Traffic.TrafficMemberAI"/>.</summary>
    public GameObject? cars;

    public int frequency = 1;
}
