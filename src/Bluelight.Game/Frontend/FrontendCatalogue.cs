using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Frontend;

/// <summary>What the front end offers: the officers, the store's weapons (in the order of the officers' slots, which is the equip slot the city asks for) and the names of the spawn points.</summary>
public static class FrontendCatalogue
{
    public static readonly IReadOnlyList<ShowroomOfficer> Officers =
    [
        new(CharacterLooks.OfficerOne, "PATROL OFFICER", AdsToUnlock: 0),
        new(CharacterLooks.OfficerTwo, "SERGEANT", AdsToUnlock: 1),
        new(CharacterLooks.OfficerThree, "DETECTIVE", AdsToUnlock: 2),
    ];

    public static readonly IReadOnlyList<StoreWeapon> Weapons =
    [
        new(WeaponData.Pistol, "SERVICE PISTOL", AdUnlockCount: 0, Price: 0),
        new(WeaponData.Rifle, "PATROL RIFLE", AdUnlockCount: 3, Price: 1500),
        new(WeaponData.Shotgun, "RIOT SHOTGUN", AdUnlockCount: 3, Price: 1200),
        new(WeaponData.Smg, "TACTICAL SMG", AdUnlockCount: 3, Price: 900),
    ];

    /// <summary>By spawn point, in the city layout's order; points past the list are numbered.</summary>
    public static readonly IReadOnlyList<string> SpawnPointNames =
        ["POLICE HQ", "WEST SIDE", "NORTH PARK", "HARBOUR", "OLD TOWN", "EAST END", "MIDTOWN"];

    public static string SpawnPointName(int index) => index < SpawnPointNames.Count ? SpawnPointNames[index] : "POINT " + (index + 1);

    // The bars compare the guns with the strongest of the store in each stat.
    const float MinimumBar = 0.08f;

    public static float DamageBar(WeaponData gun) => Bar(gun.Damage, Max(w => w.Gun.Damage));

    public static float FireRateBar(WeaponData gun) => Bar(1f / gun.FireInterval, Max(w => 1f / w.Gun.FireInterval));

    public static float RangeBar(WeaponData gun) => Bar(gun.Range, Max(w => w.Gun.Range));

    static float Bar(float value, float max) => max > 0f ? Math.Clamp(value / max, MinimumBar, 1f) : MinimumBar;

    static float Max(Func<StoreWeapon, float> stat) => Weapons.Max(stat);
}
