namespace Bluelight.Game.Core.Utilities;

/// <summary>How many vehicles the traffic keeps on the streets; the traffic spawner offers it to whoever tunes it.</summary>
public interface ITrafficAmount
{
    int amount { get; set; }
}
