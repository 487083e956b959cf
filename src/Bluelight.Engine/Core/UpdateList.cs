/*
 * Each behaviour stores its own index in the slot field that matches the list's kind, so adding,
 * checking and removing need no search. Remove only nulls the entry, so a loop over Count must
 * skip nulls. Compact slides the survivors down in order and rewrites their slots, so it must not
 * run while such a loop is under way.
 */
namespace Bluelight.Engine;

/// <summary>
/// Behaviours that receive one kind of per-frame callback, in registration order. Removal leaves a
/// hole so that a callback may disable others mid-loop; holes are closed at the end of the frame.
/// </summary>
internal sealed class UpdateList(CallbackKind kind)
{
    Behaviour?[] items = new Behaviour?[64];
    /// <summary>
    /// Used length of items with holes included, so Remove does not lower it.
    /// </summary>
    int count;
    int holes;

    public int Count => count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        // Zero or more means already listed, so an unlisted behaviour must hold a negative slot.
        if (Slot(behaviour) >= 0)
            return;
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[count] = behaviour;
        SetSlot(behaviour, count);
        count++;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = Slot(behaviour);
        if (slot < 0)
            return;
        items[slot] = null;
        SetSlot(behaviour, -1);
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null)
                continue;
            // With [A, null, C], C moves to index 1 and count becomes 2.
            items[write] = b;
            SetSlot(b, write);
            write++;
        }
        // Drops the stale references left behind the moved entries.
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    int Slot(Behaviour b) => kind switch
    {
        CallbackKind.Update => b.updateSlot,
        CallbackKind.FixedUpdate => b.fixedUpdateSlot,
        _ => b.lateUpdateSlot,
    };

    void SetSlot(Behaviour b, int slot)
    {
        switch (kind)
        {
            case CallbackKind.Update:
                b.updateSlot = slot;
                break;
            case CallbackKind.FixedUpdate:
                b.fixedUpdateSlot = slot;
                break;
            default:
                b.lateUpdateSlot = slot;
                break;
        }
    }
}
