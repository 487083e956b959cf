namespace Bluelight.Game.City.Modes;

/// <summary>
/// A scene the player can be in modes in (the city; the derby arena later). The drive sources
/// enter and leave modes through it and read the cameras and controls from its table.
/// </summary>
public interface IPlayerModeHost
{
    PlayerMode Mode { get; }

    PlayerModeTable Modes { get; }

    /// <summary>The officer on foot.</summary>
    GameObject? Player { get; }

    /// <summary>The figure shown in a vehicle's seat while the player drives.</summary>
    GameObject? DriverFigure { get; }

    /// <summary>ENTER on foot, EXIT while driving.</summary>
    GameObject? ActionButton { get; }

    /// <summary>The NITRO button in the vehicle controls, shown for vehicles that have nitro.</summary>
    GameObject? BoostButton { get; }

    /// <summary>The player takes <paramref name="vehicle"/> in <paramref name="mode"/>: its controls show and the cameras are told.</summary>
    void EnterMode(PlayerMode mode, Transform vehicle);

    /// <summary>Back on foot.</summary>
    void LeaveMode();
}
