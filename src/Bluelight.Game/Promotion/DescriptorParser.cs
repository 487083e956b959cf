using System.Text.Json;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Reads a descriptor. A descriptor without a usable version is no descriptor; an item with a missing
/// title, a crafted id or an icon that is not http or https is dropped on its own.
/// </summary>
public static class DescriptorParser
{
    /// <summary>Beyond this many items the rest are ignored: each one costs an icon fetch and a file.</summary>
    public const int MaxItems = 64;
    const int MaxTitleLength = 80;
    const string ItemsKey = "AppsList" + "-Android";

    public static MoreAppsDescriptor? Parse(string text)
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
                    if (Item(entry) is { } item)
                        items.Add(item);
                }
            return new MoreAppsDescriptor(number, items);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static AppItem? Item(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return null;
        var title = Text(entry, "AppTitle");
        var id = Text(entry, "Id");
        if (string.IsNullOrWhiteSpace(title) || title.Length > MaxTitleLength || !StoreId.IsValid(id))
            return null;
        if (!Uri.TryCreate(Text(entry, "IconUrl"), UriKind.Absolute, out var icon) || !UrlPolicy.IsWeb(icon) || icon.Host.Length == 0)
            return null;
        return new AppItem(title.Trim(), icon, id!);
    }

    static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
