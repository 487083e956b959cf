using Bluelight.Kits.Web;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Where a descriptor comes from: an http or https address as set, or else a file path, relative
/// to the game's own folder (the bundled descriptor), so the pages have tiles without a server.
/// </summary>
public static class PromotionLink
{
    /// <summary>The folder the bundled descriptor and its icons are copied to, beside the game.</summary>
    public const string BundledFolder = "promotion";

    public static Uri? Resolve(string? link)
    {
        if (string.IsNullOrWhiteSpace(link))
            return null;
        link = link.Trim();
        if (Uri.TryCreate(link, UriKind.Absolute, out var url) && !url.IsFile)
            return UrlPolicy.IsWeb(url) && url.Host.Length > 0 ? url : null;
        try
        {
            return new Uri(Path.GetFullPath(url?.LocalPath ?? link, AppContext.BaseDirectory));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or UriFormatException)
        {
            return null;
        }
    }
}
