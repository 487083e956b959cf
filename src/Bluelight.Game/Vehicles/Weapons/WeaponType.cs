namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>What a projectile or effect belongs to: rockets share the city's pools.</summary>
public enum WeaponType
{
    Rocket = 0,
    MachineGun = 1,
}
