namespace Bluelight.Game.Prefabs;

/// <summary>The names of the children of street furniture, trees and buildings.</summary>
public static class PropNodes
{
    public const string Body = "Body";
    public const string Lamp = "Lamp";
    public const string Trunk = "Trunk";
    public const string Crown = "Crown";
}
