using Bluelight.Game.Core.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Core.Hud;

/// <summary>The number keys take the weapon of that slot in hand; the HUD's weapon button steps to the next one.</summary>
public sealed class PlayerWeaponSwitch : Behaviour
{
    static readonly Key[] slotKeys = [Key.One, Key.Two, Key.Three, Key.Four];

    protected override void Update()
    {
        for (var i = 0; i < slotKeys.Length; i++)
            if (Input.GetKeyDown(slotKeys[i]))
                Inventory()?.Equip(i);
    }

    /// <summary>The next weapon the officer carries, round to the first.</summary>
    public void Next()
    {
        var inventory = Inventory();
        if (inventory is null || inventory.slots.Count == 0)
            return;
        for (var step = 1; step <= inventory.slots.Count; step++)
        {
            var slot = (Math.Max(inventory.CurrentSlot, -1) + step) % inventory.slots.Count;
            if (inventory.Equip(slot))
                return;
        }
    }

    static Inventory? Inventory()
    {
        var player = TessikController.manager?.player;
        return player.Exists() ? player.GetComponent<Inventory>() : null;
    }
}
