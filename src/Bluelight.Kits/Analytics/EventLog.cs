using System.Text;
using System.Text.Json;
using Bluelight.Engine;

namespace Bluelight.Kits.Analytics;

/// <summary>
/// Analytics events as JSON lines in a file, one event a line with its time, channel, name and
/// parameters. Nothing is written, and no file is made, unless <see cref="Enabled"/> is on (the
/// player consented).
/// </summary>
public sealed class EventLog(string path)
{
    readonly MemoryStream buffer = new();
    bool warned;

    public string Path => path;

    public bool Enabled { get; set; }

    /// <summary>Events written since start.</summary>
    public int Written { get; private set; }

    public void Write(string channel, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!Enabled)
            return;
        buffer.SetLength(0);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("channel", channel);
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                if (p.Text is not null)
                    json.WriteString(p.Name, p.Text);
                else if (p.Integer is { } whole)
                    json.WriteNumber(p.Name, whole);
                else if (p.Real is { } real && double.IsFinite(real))
                    json.WriteNumber(p.Name, real);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
            Written++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game; say so once.
            if (!warned)
                Log.Error($"Analytics could not be written: {e.Message}");
            warned = true;
        }
    }

    /// <summary>The lines written so far, for tools and tests.</summary>
    public static IReadOnlyList<string> ReadLines(string path) =>
        File.Exists(path) ? File.ReadAllLines(path, Encoding.UTF8) : [];
}
