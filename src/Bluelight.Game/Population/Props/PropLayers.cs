namespace Bluelight.Game.Population.Props;

/// <summary>The layer of the pieces that fly apart: wreck parts and broken lamps, which never collide with each other.</summary>
public static class PropLayers
{
    public const int Debris = 10;
}
