using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>
/// The vehicle side of a visit by the drive ability: the ability reads where the character sits
/// and raises the five notifications in order (going for the vehicle, entering, seated, leaving,
/// out). <c>character</c> is the character's root object. A vehicle that is also an
/// <see cref="IDrivable"/> is told of both.
/// </summary>
public interface IDriveSource
{
    /// <summary>The vehicle's own object, cached when the component is created.</summary>
    GameObject RootObject { get; }

    /// <summary>The vehicle's position and orientation node.</summary>
    Transform RootNode { get; }

    /// <summary>Where the character sits.</summary>
    Transform DriverLocation { get; }

    /// <summary>Selects the character's drive animation set.</summary>
    int AnimatorID { get; }

    /// <summary>Seconds the ability waits before entering.</summary>
    float EnteringDelay { get; }

    void GoingForVehicle(GameObject character);

    void EnterVehicle(GameObject character);

    void EnteredVehicle(GameObject character);

    void ExitVehicle(GameObject character);

    void ExitedVehicle(GameObject character);
}
