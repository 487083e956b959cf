namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>What the HUD's fire buttons do: launch from the vehicle the player drives now.</summary>
public static class VehicleWeapons
{
    public static void FireCurrent() => DriveSource.current?.GetComponent<RocketLauncher>()?.Fire();
}
