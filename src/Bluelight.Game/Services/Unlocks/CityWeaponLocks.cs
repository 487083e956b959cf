using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Services.Unlocks;

/// <summary>
/// In the city: the officer carries every gun, but a locked one is refused when it is asked for
/// (a number key, the weapon button) and handed, with its name and slot, to the unlock panel.
/// </summary>
public sealed class CityWeaponLocks : Behaviour
{
    public InventorySystem? panel;

    Inventory? guarded;

    // The officer is spawned when the city starts, after this was built.
    protected override void Start()
    {
        WeaponLocks.StockDefaults();
        var player = TessikController.manager?.player;
        guarded = player.Exists() ? player.GetComponent<Inventory>() : null;
        if (guarded is not null)
            guarded.canEquip = MayEquip;
    }

    protected override void OnDestroy()
    {
        if (guarded is not null && guarded.canEquip == MayEquip)
            guarded.canEquip = null;
    }

    bool MayEquip(int slot)
    {
        if (WeaponLocks.IsUnlocked(slot))
            return true;
        panel?.ActiveLockPanel(true, WeaponLocks.Name(slot), slot);
        return false;
    }
}
