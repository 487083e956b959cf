namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>What the HUD's fire buttons do: launch from the vehicle the player drives now, or hold its gun's trigger.</summary>
public static class VehicleWeapons
{
    /// <summary>The hold button in a vehicle's controls that fires its gun; shown only for a vehicle that has one.</summary>
    public const string GunButtonName = "GunButton";
    public const string GunCaption = "GUN";

    public static void FireCurrent() => DriveSource.current?.GetComponent<RocketLauncher>()?.Fire();
}
