namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>
/// Uploads a game object's data (a mesh, a texture) on first use and again when its version moves
/// on, and unloads it once nothing draws it or refers to it any more.
/// </summary>
internal sealed class GpuCache<TSource, TResource>(Func<TSource, TResource> upload, Func<TSource, int> versionOf) : IDisposable
    where TSource : class
    where TResource : class, IDisposable
{
    readonly Dictionary<TSource, Entry> entries = [];
    int sweep;

    public TResource Get(TSource source)
    {
        var version = versionOf(source);
        if (entries.TryGetValue(source, out var entry))
        {
            if (entry.version == version)
            {
                entry.lastSweepSeen = sweep;
                return entry.resource;
            }
            entry.resource.Dispose();
            entries.Remove(source);
        }
        entry = new Entry(upload(source), version) { lastSweepSeen = sweep };
        entries[source] = entry;
        return entry.resource;
    }

    /// <summary>Something still refers to <paramref name="source"/>: keep it through the coming sweep.</summary>
    public void Keep(TSource? source)
    {
        if (source is not null && entries.TryGetValue(source, out var entry))
            entry.lastSweepSeen = sweep;
    }

    /// <summary>Unloads what was neither drawn nor kept since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (source, entry) in entries)
        {
            if (entry.lastSweepSeen >= sweep)
                continue;
            entry.resource.Dispose();
            entries.Remove(source);
        }
        sweep++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.resource.Dispose();
        entries.Clear();
    }

    sealed class Entry(TResource resource, int version)
    {
        public readonly TResource resource = resource;
        public readonly int version = version;
        public int lastSweepSeen;
    }
}
