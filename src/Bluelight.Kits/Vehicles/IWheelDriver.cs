namespace Bluelight.Kits.Vehicles;

/// <summary>Sets the wheels' motor, brake and steering each physics step, just before they are simulated.</summary>
public interface IWheelDriver
{
    bool isActiveAndEnabled { get; }

    void DriveWheels(VehicleWheels wheels, float dt);
}
