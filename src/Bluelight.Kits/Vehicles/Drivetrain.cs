namespace Bluelight.Kits.Vehicles;

/// <summary>Which wheels the engine turns.</summary>
public enum Drivetrain
{
    Rear,
    Front,
    All,
}
