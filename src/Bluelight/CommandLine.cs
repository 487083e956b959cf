/*
 * Turns the argument list into an object with private setters, so outside code sees either the
 * defaults or what Parse read. Parse walks the list once, a local function fetches the value that
 * follows an option, and small converters check it. The converters report a bad value by throwing
 * FormatException, which Parse catches inside its loop and hands back as the problem text. Callers
 * must look at the problem first: when there is one, the returned object holds only what was read
 * before the bad argument.
 */
using System.Globalization;

namespace Bluelight;

/// <summary>The program's options, read from its arguments.</summary>
public sealed class CommandLine
{
    public const string Usage = """
        usage: bluelight [--scene NAME] [--data-dir DIR] [--seed N] [--window WxH] [--fullscreen] [--fps N]
                         [--headless] [--frames N | --seconds S] [--script FILE] [--screenshot PATH]
                         [--report]
        """;

    public string? Scene { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>
    /// Null means the option was not given, which keeps 0 usable as a real seed.
    /// </summary>
    public int? Seed { get; private set; }
    public int WindowWidth { get; private set; } = 1280;
    public int WindowHeight { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public int? Fps { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public string? Script { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Report { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; a problem comes back as a one-line message.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? problem)
    {
        var options = new CommandLine();
        problem = null;
        // The loop ends at the first problem, so a later mistake cannot replace its message.
        for (var i = 0; i < args.Count && problem is null; i++)
        {
            // Being local, it can move the loop's own index past the value: for "--seed 7
            // --report" i goes from 0 to 1 here, and the loop carries on at 2.
            string Value()
            {
                if (i + 1 >= args.Count)
                    throw new FormatException($"{args[i]} needs a value");
                // The next argument is taken as it stands, even with a leading dash, which is what
                // lets "--seed -5" work.
                return args[++i];
            }

            try
            {
                // Names match by exact case, and a repeated option overwrites its earlier value.
                switch (args[i])
                {
                    case "--scene": options.Scene = Value(); break;
                    case "--data-dir": options.DataDir = PathValue(Value(), "--data-dir"); break;
                    case "--seed": options.Seed = Integer(Value(), "--seed"); break;
                    case "--window": options.ReadWindow(Value()); break;
                    case "--fullscreen": options.Fullscreen = true; break;
                    case "--fps": options.Fps = Positive(Integer(Value(), "--fps"), "--fps"); break;
                    case "--headless": options.Headless = true; break;
                    case "--frames": options.Frames = Positive(Integer(Value(), "--frames"), "--frames"); break;
                    case "--seconds": options.Seconds = ParseSeconds(Value()); break;
                    case "--script": options.Script = PathValue(Value(), "--script"); break;
                    case "--screenshot": options.Screenshot = PathValue(Value(), "--screenshot"); break;
                    case "--report": options.Report = true; break;
                    case "--help" or "-h": options.Help = true; break;
                    default: throw new FormatException($"unknown option {args[i]}");
                }
            }
            catch (FormatException e)
            {
                problem = e.Message;
            }
        }
        // Checked after the loop because the two options may come in either order.
        if (problem is null && options.Frames.HasValue && options.Seconds.HasValue)
            problem = "--frames and --seconds cannot be used together";
        return options;
    }

    /// <summary>
    /// Lowercasing lets "800X600" through. NumberStyles.None takes digits only, so signs and spaces
    /// fail, and "800x600x2" fails for having three parts. The sizes are stored only once both have
    /// passed.
    /// </summary>
    void ReadWindow(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 320 || h < 200)
            throw new FormatException($"--window wants WIDTHxHEIGHT of at least 320x200, not {text}");
        WindowWidth = w;
        WindowHeight = h;
    }

    static string PathValue(string text, string option) =>
        string.IsNullOrWhiteSpace(text) || text.Contains('\0')
            ? throw new FormatException($"{option} wants a path, not an empty or broken one")
            : text;

    /// <summary>
    /// TryParse also returns false on overflow, so 3000000000 gets the same message as a word
    /// would.
    /// </summary>
    static int Integer(string text, string option) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option} wants a whole number, not {text}");

    static int Positive(int value, string option) =>
        value > 0 ? value : throw new FormatException($"{option} wants a number above 0");

    /// <summary>
    /// Accepts forms such as "1.5" and "1e3" whatever the machine's culture. NaN fails the
    /// comparison with 0, and infinity fails IsFinite.
    /// </summary>
    static double ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && double.IsFinite(value)
            ? value
            : throw new FormatException($"--seconds wants a number of seconds above 0, not {text}");
}
