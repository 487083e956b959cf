using Bluelight.Engine.Desktop.Rendering;

namespace Bluelight.Window.Tests;

/// <summary>The upload cache on its own: its bookkeeping needs no window.</summary>
public sealed class GpuCacheTests
{
    readonly List<Upload> uploads = [];
    readonly GpuCache<Source, Upload> cache;

    public GpuCacheTests() => cache = new GpuCache<Source, Upload>(Load, static s => s.version);

    Upload Load(Source source)
    {
        var upload = new Upload(source.version);
        uploads.Add(upload);
        return upload;
    }

    [Fact]
    public void UploadsOnFirstUseAndAgainOnlyWhenTheVersionMovesOn()
    {
        var mesh = new Source();

        var first = cache.Get(mesh);
        Assert.Same(first, cache.Get(mesh));
        mesh.version++;
        var second = cache.Get(mesh);

        // Two Gets at version 0 share one upload; the raised version brings the second.
        Assert.Equal([0, 1], uploads.Select(u => u.version));
        Assert.True(first.disposed);
        Assert.False(second.disposed);
    }

    [Fact]
    public void ASweepUnloadsWhatWasNeitherDrawnNorKeptSinceTheLastOne()
    {
        var drawn = new Source();
        var kept = new Source();
        var gone = new Source();
        var uploadsOf = new[] { cache.Get(drawn), cache.Get(kept), cache.Get(gone) };
        // All three were used just before, so this sweep unloads nothing and only starts a new
        // period.
        cache.Sweep();

        cache.Get(drawn);
        cache.Keep(kept);
        cache.Keep(null);
        cache.Sweep();

        Assert.Equal([false, false, true], uploadsOf.Select(u => u.disposed));
        // Nothing was used since the last sweep, so the drawn and kept uploads go too.
        cache.Sweep();
        Assert.Equal([true, true, true], uploadsOf.Select(u => u.disposed));
        // Its entry is gone, so this loads a fourth upload.
        cache.Get(gone);
        Assert.Equal(4, uploads.Count);
    }

    [Fact]
    public void DisposingUnloadsEverything()
    {
        cache.Get(new Source());
        cache.Get(new Source());

        cache.Dispose();

        Assert.All(uploads, u => Assert.True(u.disposed));
    }

    sealed class Source
    {
        public int version;
    }

    sealed class Upload(int version) : IDisposable
    {
        public readonly int version = version;
        public bool disposed;

        public void Dispose() => disposed = true;
    }
}
