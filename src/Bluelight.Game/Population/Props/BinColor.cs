namespace Bluelight.Game.Population.Props;

/// <summary>The colours the city's trash bins come in.</summary>
public enum BinColor
{
    Green,
    Blue,
    Red,
    Yellow,
}
