using System.Text.Json;

namespace Bluelight.Game.Content;

/// <summary>
/// Account values, links and intervals from the settings file shipped with the game; none of them
/// is written into code elsewhere, and none is logged.
/// </summary>
public sealed class GameSettings
{
    const string ResourceName = "Bluelight.Game.Content.settings.json";

    static GameSettings? loaded;

    GameSettings(JsonDocument document) => root = document.RootElement.Clone();

    readonly JsonElement root;

    public static GameSettings Current => loaded ??= Load();

    public string VideoChannelLink => Text("links", "videoChannel");

    public string StoreLink => Text("links", "store");

    public string PrivacyPolicyLink => Text("links", "privacyPolicy");

    string Text(string section, string key) =>
        root.TryGetProperty(section, out var s) && s.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()!
            : "";

    static GameSettings Load()
    {
        using var stream = typeof(GameSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The game's settings are missing from the build");
        using var document = JsonDocument.Parse(stream);
        return new GameSettings(document);
    }
}
