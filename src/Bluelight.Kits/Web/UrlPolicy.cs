namespace Bluelight.Kits.Web;

/// <summary>Which links the game may hand to the desktop: web pages and app-store pages, nothing else.</summary>
public static class UrlPolicy
{
    static readonly string[] webSchemes = ["http", "https"];

    // The store apps' own link schemes; the web store pages are plain https.
    static readonly string[] storeSchemes = ["market", "itms-apps"];

    public static bool IsWeb(Uri url) => url.IsAbsoluteUri && Array.IndexOf(webSchemes, url.Scheme) >= 0;

    /// <summary>An absolute http, https or store link with somewhere to go.</summary>
    public static bool IsAllowed(string? text, out Uri? url)
    {
        url = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed))
            return false;
        var web = IsWeb(parsed) && parsed.Host.Length > 0;
        var store = Array.IndexOf(storeSchemes, parsed.Scheme) >= 0 && parsed.OriginalString.Length > parsed.Scheme.Length + 3;
        if (!web && !store)
            return false;
        url = parsed;
        return true;
    }
}
