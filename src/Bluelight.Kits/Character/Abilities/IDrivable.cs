using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>What a vehicle offers the character that drives it.</summary>
public interface IDrivable
{
    /// <summary>Where the driver sits; the character is parented here.</summary>
    Transform Seat { get; }

    /// <summary>An enclosed cab hides the driver; a motorbike or a jetpack shows them.</summary>
    bool HidesDriver { get; }

    /// <summary>Where the driver stands after getting out, in world space.</summary>
    Vector3 ExitPoint { get; }

    /// <summary>Someone else is at the controls.</summary>
    bool IsOccupied { get; }

    void OnDriverEntered(DriveAbility driver);

    void OnDriverExited(DriveAbility driver);
}
