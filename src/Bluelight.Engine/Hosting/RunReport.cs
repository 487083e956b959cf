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
    string? PlayerMode)
{
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("scene", Scene);
            writer.WriteNumber("frames", Frames);
            writer.WriteNumber("gameSeconds", Math.Round(GameSeconds, 3));
            writer.WriteNumber("frameMsMean", Math.Round(FrameMsMean, 3));
            writer.WriteNumber("frameMsP99", Math.Round(FrameMsP99, 3));
            writer.WriteNumber("errors", Errors);
            if (PlayerPosition is { } p)
            {
                writer.WriteStartArray("playerPosition");
                writer.WriteNumberValue(Math.Round(p.X, 2));
                writer.WriteNumberValue(Math.Round(p.Y, 2));
                writer.WriteNumberValue(Math.Round(p.Z, 2));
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
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
