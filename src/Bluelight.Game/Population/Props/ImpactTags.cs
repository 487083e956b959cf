namespace Bluelight.Game.Population.Props;

/// <summary>The tags a car's impact reacts to, as the city's objects carry them.</summary>
public static class ImpactTags
{
    public const string Pedestrian = "Pedestrain";
    public const string FemalePedestrian = "FemalePedestrain";
    public const string TrafficDriver = "TDriverMale";
    public const string Enemy = "Enemy";
    public const string StreetLight = "StreetLight";
    public const string Hydrant = "Hydrant";
    public const string Props = "Probs";
    public const string TrafficCar = "TrafficCar";
    public const string Soccer = "Soccer";
}
