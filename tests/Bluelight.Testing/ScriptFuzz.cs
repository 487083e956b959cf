using System.Globalization;
using System.Text;

namespace Bluelight.Testing;

/// <summary>
/// Seeded nonsense for scripts and command lines: well-formed lines and arguments mixed with the
/// numbers and words that went wrong before (NaN, infinities, values too big for a float, empty
/// paths, unknown names), so that the same seed always gives the same cases.
/// </summary>
public sealed class ScriptFuzz(int seed)
{
    static readonly string[] numbers =
        ["0", "1", "0.25", "-3", "12.5", "640", "NaN", "nan", "-NaN", "Infinity", "-Infinity", "∞", "1e39", "-1e39", "3.5e38", "1e400",
         "1e308", "100001", "-100001", "abc", "0x10", "1,5", "1e", "+", "."];
    static readonly string[] keys = ["W", "A", "S", "D", "SPACE", "LEFT_SHIFT", "ESCAPE", "E", "F", "ENTER", "KEY_W", "1", "NOTAKEY", "w"];
    static readonly string[] buttons = ["left", "right", "middle", "thumb"];
    static readonly string[] widgets = ["AdCloseButton", "NoSuchButton", "Play"];
    static readonly string[] options =
        ["--scene", "--data-dir", "--seed", "--window", "--fullscreen", "--fps", "--headless", "--frames", "--seconds", "--script",
         "--screenshot", "--report", "--help", "-h", "--nope", "-", ""];
    static readonly string[] values =
        ["", " ", "MainPlay", "NoScene", "0", "-1", "30", "2147483648", "NaN", "Infinity", "1e400", "0.5", "1280x720", "100x100", "x",
         "/dev/null", "/proc/self", "a\0b", "shot.png", "--headless"];

    readonly Random random = new(seed);

    /// <summary>A script of <paramref name="lines"/> lines due between <paramref name="start"/> and its end, then a quit at the end.</summary>
    public string Script(int lines, double start, double length)
    {
        var text = new StringBuilder();
        for (var i = 0; i < lines; i++)
            text.Append(Line(start + random.NextDouble() * length)).Append('\n');
        text.Append((start + length).ToString("R", CultureInfo.InvariantCulture)).Append(" quit\n");
        return text.ToString();
    }

    /// <summary>One script line; a tenth of them carry a time that is not a usable number.</summary>
    public string Line(double time)
    {
        var when = random.Next(10) == 0 ? Pick(numbers) : time.ToString("R", CultureInfo.InvariantCulture);
        var command = random.Next(9) switch
        {
            0 => $"key {Pick(["down", "up", "tap", "press"])} {Pick(keys)}",
            1 => $"key up {Pick(keys)}",
            2 => $"mouse move {Pick(numbers)} {Pick(numbers)}",
            3 => $"mouse to {Pick(numbers)} {Pick(numbers)}",
            4 => $"mouse {Pick(["down", "up"])} {Pick(buttons)}",
            5 => $"click {Pick(widgets)}",
            6 => "screenshot shot.png",
            7 => Pick(["", "# a comment", "jump", "mouse", "key"]),
            _ => $"mouse move {random.Next(-50, 51)} {random.Next(-50, 51)}",
        };
        return $"{when} {command}";
    }

    /// <summary>Up to eight arguments, options and values mixed.</summary>
    public string[] Arguments()
    {
        var count = random.Next(9);
        var args = new string[count];
        for (var i = 0; i < count; i++)
            args[i] = random.Next(2) == 0 ? Pick(options) : Pick(values);
        return args;
    }

    string Pick(string[] from) => from[random.Next(from.Length)];
}
