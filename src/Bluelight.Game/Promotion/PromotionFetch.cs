using Bluelight.Kits.Analytics;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Gets a descriptor or an icon, bounded in time and size: from the web through the web kit, or
/// from a file of the bundled source. Never throws; blocking file reads run off the caller's thread.
/// </summary>
public static class PromotionFetch
{
    public static Task<WebResult> GetAsync(Uri url, TimeSpan timeout, int limit, CancellationToken cancel = default)
    {
        if (!url.IsFile)
            return WebFetch.GetAsync(url, timeout, limit, cancel);
        return Task.Run(() => BoundedFile.TryRead(url.LocalPath, limit, out var bytes, out var error)
            ? new WebResult(true, 0, bytes, "")
            : WebResult.Failed(error), cancel);
    }
}
