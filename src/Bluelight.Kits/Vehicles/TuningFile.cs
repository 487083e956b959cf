using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// Reads a tuning record from JSON: camelCase names, enums as words, comments allowed. A field the
/// record does not have, or a value of the wrong kind, throws a <see cref="TuningFileException"/>
/// naming the file and the field, so a typo never leaves a default in place unnoticed.
/// </summary>
public static class TuningFile
{
    static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // Vectors keep their parts in fields.
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static T Read<T>(string json, string fileName) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options) ?? throw new TuningFileException(fileName, "is empty");
        }
        catch (JsonException e)
        {
            throw new TuningFileException(fileName, e.Path is { Length: > 1 } path ? $"{path}: {e.Message}" : e.Message);
        }
    }
}
