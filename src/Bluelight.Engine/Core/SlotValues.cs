using System.Collections.Immutable;

namespace Bluelight.Engine;

/// <summary>
/// The values of the runtime slots in one runtime, by slot index. Reads take no lock, so the
/// runtime's worker threads may read a slot while the main thread makes another; a slot's holder
/// is made once, under the lock, from what the flow that made the runtime had set, else fresh.
/// </summary>
internal sealed class SlotValues(ImmutableDictionary<int, object?> inherited)
{
    static int slotCount;

    readonly object gate = new();
    object?[] holders = [];

    public static int NewIndex() => Interlocked.Increment(ref slotCount) - 1;

    public SlotHolder<T> Holder<T>(int index, Func<T>? create)
    {
        var known = Volatile.Read(ref holders);
        return index < known.Length && known[index] is SlotHolder<T> holder ? holder : Make(index, create);
    }

    SlotHolder<T> Make<T>(int index, Func<T>? create)
    {
        lock (gate)
        {
            var known = holders;
            if (index < known.Length && known[index] is SlotHolder<T> existing)
                return existing;
            // Made inside the lock: a value that reads other slots while it is made re-enters it.
            var holder = new SlotHolder<T>(inherited.TryGetValue(index, out var given) ? (T)given! : create is null ? default! : create());
            known = holders;
            if (index >= known.Length)
            {
                var grown = new object?[Math.Max(index + 1, Math.Max(16, known.Length * 2))];
                known.CopyTo(grown, 0);
                Volatile.Write(ref holders, grown);
                known = grown;
            }
            Volatile.Write(ref known[index], holder);
            return holder;
        }
    }
}
