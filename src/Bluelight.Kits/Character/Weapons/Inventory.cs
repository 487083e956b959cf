using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>
/// The weapons a character carries, by slot. One is in hand at a time: equipping a slot shows its
/// weapon and puts the others away. The game decides which slots may be used with
/// <see cref="canEquip"/> (a locked weapon is refused).
/// </summary>
public sealed class Inventory : Behaviour
{
    public const int NoSlot = -1;

    /// <summary>Weapons by slot; an empty slot is null.</summary>
    public List<Weapon?> slots = [];

    /// <summary>Asked before a slot is equipped; false refuses it.</summary>
    public Func<int, bool>? canEquip;

    public int CurrentSlot { get; private set; } = NoSlot;

    public Weapon? Current => CurrentSlot == NoSlot ? null : slots[CurrentSlot];

    /// <summary>After a slot was equipped (or <see cref="NoSlot"/> after putting the weapon away).</summary>
    public event Action<int>? Equipped;

    /// <summary>Puts a weapon in a slot, growing the list as needed; it stays away until equipped.</summary>
    public void SetSlot(int index, Weapon? weapon)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (slots.Count <= index)
            slots.Add(null);
        slots[index] = weapon;
        if (index == CurrentSlot)
            CurrentSlot = NoSlot;
        weapon?.gameObject.SetActive(false);
    }

    /// <summary>Takes the slot's weapon in hand; false for an empty or unknown slot, or one the game refuses.</summary>
    public bool Equip(int index)
    {
        if (index < 0 || index >= slots.Count || slots[index] is null)
            return false;
        if (canEquip is not null && !canEquip(index))
            return false;
        Show(index);
        return true;
    }

    /// <summary>Puts the weapon in hand away.</summary>
    public void Holster() => Show(NoSlot);

    void Show(int index)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i]?.gameObject.SetActive(i == index);
        CurrentSlot = index;
        Equipped?.Invoke(index);
    }

    protected override void Awake()
    {
        // Carried weapons start put away.
        foreach (var weapon in slots)
            weapon?.gameObject.SetActive(false);
    }
}
