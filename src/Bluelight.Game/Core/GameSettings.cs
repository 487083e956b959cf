using System.Text.Json;

namespace Bluelight.Game.Core;

/// <summary>
/// Account values, links and intervals from the settings file shipped with the game; none of them
/// is written into code elsewhere, and none is logged.
/// </summary>
public sealed class GameSettings
{
    const string ResourceName = "Bluelight.Game.Core.settings.json";

    static GameSettings? loaded;

    GameSettings(JsonDocument document) => root = document.RootElement.Clone();

    readonly JsonElement root;

    public static GameSettings Current => loaded ??= Load();

    public string VideoChannelLink => Text("links", "videoChannel");

    public string StoreLink => Text("links", "store");

    public string PrivacyPolicyLink => Text("links", "privacyPolicy");

    /// <summary>The store page of the game itself, where ratings go.</summary>
    public string AppStorePage => Text("links", "appStorePage");

    /// <summary>A text value; empty when the file has none.</summary>
    public string Text(string section, string key) =>
        Value(section, key) is { ValueKind: JsonValueKind.String } v ? v.GetString()! : "";

    /// <summary>A number; <paramref name="fallback"/> when the file has none.</summary>
    public float Number(string section, string key, float fallback) =>
        Value(section, key) is { ValueKind: JsonValueKind.Number } v ? v.GetSingle() : fallback;

    /// <summary>A list of texts; empty when the file has none.</summary>
    public IReadOnlyList<string> Texts(string section, string key)
    {
        if (Value(section, key) is not { ValueKind: JsonValueKind.Array } list)
            return [];
        var texts = new List<string>();
        foreach (var item in list.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String)
                texts.Add(item.GetString()!);
        return texts;
    }

    JsonElement? Value(string section, string key) =>
        root.TryGetProperty(section, out var s) && s.TryGetProperty(key, out var v) ? v : null;

    static GameSettings Load()
    {
        using var stream = typeof(GameSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The game's settings are missing from the build");
        using var document = JsonDocument.Parse(stream);
        return new GameSettings(document);
    }
}
