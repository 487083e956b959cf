using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Services.Unlocks;

/// <summary>
/// Which of the officer's weapon slots the player may use: those the store unlocked (its stored
/// flag), and those it gives away from the start, even before the store was ever opened.
/// </summary>
public static class WeaponLocks
{
    public static bool IsUnlocked(int slot)
    {
        if (slot < 0 || slot >= FrontendCatalogue.Weapons.Count)
            return false;
        var weapon = FrontendCatalogue.Weapons[slot];
        return weapon.AdUnlockCount <= 0 || WeaponSelection.FreeSlots.Contains(slot) || ProfileKeys.WeaponUnlocked(Name(slot)).IsPresent;
    }

    /// <summary>
    /// Writes each weapon's ads to watch and price as the store would on its first visit, so a
    /// player who comes to the city without ever opening the store cannot unlock one for nothing.
    /// </summary>
    public static void StockDefaults()
    {
        for (var slot = 0; slot < FrontendCatalogue.Weapons.Count; slot++)
        {
            var ads = ProfileKeys.WeaponAds(Name(slot));
            if (ads.IsPresent)
                continue;
            ProfileKeys.WeaponPrice(Name(slot)).Set(FrontendCatalogue.Weapons[slot].Price);
            ads.Set(FrontendCatalogue.Weapons[slot].AdUnlockCount);
        }
    }

    /// <summary>The weapon's name in the store and in its stored keys.</summary>
    public static string Name(int slot) => FrontendCatalogue.Weapons[slot].Gun.Name;
}
