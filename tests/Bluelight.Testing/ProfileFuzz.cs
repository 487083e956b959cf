using System.Text;

namespace Bluelight.Testing;

/// <summary>
/// Seeded nonsense for the player's disk: a prefs.json over the given key names and a stored remote
/// copy, with values of every wrong kind (too big, not finite, text, lone surrogates, lists) and now
/// and then a file broken as a whole, so that the same seed always gives the same files.
/// </summary>
public sealed class ProfileFuzz(int seed, IReadOnlyList<string> keyNames)
{
    static readonly string[] values =
        ["0", "1", "-1", "3", "17", "25", "2000", "65536", "2147483647", "-2147483648", "99999999999", "0.5", "3.5", "-1e39", "3.5e38",
         "1e400", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "\"\\ud800\"", "\"text\"", "true", "null", "[]", "[1,2]", "{}", "{\"a\":1}"];
    static readonly string[] remoteKeys = ["maxAdTime", "SmallBannerIndex", "BigBannerIndex", "unknownKey", "\\ud800"];

    readonly Random random = new(seed);

    /// <summary>A prefs.json; one in five is broken as a whole (cut short, or not JSON at all).</summary>
    public string Profile()
    {
        var text = new StringBuilder("{\"ints\":{");
        AppendKeys(text);
        text.Append("},\"floats\":{");
        AppendKeys(text);
        text.Append("}}");
        return random.Next(5) switch
        {
            0 => text.ToString()[..random.Next(text.Length)],
            1 => "\u0000garbage" + text,
            _ => text.ToString(),
        };
    }

    /// <summary>A stored remote copy; one in four is cut short.</summary>
    public string Remote()
    {
        var text = new StringBuilder("{");
        for (var i = 0; i < remoteKeys.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append('"').Append(remoteKeys[i]).Append("\":").Append(Value());
        }
        text.Append('}');
        return random.Next(4) == 0 ? text.ToString()[..random.Next(text.Length)] : text.ToString();
    }

    void AppendKeys(StringBuilder text)
    {
        var first = true;
        foreach (var key in keyNames)
        {
            if (random.Next(3) == 0)
                continue;
            if (!first)
                text.Append(',');
            first = false;
            text.Append('"').Append(key).Append("\":").Append(Value());
        }
    }

    string Value() => values[random.Next(values.Length)];
}
