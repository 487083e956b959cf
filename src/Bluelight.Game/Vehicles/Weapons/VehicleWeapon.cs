namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>A weapon mounted on a vehicle: its drive source switches it on while the player drives and off after.</summary>
public abstract class VehicleWeapon : Behaviour
{
}
