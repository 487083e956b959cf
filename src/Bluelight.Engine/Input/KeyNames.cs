/*
 * Turns key names in text into Key values through a table that Build fills once, when the class is
 * first used; TryParse normalises its text to the upper-case form of the table's keys.
 */
namespace Bluelight.Engine;

/// <summary>Key names as scripts write them: W, SPACE, LEFT_SHIFT, ESCAPE, F11, ONE or 1.</summary>
public static class KeyNames
{
    static readonly Dictionary<string, Key> byName = Build();

    public static bool TryParse(string text, out Key key)
    {
        var upper = text.Trim().ToUpperInvariant();
        if (upper.StartsWith("KEY_", StringComparison.Ordinal))
            upper = upper[4..];
        return byName.TryGetValue(upper, out key);
    }

    /// <summary>
    /// Aliases such as ESC and ESCAPE share one key, so duplicates are dropped.
    /// </summary>
    public static IEnumerable<Key> All => byName.Values.Distinct();

    static Dictionary<string, Key> Build()
    {
        var map = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            map[ScreamingCase(key.ToString())] = key;
        }
        // Relies on the digit keys having consecutive values from Key.Zero, so "7" gives Key.Zero
        // + 7.
        for (var digit = 0; digit <= 9; digit++)
            map[digit.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Zero + digit;
        map["RETURN"] = Key.Enter;
        map["ESC"] = Key.Escape;
        map["SHIFT"] = Key.LeftShift;
        return map;
    }

    /// <summary>
    /// LeftShift becomes LEFT_SHIFT; F11 stays F11, because only a capital that does not follow a
    /// digit gets an underscore.
    /// </summary>
    static string ScreamingCase(string name)
    {
        var builder = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (i > 0 && char.IsUpper(c) && !char.IsDigit(name[i - 1]))
                builder.Append('_');
            builder.Append(char.ToUpperInvariant(c));
        }
        return builder.ToString();
    }
}
