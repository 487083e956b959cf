using Bluelight.Kits.Web;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Keeps one presentation's cache up to date from its descriptor link and says which tiles to show.
/// The fetches run off the main thread and touch only the cache's files.
/// </summary>
public sealed class PromotionSource(PromotionCache cache, PromotionCacheNames names, PromotionLimits limits)
{
    /// <summary>Fetches the descriptor at <paramref name="link"/> and stores it when it is the first or a newer one, then fetches missing icons one at a time.</summary>
    public async Task<PromotionRefresh> RefreshAsync(string link, CancellationToken cancel = default)
    {
        try
        {
            return await FetchAsync(link, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("MoreAppsPage: could not write the cache: " + e.Message);
            return PromotionRefresh.NotFetched;
        }
    }

    async Task<PromotionRefresh> FetchAsync(string link, CancellationToken cancel)
    {
        if (!Connectivity.IsReachable || !Uri.TryCreate(link, UriKind.Absolute, out var url))
            return PromotionRefresh.NotFetched;
        var answer = await WebFetch.GetAsync(url, limits.Timeout, limits.DescriptorBytes, cancel).ConfigureAwait(false);
        if (!answer.Ok)
        {
            Log.Error("MoreAppsPage: WWW error: " + answer.Error);
            return PromotionRefresh.NotFetched;
        }
        if (DescriptorParser.Parse(answer.Text) is not { } fresh)
        {
            Log.Error("MoreAppsPage: Error parsing downloaded descriptor file");
            return PromotionRefresh.NotFetched;
        }
        var refresh = PromotionRefresh.FirstLoad;
        if (cache.Load() is { } cached)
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
        {
            if (cache.HasIcon(index))
                continue;
            var icon = await WebFetch.GetAsync(descriptor.Items[index].IconUrl, limits.Timeout, limits.IconBytes, cancel).ConfigureAwait(false);
            if (icon.Ok)
                cache.SaveIcon(index, icon.Body);
            else
                Log.Error("MoreAppsPage: Failded to load image");
        }
    }

    /// <summary>The cached descriptor's items whose icon is present, else the built-in tiles.</summary>
    public IReadOnlyList<PromotionTile> Tiles(IReadOnlyList<PromotionTile> fallback)
    {
        if (cache.Load() is not { } descriptor)
            return fallback;
        var tiles = new List<PromotionTile>();
        for (var index = 0; index < descriptor.AppsCount; index++)
            if (cache.HasIcon(index))
                tiles.Add(new PromotionTile(descriptor.Items[index].AppTitle, descriptor.Items[index].Id, cache.IconPath(index)));
        return tiles.Count > 0 ? tiles : fallback;
    }
}
