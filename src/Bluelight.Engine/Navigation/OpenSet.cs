namespace Bluelight.Engine.Navigation;

/// <summary>
/// The search's frontier: a binary heap of cells by estimated total cost, ties going to the cell
/// estimated nearer the goal (which keeps the search from fanning out over equal-cost ground).
/// Stale entries are left in and skipped by the caller; the storage is kept between searches.
/// </summary>
internal sealed class OpenSet
{
    struct Entry
    {
        public float total;
        public float remaining;
        public int cell;
    }

    Entry[] heap = new Entry[256];
    int count;

    public int Count => count;

    public void Clear() => count = 0;

    public void Push(int cell, float total, float remaining)
    {
        if (count == heap.Length)
            Array.Resize(ref heap, heap.Length * 2);
        var entry = new Entry { total = total, remaining = remaining, cell = cell };
        var i = count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Before(entry, heap[parent]))
                break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = entry;
    }

    public int Pop()
    {
        var top = heap[0].cell;
        var last = heap[--count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= count)
                break;
            if (child + 1 < count && Before(heap[child + 1], heap[child]))
                child++;
            if (!Before(heap[child], last))
                break;
            heap[i] = heap[child];
            i = child;
        }
        if (count > 0)
            heap[i] = last;
        return top;
    }

    static bool Before(in Entry a, in Entry b) => a.total < b.total || (a.total == b.total && a.remaining < b.remaining);
}
