/*
 * Runs PromotionSource against a local IconServer and a real folder, to check when a descriptor is
 * fetched, stored, replaced or ignored and what happens to its icons. The constructor gives the
 * source and the tests the same PromotionCache, so a test can read back what a refresh stored.
 * Most tests build JSON with Descriptor, publish and fetch it with Refresh, then compare the
 * result, the cache files and the tiles. Folder and server are new for each test, while the limits
 * and fallback tiles are shared.
 */
using Bluelight.Game.Promotion;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Tests.Promotion;

public sealed class PromotionSourceTests : IDisposable
{
    static readonly PromotionLimits limits = new(TimeSpan.FromSeconds(30), 16 * 1024, 8 * 1024);
    /// <summary>
    /// Tests compare this array by reference, which shows that Tiles hands back the fallback itself
    /// when the cache has nothing.
    /// </summary>
    static readonly PromotionTile[] fallback = [new("Bluelight", "game.bluelight.police", null)];

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-promotion-" + Guid.NewGuid().ToString("N"));
    readonly IconServer server = new();
    readonly PromotionCache cache;
    readonly PromotionSource source;

    public PromotionSourceTests()
    {
        cache = new PromotionCache(folder, PromotionCacheNames.ListPage);
        source = new PromotionSource(cache, PromotionCacheNames.ListPage, limits, server.Url("more.json"));
        // Only icon0.png to icon3.png exist on the server, so a descriptor with default links can
        // have up to four items with icons.
        for (var i = 0; i < 4; i++)
            server.Put($"icon{i}.png", BundledIcons.Bytes(i));
    }

