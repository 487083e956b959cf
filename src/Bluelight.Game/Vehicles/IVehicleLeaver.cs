namespace Bluelight.Game.Vehicles;

/// <summary>On an AI driver or rider figure: it was put out of its vehicle (the player took it, or it was knocked over) and reacts on foot.</summary>
public interface IVehicleLeaver
{
    void LeaveVehicle(Transform vehicle);
}
