using Bluelight.Kits.Web;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Keeps one presentation's cache up to date from its descriptor link and says which tiles to show.
/// The fetches run off the main thread and touch only the cache's files.
/// </summary>
public sealed class PromotionSource(PromotionCache cache, PromotionCacheNames names, PromotionLimits limits, string link)
{
    /// <summary>Where the descriptor comes from; null when the link is neither a web address nor a path.</summary>
    public Uri? Origin { get; } = PromotionLink.Resolve(link);

    public PromotionCache Cache => cache;

    /// <summary>The cached descriptor, or null (a corrupt one is dropped on the way).</summary>
    public MoreAppsDescriptor? Load() => cache.Load(Origin);

    /// <summary>Fetches the descriptor and stores it when it is the first or a newer one, then fetches missing icons one at a time.</summary>
    public async Task<PromotionRefresh> RefreshAsync(CancellationToken cancel = default)
    {
        try
        {
            return await FetchAsync(cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("MoreAppsPage: could not write the cache: " + e.Message);
            return PromotionRefresh.NotFetched;
        }
    }

    // A bundled descriptor is read without a network; a web one only with.
    bool CanFetch(Uri url) => url.IsFile || Connectivity.IsReachable;

    async Task<PromotionRefresh> FetchAsync(CancellationToken cancel)
    {
        if (Origin is not { } url || !CanFetch(url))
            return PromotionRefresh.NotFetched;
        var answer = await PromotionFetch.GetAsync(url, limits.Timeout, limits.DescriptorBytes, cancel).ConfigureAwait(false);
        if (!answer.Ok)
        {
            Log.Warning("MoreAppsPage: WWW error: " + answer.Error);
            return PromotionRefresh.NotFetched;
        }
        if (DescriptorParser.Parse(answer.Text, url) is not { } fresh)
        {
            Log.Warning("MoreAppsPage: Error parsing downloaded descriptor file");
            return PromotionRefresh.NotFetched;
        }
        var refresh = PromotionRefresh.FirstLoad;
        if (Load() is { } cached)
        {
            if (names.ComparesVersion && cached.Version >= fresh.Version)
                return PromotionRefresh.NotNewer;
            // Icons of the indices both share stay; the surplus of a shorter list goes.
            cache.DeleteIcons(fresh.AppsCount, cached.AppsCount);
            refresh = PromotionRefresh.Updated;
        }
        cache.SaveDescriptor(answer.Body);
        await FetchMissingIconsAsync(fresh, cancel).ConfigureAwait(false);
        return refresh;
    }

    /// <summary>Fetches each missing icon in order, the next only after the last; a failed one is skipped.</summary>
    public async Task FetchMissingIconsAsync(MoreAppsDescriptor descriptor, CancellationToken cancel = default)
    {
        for (var index = 0; index < descriptor.AppsCount; index++)
            if (!cache.HasIcon(index))
                await FetchIconAsync(descriptor, index, cancel).ConfigureAwait(false);
    }

    /// <summary>Fetches and stores the icon of item <paramref name="index"/>; false when it could not be had or is no picture a tile may show.</summary>
    public async Task<bool> FetchIconAsync(MoreAppsDescriptor descriptor, int index, CancellationToken cancel = default)
    {
        var url = descriptor.Items[index].IconUrl;
        if (!CanFetch(url))
            return false;
        try
        {
            var icon = await PromotionFetch.GetAsync(url, limits.Timeout, limits.IconBytes, cancel).ConfigureAwait(false);
            if (!icon.Ok)
                Log.Warning("MoreAppsPage: WWW error: " + icon.Error);
            else if (!IconImage.IsAcceptable(icon.Body))
                Log.Warning($"MoreAppsPage: icon {index} is not a picture of at most {IconImage.MaxSide} pixels a side");
            else
            {
                cache.SaveIcon(index, icon.Body);
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("MoreAppsPage: could not write the cache: " + e.Message);
        }
        Log.Warning("MoreAppsPage: Failded to load image");
        return false;
    }

    /// <summary>The cached descriptor's items whose icon is present, else the built-in tiles.</summary>
    public IReadOnlyList<PromotionTile> Tiles(IReadOnlyList<PromotionTile> fallback)
    {
        if (Load() is not { } descriptor)
            return fallback;
        var tiles = new List<PromotionTile>();
        for (var index = 0; index < descriptor.AppsCount; index++)
            if (cache.HasIcon(index))
                tiles.Add(new PromotionTile(descriptor.Items[index].AppTitle, descriptor.Items[index].Id, cache.IconPath(index)));
        return tiles.Count > 0 ? tiles : fallback;
    }
}
