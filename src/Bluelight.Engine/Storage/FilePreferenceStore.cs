using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bluelight.Engine;

/// <summary>
/// Preferences in a JSON file. Saves write a temporary file, flush it to disk, rename it over the
/// old one and sync the folder, so a crash or power cut at any moment leaves either the old or the
/// new file, never a torn one. Only a regular file of sane size is read; a key whose value does not
/// read is dropped on its own, and only a file that does not read as a whole is moved aside.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>Far above any real profile (a few kilobytes), low enough to read in one go.</summary>
    public const long MaximumFileSize = 16 * 1024 * 1024;

    const string IntsProperty = "ints";
    const string FloatsProperty = "floats";
    // A file of many bad keys says so in a few lines, not one line each.
    const int BadKeysNamed = 10;

    readonly SaveSchedule schedule;
    int badKeys;

    public FilePreferenceStore(string path, TimeProvider? clock = null)
    {
        FilePath = Path.GetFullPath(path);
        schedule = new SaveSchedule(clock ?? TimeProvider.System);
        Load();
    }

    public string FilePath { get; }

    string TempPath => FilePath + ".tmp";

    void Load()
    {
        var (kind, size) = NativeFiles.Look(FilePath);
        switch (kind)
        {
            case FileKind.Missing:
                return;
            case FileKind.Regular when size > MaximumFileSize:
                MoveAside($"{size} bytes, more than the {MaximumFileSize} a preferences file may hold");
                return;
            case FileKind.Regular:
                break;
            default:
                Log.Warning($"Preferences file {FilePath} is {Describe(kind)}, not a regular file; left it alone and started from defaults");
                return;
        }
        try
        {
            Parse(ReadCapped());
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or DecoderFallbackException)
        {
            values.Clear();
            MoveAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning($"Preferences file {FilePath} could not be opened ({e.Message}); started from defaults");
        }
    }

    static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.DanglingLink => "a link to nothing",
        FileKind.Special => "a pipe, device or socket",
        _ => "out of reach (no permission, or a loop of links)",
    };

    // The size was checked before opening, but the file may grow in between.
    byte[] ReadCapped()
    {
        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[Math.Min(stream.Length, MaximumFileSize) + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length == buffer.Length)
            throw new InvalidDataException($"more than the {MaximumFileSize} bytes a preferences file may hold");
        return buffer[..length];
    }

    void Parse(byte[] bytes)
    {
        // Editors may save the file with a byte order mark, which the JSON reader refuses.
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        using var document = JsonDocument.Parse(bytes.AsMemory(start));
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        foreach (var property in Section(root, IntsProperty))
            Keep(property, ReadInt);
        foreach (var property in Section(root, FloatsProperty))
            Keep(property, ReadFloat);
        if (badKeys > BadKeysNamed)
            Log.Warning($"Preferences file {FilePath}: {badKeys - BadKeysNamed} more keys do not read and read as their defaults");
    }

    IEnumerable<JsonProperty> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section))
            return [];
        if (section.ValueKind == JsonValueKind.Object)
            return section.EnumerateObject();
        Log.Warning($"Preferences file {FilePath}: \"{name}\" is not an object; its keys read as their defaults");
        return [];
    }

    void Keep(JsonProperty property, Func<JsonElement, PreferenceValue?> read)
    {
        try
        {
            if (read(property.Value) is { } value)
            {
                values[property.Name] = value;
                return;
            }
            if (++badKeys <= BadKeysNamed)
                Log.Warning($"Preferences file {FilePath}: key \"{property.Name}\" holds {Shorten(property.Value.GetRawText())}, which does not read; it reads as its default");
        }
        catch (InvalidOperationException)
        {
            // A name or text that is not valid UTF-16 (a lone surrogate) cannot be read as a string at all.
            if (++badKeys <= BadKeysNamed)
                Log.Warning($"Preferences file {FilePath}: {NameOf(property)} holds text that is not valid UTF-16; it reads as its default");
        }
    }

    static PreferenceValue? ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? PreferenceValue.Int(number) : null;

    static PreferenceValue? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetSingle(out var number) => PreferenceValue.Float(number),
        // Non-finite floats are written as strings, since JSON numbers cannot hold them.
        JsonValueKind.String when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => PreferenceValue.Float(number),
        _ => null,
    };

    static string NameOf(JsonProperty property)
    {
        try
        {
            return $"key \"{property.Name}\"";
        }
        catch (InvalidOperationException)
        {
            return "a key whose name is not valid UTF-16";
        }
    }

    static string Shorten(string text)
    {
        const int Longest = 40;
        return text.Length <= Longest ? text : text[..Longest] + "…";
    }

    void MoveAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Warning($"Preferences file {FilePath} could not be read ({reason}); moved it to {aside} and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); started from defaults");
        }
    }

    /// <summary>Saves now if anything changed: at exit, or when the caller needs it on disk.</summary>
    public override void Flush()
    {
        if (IsDirty)
            TrySave();
    }

    /// <summary>Saves if anything changed and the schedule allows: the end of each frame.</summary>
    public override void FlushIfDue()
    {
        if (IsDirty && schedule.IsDue)
            TrySave();
    }

    void TrySave()
    {
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!schedule.IsFailing)
                Log.Error($"Could not save preferences to {FilePath} ({e.Message}); trying again later");
            schedule.Failed();
            return;
        }
        if (schedule.IsFailing)
            Log.Info($"Saved preferences to {FilePath} again");
        schedule.Saved();
        base.Flush();
    }

    /// <summary>Writes the file whatever the dirty flag says; throws when it cannot.</summary>
    public void Save()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                Write(writer);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
        NativeFiles.SyncFolder(folder);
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
                    writer.WriteString(key, value.FloatValue.ToString(CultureInfo.InvariantCulture));
            }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
