namespace Bluelight.Game.Promotion;

/// <summary>
/// What the portrait and landscape cards share: at start the built-in tiles, the cached descriptor
/// and the indices whose icon is present, then every downloaded descriptor whatever its version;
/// <see cref="updateUI"/> puts one random game into a card and fetches one more icon (none while a
/// descriptor is on its way). Fetches run off the main thread; <see cref="Update"/> picks up their end.
/// </summary>
public abstract class MoreAppsCardHandler : Behaviour
{
    public bool logOn;

    public MoreAppsDescriptor? currentDesc;

    /// <summary>Indices of the items whose icon file is present, in the order they came.</summary>
    public List<int> CPDownloadedCopy = [];

    public List<MoreAppsStaticItem>? staticItems;

    /// <summary>Where the built-in tiles go at start.</summary>
    public IMoreAppsView? view;

    public PromotionLimits limits = PromotionSettings.Limits;

    /// <summary>Raised on the main thread when a fetched descriptor was stored (a card may start showing now).</summary>
    public event Action? DescriptorStored;

    PromotionSource? source;
    readonly CancellationTokenSource stopping = new();
    Task<PromotionRefresh>? refreshing;
    Task<bool>? fetchingIcon;
    int fetchingIndex;

    protected abstract PromotionCacheNames Names { get; }

    /// <summary>The descriptor link, a setting.</summary>
    protected abstract string Link { get; }

    /// <summary>The analytics event a tap logs.</summary>
    protected abstract string TapEvent { get; }

    protected abstract string ParseErrorText { get; }

    PromotionSource Source => source ??= new PromotionSource(new PromotionCache(Application.persistentDataPath, Names), Names, limits, Link);

    public bool HasDescriptorFile => Source.Cache.HasDescriptor;

    /// <summary>Whether the cached descriptor has been read (the handler's first frame has run).</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Whether a fetch is running or its end has not been picked up yet.</summary>
    public bool Busy => refreshing is not null || fetchingIcon is not null;

    /// <summary>The fetches running now, as one task; their end reaches the handler in the next frame.</summary>
    public Task Work => Task.WhenAll(refreshing ?? Task.CompletedTask, fetchingIcon ?? Task.CompletedTask);

    protected override void Start()
    {
        foreach (var item in staticItems ?? [])
            view?.Add(new MoreAppsItem(item.icon, item.AppName, item.AppId, () => StoreTap.Open(item.AppId, TapEvent)));
        Invoke(nameof(RemoveStaticItems), 0.1f);
        if (HasDescriptorFile)
            LoadCached();
        // Without a network (for a web link) this ends at once, fetching nothing.
        refreshing = Source.RefreshAsync(stopping.Token);
        if (logOn)
            Log.Info("MoreAppsPage: data path: " + Source.Cache.DescriptorPath);
        IsStarted = true;
    }

    public void RemoveStaticItems() => staticItems = null;

    void LoadCached()
    {
        currentDesc = Source.Load();
        if (currentDesc is null)
            Log.Warning(ParseErrorText);
        CPDownloadedCopy.Clear();
        for (var index = 0; index < (currentDesc?.AppsCount ?? 0); index++)
            if (Source.Cache.HasIcon(index))
                CPDownloadedCopy.Add(index);
    }

    /// <summary>Adds one game whose icon is present, picked at random, to <paramref name="widget"/>; then fetches the icon of another random game if it is missing.</summary>
    public void updateUI(IMoreAppsView widget)
    {
        if (currentDesc is null)
            return;
        if (CPDownloadedCopy.Count > 0)
        {
            var index = CPDownloadedCopy[GameRandom.Main.Range(0, CPDownloadedCopy.Count)];
            var item = currentDesc.Items[index];
            widget.Add(new MoreAppsItem(IconImage.Load(Source.Cache.IconPath(index), limits.IconBytes), item.AppTitle, item.Id, () => StoreTap.Open(item.Id, TapEvent)));
        }
        // While a refresh runs, the descriptor in hand may be the one it replaces: its surplus icons
        // are being deleted and must not be fetched back.
        if (fetchingIcon is not null || refreshing is not null)
            return;
        var next = GameRandom.Main.Range(0, currentDesc.AppsCount);
        if (currentDesc.AppsCount == 0 || Source.Cache.HasIcon(next))
            return;
        if (logOn)
            Log.Info("Downloading");
        fetchingIndex = next;
        fetchingIcon = Source.FetchIconAsync(currentDesc, next, stopping.Token);
    }

    protected override void Update()
    {
        if (refreshing is { IsCompleted: true } refreshed)
        {
            refreshing = null;
            if (refreshed.Result is PromotionRefresh.FirstLoad or PromotionRefresh.Updated)
            {
                Log.Info("Updating More Apps Page");
                // The stored descriptor decides which indices are left; its icons were fetched with it.
                LoadCached();
                DescriptorStored?.Invoke();
            }
        }
        if (fetchingIcon is { IsCompleted: true } fetched)
        {
            fetchingIcon = null;
            if (fetched.Result && currentDesc is not null && fetchingIndex < currentDesc.AppsCount && !CPDownloadedCopy.Contains(fetchingIndex))
            {
                if (logOn)
                    Log.Info("Download Success");
                CPDownloadedCopy.Add(fetchingIndex);
            }
        }
    }

    protected override void OnDestroy() => stopping.Cancel();
}
