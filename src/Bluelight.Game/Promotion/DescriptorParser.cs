using System.Text.Json;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Reads a descriptor. A descriptor without a usable version is no descriptor; an item with a missing
/// title, a crafted id or an icon that is not http or https is dropped on its own. An icon given as
/// a bare file name lies beside the descriptor: on its server, or in the bundled folder.
/// </summary>
public static class DescriptorParser
{
    /// <summary>Beyond this many items the rest are ignored: each one costs an icon fetch and a file.</summary>
    public const int MaxItems = 64;
    const int MaxTitleLength = 80;
    const int MaxFileNameLength = 80;
    const string ItemsKey = "AppsList" + "-Android";

    public static MoreAppsDescriptor? Parse(string text, Uri? origin = null)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("Version", out var version)
                || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var number)
                || number < 0)
                return null;
            var items = new List<AppItem>();
            if (root.TryGetProperty(ItemsKey, out var list) && list.ValueKind == JsonValueKind.Array)
                foreach (var entry in list.EnumerateArray())
                {
                    if (items.Count == MaxItems)
                        break;
                    if (Item(entry, origin) is { } item)
                        items.Add(item);
                }
            return new MoreAppsDescriptor(number, items);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static AppItem? Item(JsonElement entry, Uri? origin)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return null;
        var title = Text(entry, "AppTitle");
        var id = Text(entry, "Id");
        if (string.IsNullOrWhiteSpace(title) || title.Length > MaxTitleLength || !StoreId.IsValid(id))
            return null;
        return Icon(Text(entry, "IconUrl"), origin) is { } icon ? new AppItem(title.Trim(), icon, id!) : null;
    }

    static Uri? Icon(string? text, Uri? origin)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var icon))
            return UrlPolicy.IsWeb(icon) && icon.Host.Length > 0 ? icon : null;
        return origin is not null && IsFileName(text) ? new Uri(origin, text) : null;
    }

    // No folders, no "..", nothing a path or a query could be made of.
    static bool IsFileName(string text)
    {
        if (text.Length > MaxFileNameLength || text[0] == '.')
            return false;
        foreach (var c in text)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
                return false;
        return true;
    }

    static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