    public void Dispose()
    {
        server.Dispose();
        // Some tests store nothing, so the folder may never have been created.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    /// <summary>
    /// Item i gets the title "Game i", the id "game.ni" and the link to icon i, unless the icon
    /// function supplies another link. In the raw strings doubled braces insert values and single
    /// ones are JSON.
    /// </summary>
    string Descriptor(int version, int count, Func<int, string>? icon = null) =>
        $$"""{"Version":{{version}},"AppsList-Android":[{{string.Join(",", Enumerable.Range(0, count).Select(i =>
            $$"""{"AppTitle":"Game {{i}}","IconUrl":"{{icon?.Invoke(i) ?? server.Url($"icon{i}.png")}}","Id":"game.n{{i}}"}"""))}}]}""";

    /// <summary>
    /// Replaces more.json on the server and turns the network on before fetching. A test that wants
    /// to be offline must set the probe itself and call RefreshAsync directly.
    /// </summary>
    Task<PromotionRefresh> Refresh(string descriptor)
    {
        // The slot belongs to this test's flow; loopback alone does not count as a network.
        Connectivity.Probe = () => true;
        server.Put("more.json", descriptor);
        return source.RefreshAsync();
    }

    /// <summary>
    /// Covers an equal, an older and a newer version; only the last may replace the cache.
    /// </summary>
    [Theory]
    [InlineData(2, 2, PromotionRefresh.NotNewer)]
    [InlineData(3, 2, PromotionRefresh.NotNewer)]
    [InlineData(1, 3, PromotionRefresh.Updated)]
    public async Task A_second_descriptor_replaces_the_cached_one_only_when_newer(int cachedVersion, int newVersion, PromotionRefresh expected)
    {
        var first = Descriptor(cachedVersion, 2);
        Assert.Equal(PromotionRefresh.FirstLoad, await Refresh(first));
        Assert.True(cache.HasIcon(0) && cache.HasIcon(1));

        var refresh = await Refresh(Descriptor(newVersion, 3));

        Assert.Equal(expected, refresh);
        var updated = expected == PromotionRefresh.Updated;
        Assert.Equal(updated ? 3 : 2, cache.Load()!.AppsCount);
        Assert.Equal(updated, cache.HasIcon(2));
        // Holds in all three cases: an update from two items to three fetches icon 2 but does not
        // ask for icon 0 again.
        Assert.Equal(1, server.Asked("icon0.png"));
    }

    /// <summary>
    /// Version 4 follows version 4 and still counts as an update, unlike on the list page. The card
    /// shares the folder but uses its own file names, so the list page's cache stays empty.
    /// </summary>
    [Fact]
    public async Task A_card_takes_every_downloaded_descriptor_whatever_its_version()
    {
        Connectivity.Probe = () => true;
        var card = new PromotionSource(new PromotionCache(folder, PromotionCacheNames.PortraitCard), PromotionCacheNames.PortraitCard, limits, server.Url("card.json"));
        server.Put("card.json", Descriptor(4, 1));
        Assert.Equal(PromotionRefresh.FirstLoad, await card.RefreshAsync());

        server.Put("card.json", Descriptor(4, 2));

        Assert.Equal(PromotionRefresh.Updated, await card.RefreshAsync());
        Assert.True(File.Exists(Path.Combine(folder, "NativeAdsMoreAppIcon_1.png")));
        Assert.False(cache.HasDescriptor);
    }

    [Fact]
    public async Task The_first_load_stores_the_text_as_downloaded_and_every_icon()
    {
        var text = Descriptor(1, 3);

        Assert.Equal(PromotionRefresh.FirstLoad, await Refresh(text));

        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, "MoreAppsPelago.json")));
        Assert.Equal(BundledIcons.Bytes(2), File.ReadAllBytes(Path.Combine(folder, "OldMoreAppIcon_2.png")));
        Assert.Equal(["Game 0", "Game 1", "Game 2"], source.Tiles(fallback).Select(t => t.AppName));
        Assert.Equal("market://details?id=game.n1", source.Tiles(fallback)[1].StoreLink);
    }

    [Fact]
    public async Task A_newer_descriptor_with_fewer_items_deletes_only_the_surplus_icons()
    {
        await Refresh(Descriptor(1, 4));
        // An unchanged write time shows that the icon file was left alone, not written again with
        // the same bytes.
        var shared = File.GetLastWriteTimeUtc(cache.IconPath(0));

        Assert.Equal(PromotionRefresh.Updated, await Refresh(Descriptor(2, 2)));

        Assert.True(cache.HasIcon(0) && cache.HasIcon(1));
        Assert.False(cache.HasIcon(2) || cache.HasIcon(3));
        Assert.Equal(shared, File.GetLastWriteTimeUtc(cache.IconPath(0)));
        Assert.Equal(1, server.Asked("icon1.png"));
    }

    [Fact]
    public async Task A_corrupt_cached_descriptor_is_dropped_and_the_next_fetch_replaces_it()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(cache.DescriptorPath, """{"Version":9,"AppsList-Andr""");

        // Asking for tiles is what drops the damaged file. The next fetch is then a first load,
        // and version 1 is accepted although the broken text said 9.
        Assert.Same(fallback, source.Tiles(fallback));
        Assert.False(cache.HasDescriptor);

        Assert.Equal(PromotionRefresh.FirstLoad, await Refresh(Descriptor(1, 1)));
        Assert.Equal(1, cache.Load()!.Version);
    }

    /// <summary>
    /// One file a byte over the cap, one claiming four times the allowed side, and one that is
    /// text.
    /// </summary>
    public static TheoryData<byte[]> Oversized => new()
    {
        new byte[limits.IconBytes + 1],
        BundledIcons.Claiming(IconImage.MaxSide * 4, IconImage.MaxSide * 4),
        "<html>not found</html>"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public async Task An_oversized_icon_or_no_picture_is_skipped_and_the_others_are_kept(byte[] icon)
    {
        server.Put("icon1.png", icon);

        await Refresh(Descriptor(1, 3));

        Assert.True(cache.HasIcon(0));
        Assert.False(cache.HasIcon(1));
        Assert.True(cache.HasIcon(2));
        // The item without an icon stays in the descriptor but gets no tile. Icon 2 keeps its
        // index instead of moving down to 1.
        Assert.Equal(["game.n0", "game.n2"], source.Tiles(fallback).Select(t => t.AppId));
    }

    [Fact]
    public async Task An_oversized_descriptor_is_not_stored()
    {
        // Trailing spaces leave the JSON valid, so only its length can be the reason for refusing
        // it.
        Assert.Equal(PromotionRefresh.NotFetched, await Refresh(Descriptor(1, 1) + new string(' ', limits.DescriptorBytes)));
        Assert.False(cache.HasDescriptor);
    }

    [Fact]
    public async Task A_file_icon_is_never_read_and_its_item_has_no_tile()
    {
        var secret = Path.Combine(folder, "secret.png");
        Directory.CreateDirectory(folder);
        File.WriteAllText(secret, "private");

        await Refresh(Descriptor(1, 2, i => i == 0 ? new Uri(secret).AbsoluteUri : server.Url("icon1.png")));

        // An item with a file link is dropped from the stored descriptor, so the next item moves
        // to index 0 and its icon is stored there.
        Assert.Equal(1, cache.Load()!.AppsCount);
        Assert.Equal(["game.n1"], source.Tiles(fallback).Select(t => t.AppId));
        Assert.Equal(BundledIcons.Bytes(1), File.ReadAllBytes(cache.IconPath(0)));
    }

    [Fact]
    public async Task Without_a_network_the_cache_serves_and_without_a_cache_the_fallback_tiles()
    {
        Connectivity.Probe = () => false;
        server.Put("more.json", Descriptor(1, 2));

        Assert.Equal(PromotionRefresh.NotFetched, await source.RefreshAsync());
        // The server had an answer ready, so a count of 0 proves that no request was made.
        Assert.Equal(0, server.Asked("more.json"));
        Assert.Same(fallback, source.Tiles(fallback));

        await Refresh(Descriptor(1, 2));
        // Refresh turned the network on, so it must be switched off again before version 5 is
        // published.
        Connectivity.Probe = () => false;
        server.Put("more.json", Descriptor(5, 1));

        Assert.Equal(PromotionRefresh.NotFetched, await source.RefreshAsync());
        Assert.Equal(["game.n0", "game.n1"], source.Tiles(fallback).Select(t => t.AppId));
    }

    [Fact]
    public async Task A_server_that_is_gone_leaves_the_cache_as_it_was()
    {
        await Refresh(Descriptor(1, 2));
        // The probe still reports a network, so the source does try and the connection fails.
        // Dispose runs again after the test.
        server.Dispose();

        Assert.Equal(PromotionRefresh.NotFetched, await source.RefreshAsync());
        Assert.Equal(2, source.Tiles(fallback).Count);
    }

    [Fact]
    public async Task The_bundled_descriptor_loads_without_a_network_with_its_icons_beside_it()
    {
        // A descriptor given as a local file needs no network, and a second refresh finds the same
        // version and changes nothing.
        Connectivity.Probe = () => false;
        var bundled = new PromotionSource(cache, PromotionCacheNames.ListPage, limits, BundledIcons.Descriptor);

        Assert.Equal(PromotionRefresh.FirstLoad, await bundled.RefreshAsync());

        Assert.Equal(["Harbour Patrol", "Sky Unit", "Derby Smash", "Night Shift", "Siren Rush"], bundled.Tiles(fallback).Select(t => t.AppName));
        Assert.Equal(BundledIcons.Bytes(4), File.ReadAllBytes(cache.IconPath(4)));
        Assert.Equal(PromotionRefresh.NotNewer, await bundled.RefreshAsync());
    }

    [Fact]
    public async Task A_newer_web_descriptor_replaces_the_bundled_one()
    {
        var bundled = new PromotionSource(cache, PromotionCacheNames.ListPage, limits, BundledIcons.Descriptor);
        await bundled.RefreshAsync();

        // Both sources write to the same cache, so the web descriptor is compared with the bundled
        // one stored just before. Going from five items to two also removes icon 2.
        Assert.Equal(PromotionRefresh.Updated, await Refresh(Descriptor(2, 2)));

        Assert.Equal(["game.n0", "game.n1"], source.Tiles(fallback).Select(t => t.AppId));
        Assert.False(cache.HasIcon(2));
        Assert.Equal(BundledIcons.Bytes(0), File.ReadAllBytes(cache.IconPath(0)));
    }
}
