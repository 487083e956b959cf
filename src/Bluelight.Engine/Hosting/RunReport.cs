using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Bluelight.Engine;

/// <summary>What a run did, printed as one JSON line at exit.</summary>
public sealed record RunReport(
    string Scene,
    int Frames,
    double GameSeconds,
    double FrameMsMean,
    double FrameMsP99,
    int Errors,
    Vector3? PlayerPosition,
    string? PlayerMode,
    string? Mission = null)
{
    /// <summary>Traffic vehicles out on the streets; null where there is no traffic.</summary>
    public int? TrafficActive { get; init; }

    /// <summary>Walkers out on the sidewalks; null where there are none.</summary>
    public int? PedestriansActive { get; init; }

    /// <summary>Stars of the police pursuit at exit; 0 when none runs.</summary>
    public int WantedLevel { get; init; }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("scene", Scene);
            writer.WriteNumber("frames", Frames);
            WriteNumber(writer, "gameSeconds", GameSeconds, 3);
            WriteNumber(writer, "frameMsMean", FrameMsMean, 3);
            WriteNumber(writer, "frameMsP99", FrameMsP99, 3);
            writer.WriteNumber("errors", Errors);
            if (PlayerPosition is { } p)
            {
                writer.WriteStartArray("playerPosition");
                WriteNumberValue(writer, p.X, 2);
                WriteNumberValue(writer, p.Y, 2);
                WriteNumberValue(writer, p.Z, 2);
                writer.WriteEndArray();
            }
            else
            {
                writer.WriteNull("playerPosition");
            }
            if (PlayerMode is null)
                writer.WriteNull("playerMode");
            else
                writer.WriteString("playerMode", PlayerMode);
            if (Mission is null)
                writer.WriteNull("mission");
            else
                writer.WriteString("mission", Mission);
            WriteCount(writer, "trafficActive", TrafficActive);
            WriteCount(writer, "pedestriansActive", PedestriansActive);
            writer.WriteNumber("wantedLevel", WantedLevel);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    static void WriteCount(Utf8JsonWriter writer, string name, int? count)
    {
        if (count is { } value)
            writer.WriteNumber(name, value);
        else
            writer.WriteNull(name);
    }

    // JSON has no NaN or infinity: a value that went wrong reads as null rather than losing the report.
    static void WriteNumber(Utf8JsonWriter writer, string name, double value, int decimals)
    {
        writer.WritePropertyName(name);
        WriteNumberValue(writer, value, decimals);
    }

    static void WriteNumberValue(Utf8JsonWriter writer, double value, int decimals)
    {
        if (double.IsFinite(value))
            writer.WriteNumberValue(Math.Round(value, decimals));
        else
            writer.WriteNullValue();
    }
}
