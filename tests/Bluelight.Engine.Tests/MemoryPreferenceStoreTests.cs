/*
 * Checks the in-memory preference store: what absent keys read as, that a key holds either an
 * integer or a float, and when IsDirty is raised by a write and cleared by Flush. It needs no
 * scene, so each test works directly on a new store.
 */
namespace Bluelight.Engine.Tests;

public sealed class MemoryPreferenceStoreTests
{
    readonly MemoryPreferenceStore store = new();

    [Fact]
    public void AbsentKeysReadAsTheDefault()
    {
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.Equal(0.5f, store.GetFloat("volume", 0.5f));
        Assert.False(store.HasKey("coins"));
    }

    [Fact]
    public void IntegersAndFloatsAreKeptApart()
    {
        store.SetInt("volume", 3);
        Assert.True(store.HasKey("volume"));
        // The key exists but holds an integer, so the float read falls back to its default instead
        // of converting 3.
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.Equal(0.5f, store.GetFloat("volume", 0.5f));

        store.SetFloat("volume", 0.25f);
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal(0.25f, store.GetFloat("volume"));
    }

    [Fact]
    public void OnlyARealChangeNeedsSaving()
    {
        Assert.False(store.IsDirty);
        store.SetInt("coins", 0);
        // Zero is also what an absent key reads as, but storing it creates the key and so counts
        // as a change.
        Assert.True(store.IsDirty);
        store.Flush();

        store.SetInt("coins", 0);
        store.SetFloat("nothing", float.NaN);
        store.Flush();
        // NaN == NaN is false, so a plain comparison would see a change on every such write.
        store.SetFloat("nothing", float.NaN);
        Assert.False(store.IsDirty);

        // The number is still zero, but the type changes from integer to float.
        store.SetFloat("coins", 0f);
        Assert.True(store.IsDirty);
    }
}
