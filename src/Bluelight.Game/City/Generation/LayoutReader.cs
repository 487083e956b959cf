/*
 * Wraps a JSON object with its path from the root, so that a bad field can be reported by where it
 * stands. Object and Array step down to child readers with longer paths, while Number and Integer
 * return checked values. Every lookup goes through Required, and failures found here are thrown as
 * CityLayoutException. Readers refer to the parsed document, which must not be disposed while they
 * are in use.
 */
using System.Text.Json;

namespace Bluelight.Game.City.Generation;

/// <summary>Reads one object of the layout file, naming the full path of any field that is missing or wrong.</summary>
internal readonly struct LayoutReader(JsonElement element, string path)
{
    public LayoutReader Object(string name)
    {
        var value = Required(name);
        // Checked here because looking up a property on anything but an object throws a plain
        // InvalidOperationException without the path.
        if (value.ValueKind != JsonValueKind.Object)
            throw new CityLayoutException(PathOf(name), "must be an object");
        return new LayoutReader(value, PathOf(name));
    }

    public IReadOnlyList<LayoutReader> Array(string name, int minCount = 0)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Array)
            throw new CityLayoutException(PathOf(name), "must be a list");
        var items = new List<LayoutReader>();
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var itemPath = $"{PathOf(name)}[{index++}]";
            if (item.ValueKind != JsonValueKind.Object)
                throw new CityLayoutException(itemPath, "must be an object");
            items.Add(new LayoutReader(item, itemPath));
        }
        // An empty list passes unless the caller asks for a minimum.
        if (items.Count < minCount)
            throw new CityLayoutException(PathOf(name), $"needs at least {minCount} entries, has {items.Count}");
        return items;
    }

    public float Number(string name, float min = float.MinValue, float max = float.MaxValue)
    {
        var value = Required(name);
        // The kind is tested first, as TryGetSingle throws on a non-number. A value such as 1e39
        // can parse to infinity, which IsFinite turns away.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
            throw new CityLayoutException(PathOf(name), "must be a number");
        if (number < min || number > max)
            throw new CityLayoutException(PathOf(name), $"is {number}, outside {min}..{max}");
        return number;
    }

    /// <summary>
    /// Epsilon is the smallest float above zero, so the inclusive minimum still rejects 0.
    /// </summary>
    public float Positive(string name) => Number(name, float.Epsilon);

    public int Integer(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        var value = Required(name);
        // Fractions such as 3.5 and values beyond 32 bits fail here, before the range check.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw new CityLayoutException(PathOf(name), "must be a whole number");
        if (number < min || number > max)
            throw new CityLayoutException(PathOf(name), $"is {number}, outside {min}..{max}");
        return number;
    }

    /// <summary>Fails with the path of a field that holds a value the caller found wrong.</summary>
    public CityLayoutException Wrong(string name, string problem) => new(PathOf(name), problem);

    /// <summary>
    /// A field set to null counts as present and fails the caller's kind check instead.
    /// </summary>
    JsonElement Required(string name) =>
        element.TryGetProperty(name, out var value) ? value : throw new CityLayoutException(PathOf(name), "is missing");

    /// <summary>
    /// The root's path is empty, so its fields get no leading dot.
    /// </summary>
    string PathOf(string name) => path.Length == 0 ? name : $"{path}.{name}";
}
