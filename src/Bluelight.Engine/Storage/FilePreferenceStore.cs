using System.Text;
using System.Text.Json;

namespace Bluelight.Engine;

/// <summary>
/// Preferences in a JSON file. Saves write a temporary file, flush it to disk and rename it over
/// the old one, so a crash at any moment leaves either the old or the new file, never a torn one.
/// A file that cannot be read is moved aside with a timestamp and the store starts empty.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    const string IntsProperty = "ints";
    const string FloatsProperty = "floats";

    public FilePreferenceStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }

    string TempPath => FilePath + ".tmp";

    void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            values.Clear();
            MoveAside(e.Message);
        }
    }

    void Parse(byte[] bytes)
    {
        // Editors may save the file with a byte order mark, which the JSON reader refuses.
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        using var document = JsonDocument.Parse(bytes.AsMemory(start));
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        if (root.TryGetProperty(IntsProperty, out var ints))
            foreach (var property in Entries(ints))
                values[property.Name] = PreferenceValue.Int(property.Value.GetInt32());
        if (root.TryGetProperty(FloatsProperty, out var floats))
            foreach (var property in Entries(floats))
                values[property.Name] = PreferenceValue.Float(ReadFloat(property.Value));
    }

    static IEnumerable<JsonProperty> Entries(JsonElement element) =>
        element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject()
            : throw new InvalidDataException("a section is not an object");

    static float ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetSingle(),
        JsonValueKind.String => float.Parse(value.GetString()!, System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new InvalidDataException("a float is neither a number nor a string"),
    };

    void MoveAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd'T'HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        File.Move(FilePath, aside);
        Log.Error($"Preferences file {FilePath} could not be read ({reason}); moved it to {aside} and started from defaults");
    }

    public override void Flush()
    {
        if (!IsDirty)
            return;
        Save();
        base.Flush();
    }

    /// <summary>Writes the file whatever the dirty flag says.</summary>
    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                Write(writer);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
    }

    void Write(Utf8JsonWriter writer)
    {
        var ordered = values.OrderBy(p => p.Key, StringComparer.Ordinal).ToArray();
        writer.WriteStartObject();
        writer.WriteStartObject(IntsProperty);
        foreach (var (key, value) in ordered)
            if (!value.IsFloat)
                writer.WriteNumber(key, value.IntValue);
        writer.WriteEndObject();
        writer.WriteStartObject(FloatsProperty);
        foreach (var (key, value) in ordered)
            if (value.IsFloat)
            {
                if (float.IsFinite(value.FloatValue))
                    writer.WriteNumber(key, value.FloatValue);
                else
                    writer.WriteString(key, value.FloatValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
