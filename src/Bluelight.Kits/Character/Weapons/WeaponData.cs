namespace Bluelight.Kits.Character;

/// <summary>
/// What a gun does. <see cref="FireInterval"/> is the least time between shots; <see cref="Spread"/>
/// is the half-angle in degrees of the cone shots scatter in; an automatic gun fires while the
/// trigger is held, any other once per pull.
/// </summary>
public sealed record WeaponData(
    string Name,
    float Damage,
    float FireInterval,
    float Range,
    int MagazineSize,
    float ReloadTime,
    float Spread,
    bool Automatic)
{
    public static WeaponData Pistol { get; } = new("Pistol", Damage: 25f, FireInterval: 0.3f, Range: 60f, MagazineSize: 12, ReloadTime: 1.2f, Spread: 0.6f, Automatic: false);

    public static WeaponData Rifle { get; } = new("Rifle", Damage: 18f, FireInterval: 0.1f, Range: 120f, MagazineSize: 30, ReloadTime: 2f, Spread: 1.2f, Automatic: true);

    public static WeaponData Shotgun { get; } = new("Shotgun", Damage: 60f, FireInterval: 0.8f, Range: 30f, MagazineSize: 6, ReloadTime: 2.4f, Spread: 3.5f, Automatic: false);

    public static WeaponData Smg { get; } = new("Smg", Damage: 14f, FireInterval: 0.06f, Range: 70f, MagazineSize: 35, ReloadTime: 1.6f, Spread: 2f, Automatic: true);
}
