using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Hud;

/// <summary>
/// The number keys take the weapon of that slot in hand; the HUD's weapon button steps to the next
/// one and names the weapon in hand.
/// </summary>
public sealed class PlayerWeaponSwitch : Behaviour
{
    public const string NoWeapon = "WEAPON";

    static readonly Key[] slotKeys = [Key.One, Key.Two, Key.Three, Key.Four];

    /// <summary>The weapon button's caption.</summary>
    public Label? caption;

    Inventory? watched;

    // The officer is spawned when the city starts, after this was built.
    protected override void Start()
    {
        watched = Inventory();
        if (watched is null)
            return;
        watched.Equipped += ShowWeapon;
        ShowWeapon(watched.CurrentSlot);
    }

    protected override void OnDestroy()
    {
        if (watched is not null)
            watched.Equipped -= ShowWeapon;
    }

    void ShowWeapon(int slot)
    {
        if (caption is not null && watched is not null)
            caption.text = watched.Current is { } weapon ? weapon.data.Name.ToUpperInvariant() : NoWeapon;
    }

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
