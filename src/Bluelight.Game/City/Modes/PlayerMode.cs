namespace Bluelight.Game.City.Modes;

/// <summary>What the player is doing: on foot or at the controls of one kind of vehicle.</summary>
public enum PlayerMode
{
    OnFoot,
    Car,
    Boat,
    Bike,

    /// <summary>The helicopter and the jetpack.</summary>
    Hover,
    Plane,
    Tank,
    Train,
}
