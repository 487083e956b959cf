using Bluelight.Kits.Character;

namespace Bluelight.Game.Frontend;

/// <summary>A weapon as the store offers it: the gun, its name plate, the rewarded ads that unlock it and its price in coins.</summary>
public sealed record StoreWeapon(WeaponData Gun, string Title, int AdUnlockCount, int Price);
