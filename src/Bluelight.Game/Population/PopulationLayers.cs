using Bluelight.Game.City.Generation;
namespace Bluelight.Game.Population;

/// <summary>The layer traffic members live on, and what their forward sensors look for.</summary>
public static class PopulationLayers
{
    public const int Traffic = 8;

    /// <summary>
    /// Everything but the ground, water and street props: members brake for the player, wrecks and
    /// each other's bodies off the lanes, never for the kerb or a lamp beside the road.
    /// </summary>
    public const int SensorMask = ~((1 << CityLayers.Water) | (1 << CityLayers.Props));
}
