namespace Bluelight.Kits.Character;

/// <summary>Takes a weapon from the inventory in hand, now or after a delay (the game draws the chosen weapon a moment after spawning).</summary>
public sealed class EquipWeaponAbility : CharacterAbility
{
    Inventory? inventory;
    int pendingSlot = Inventory.NoSlot;

    public override bool IsActive => IsInvoking(nameof(EquipPending));

    protected override void Awake() => inventory = GetComponent<Inventory>();

    /// <summary>False when there is no inventory or the slot is empty or refused.</summary>
    public bool Equip(int slot) => inventory is not null && inventory.Equip(slot);

    /// <summary>Equips <paramref name="slot"/> after <paramref name="seconds"/> of game time, replacing any equip still waiting.</summary>
    public void EquipAfter(int slot, float seconds)
    {
        CancelInvoke(nameof(EquipPending));
        pendingSlot = slot;
        Invoke(nameof(EquipPending), seconds);
    }

    void EquipPending() => Equip(pendingSlot);

    public override void Stop() => CancelInvoke(nameof(EquipPending));
}
