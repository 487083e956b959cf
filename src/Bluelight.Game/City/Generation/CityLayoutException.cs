namespace Bluelight.Game.City.Generation;

/// <summary>The city layout file is wrong; <see cref="Field"/> is the path of the value at fault, such as "streets.avenueSpacing".</summary>
public sealed class CityLayoutException(string field, string problem)
    : Exception($"City layout: {field} {problem}")
{
    public string Field { get; } = field;
}
