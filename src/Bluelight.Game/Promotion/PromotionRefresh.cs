namespace Bluelight.Game.Promotion;

/// <summary>What one refresh did with the downloaded descriptor.</summary>
public enum PromotionRefresh
{
    /// <summary>No network, no link, a failed fetch or an unreadable answer: the cache stays as it was.</summary>
    NotFetched,
    /// <summary>Nothing was cached; the downloaded descriptor is now.</summary>
    FirstLoad,
    /// <summary>The cached version is the same or newer; nothing changed.</summary>
    NotNewer,
    /// <summary>A newer descriptor replaced the cached one.</summary>
    Updated,
}
