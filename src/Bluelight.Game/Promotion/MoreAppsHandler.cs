namespace Bluelight.Game.Promotion;

/// <summary>
/// The list page behind the menu's MORE GAMES: the built-in tiles first, then the cached descriptor's
/// games, and once a run the descriptor at <see cref="configFileUrl"/>, taken only when its version
/// is newer. Fetches run off the main thread; <see cref="Update"/> picks up their end.
/// </summary>
public sealed class MoreAppsHandler : Behaviour
{
    static readonly RuntimeSlot<bool> checkedThisRun = new();

    public bool logOn;

    /// <summary>The button that opens the page; shown only while the page has a tile.</summary>
    public GameObject? moreAppsBtn;

    public string configFileUrl = PromotionSettings.configFileUrl;

    public MoreAppsDescriptor? currentDesc;

    public List<MoreAppsStaticItem>? staticItems;

    public IMoreAppsView? view;

    public PromotionLimits limits = PromotionSettings.Limits;

    /// <summary>Whether this run has asked for a newer descriptor yet.</summary>
    public static bool updatesChecked
    {
        get => checkedThisRun.Value;
        set => checkedThisRun.Value = value;
    }

    PromotionSource source = null!;
    readonly CancellationTokenSource stopping = new();
    Task<PromotionRefresh>? refreshing;
    Task? fetchingIcons;
    bool checkWhenFetched;

    /// <summary>Whether a fetch is running or its end has not been picked up yet.</summary>
    public bool Busy => refreshing is not null || fetchingIcons is not null;

    /// <summary>The fetches running now, as one task; their end reaches the handler in the next frame.</summary>
    public Task Work => Task.WhenAll(refreshing ?? Task.CompletedTask, fetchingIcons ?? Task.CompletedTask);

    protected override void Start()
    {
        source = new PromotionSource(new PromotionCache(Application.persistentDataPath, PromotionCacheNames.ListPage), PromotionCacheNames.ListPage, limits, configFileUrl);
        moreAppsBtn?.SetActive(false);
        foreach (var item in staticItems ?? [])
            view?.Add(new MoreAppsItem(item.icon, item.AppName, item.AppId, () => StoreTap.Open(item.AppId, null)));
        ShowButtonIfAny();
        Invoke(nameof(RemoveStaticItems), 0.1f);
        if (source.Cache.HasDescriptor)
        {
            currentDesc = source.Load();
            UpdateUI(false);
        }
        else
            CheckForUpdates();
        if (logOn)
            Log.Info("MoreAppsPage: data path: " + source.Cache.DescriptorPath);
    }

    public void RemoveStaticItems() => staticItems = null;

    public void CheckForUpdates()
    {
        updatesChecked = true;
        refreshing = source.RefreshAsync(stopping.Token);
    }

    /// <summary>Fetches the icons the current descriptor still lacks, one at a time, then shows its tiles.</summary>
    public void UpdateUI(bool forceReplace)
    {
        if (currentDesc is null)
        {
            Log.Warning("MoreAppsPage: desciptor is NULL");
            // The corrupt copy is gone now: fetch again, even if this run already did, rather than keep only the built-in tiles.
            if (refreshing is null)
                CheckForUpdates();
            return;
        }
        checkWhenFetched = !forceReplace;
        fetchingIcons = source.FetchMissingIconsAsync(currentDesc, stopping.Token);
    }

    protected override void Update()
    {
        if (fetchingIcons is { IsCompleted: true })
        {
            fetchingIcons = null;
            ShowTiles();
            if (checkWhenFetched && !updatesChecked)
                CheckForUpdates();
        }
        if (refreshing is { IsCompleted: true } done)
        {
            refreshing = null;
            Refreshed(done.Result);
        }
    }

    void Refreshed(PromotionRefresh refresh)
    {
        if (logOn)
            Log.Info("MoreAppsPage: " + refresh);
        if (refresh is not (PromotionRefresh.FirstLoad or PromotionRefresh.Updated))
            return;
        // Its icons were fetched with it.
        currentDesc = source.Load();
        ShowTiles();
    }

    // The first tile of the descriptor replaces what was shown; with none present the page stays as it is.
    void ShowTiles()
    {
        if (currentDesc is null || view is null || source.Tiles([]) is not { Count: > 0 } tiles)
            return;
        view.Clear();
        foreach (var tile in tiles)
            view.Add(new MoreAppsItem(IconImage.Load(tile.IconPath!, limits.IconBytes), tile.AppName, tile.AppId, () => StoreTap.Open(tile.AppId, null)));
        ShowButtonIfAny();
    }

    void ShowButtonIfAny()
    {
        if (view is { Count: > 0 })
            moreAppsBtn?.SetActive(true);
    }

    protected override void OnDestroy() => stopping.Cancel();
}
