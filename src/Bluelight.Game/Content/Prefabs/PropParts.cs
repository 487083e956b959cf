namespace Bluelight.Game.Content.Prefabs;

/// <summary>The names of the parts of street furniture, trees and buildings.</summary>
public static class PropParts
{
    public const string Body = "Body";
    public const string Lamp = "Lamp";
    public const string Trunk = "Trunk";
    public const string Crown = "Crown";
}
