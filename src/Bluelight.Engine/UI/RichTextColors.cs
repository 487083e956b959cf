/*
 * Resolves colour names for RichText's parser, which comes here when a color tag's value, stripped
 * of quotes, does not start with '#'.
 */
namespace Bluelight.Engine.UI;

/// <summary>The colour names that rich text accepts in <c>&lt;color=name&gt;</c>, besides #RRGGBB and #RRGGBBAA.</summary>
public static class RichTextColors
{
    /// <summary>
    /// The parser passes names as typed, so the comparer lets "Red" match "red".
    /// </summary>
    static readonly Dictionary<string, Color> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromBytes(255, 64, 64),
        ["green"] = Color.FromBytes(80, 220, 100),
        ["blue"] = Color.FromBytes(60, 130, 255),
        ["lightblue"] = Color.FromBytes(140, 200, 255),
        ["cyan"] = Color.FromBytes(0, 230, 255),
        ["yellow"] = Color.FromBytes(255, 220, 40),
        ["orange"] = Color.FromBytes(255, 150, 30),
        ["magenta"] = Color.FromBytes(255, 60, 220),
        ["purple"] = Color.FromBytes(160, 90, 255),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    /// <summary>
    /// On false the parser keeps the tag as visible text.
    /// </summary>
    public static bool TryGet(string name, out Color color) => byName.TryGetValue(name, out color);
}
