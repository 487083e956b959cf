namespace Bluelight.Game.City.Generation;

/// <summary>The area numbers the city gives its walkable ground, and what a metre of each costs a walker.</summary>
public static class NavAreas
{
    public const int Sidewalk = 0;
    public const int Road = 1;
    public const int Crossing = 2;
    public const int Lawn = 3;
    public const int OpenGround = 4;

    public const float RoadCost = 4f;
    public const float LawnCost = 1.5f;
    public const float OpenGroundCost = 2f;

    /// <summary>Everywhere but the roads: where pedestrians keep to.</summary>
    public const int PedestrianMask = (1 << Sidewalk) | (1 << Crossing) | (1 << Lawn) | (1 << OpenGround);
}
