namespace Bluelight.Kits.Vehicles;

/// <summary>A vehicle that takes a <see cref="DriveInput"/>: from the player's keys, or from whoever controls it externally.</summary>
public interface IInputDriven
{
    DriveInput input { get; }

    /// <summary>On: an AI (or a script) writes <see cref="input"/> and the player's keys are ignored.</summary>
    bool externalControl { get; set; }
}
