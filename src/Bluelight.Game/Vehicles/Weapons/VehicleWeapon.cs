namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>A weapon mounted on a vehicle: its drive source switches it on while the player drives and off after.</summary>
public abstract class VehicleWeapon : Behaviour
{
    /// <summary>Fires while the fire button (Fire1, the HUD's GUN) is held.</summary>
    public virtual bool IsGun => false;
}
