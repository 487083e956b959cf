namespace Bluelight.Game.City.Generation;

/// <summary>The layers the city puts its pieces on, so a camera can drop small things sooner than buildings.</summary>
public static class CityLayers
{
    public const int Ground = 0;

    /// <summary>Street lights, trees, benches and bins.</summary>
    public const int Props = 9;

    /// <summary>The water's trigger volume.</summary>
    public const int Water = 4;
}
