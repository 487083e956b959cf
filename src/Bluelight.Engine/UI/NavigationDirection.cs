namespace Bluelight.Engine.UI;

/// <summary>Where the menu focus is asked to move.</summary>
public enum NavigationDirection
{
    Up,
    Down,
    Left,
    Right,
}
