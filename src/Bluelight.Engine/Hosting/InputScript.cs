/*
 * Parse turns text into commands sorted by time, and Feed, which the host calls each frame before
 * the game runs, executes those that are due. The cursor next only moves forward, so an instance
 * plays its script once. Taps and clicks press at once and queue their release in nextFrame, which
 * the following Feed empties before it executes anything new. Keys and buttons go to the host's
 * scripted source, while mouse movement goes to the runtime's shared input.
 */
using System.Globalization;
using System.Numerics;

namespace Bluelight.Engine;

/// <summary>
/// Timed input read from a text file, one command a line: <c>&lt;seconds&gt; &lt;command&gt; [args]</c>,
/// seconds of real time since start (frames × 1/30 headless), '#' starting a comment. Commands:
/// <c>key down|up|tap KEY</c>, <c>mouse move DX DY</c>, <c>mouse to X Y</c>, <c>mouse down|up left|right</c>,
/// <c>click NAME</c> (the centre of the active widget on the object of that name), <c>screenshot PATH</c>, <c>quit</c>.
/// A tap or click is released on the next frame. Mistakes are logged as errors and counted: a line
/// that does not read here, a click on nothing in the game it runs in.
/// </summary>
public sealed class InputScript
{
    readonly List<ScriptCommand> commands;
    /// <summary>
    /// Releases owed by the taps and clicks of the latest Feed; each acts on the host passed to the
    /// Feed that runs it.
    /// </summary>
    readonly List<Action<GameHost>> nextFrame = [];
    /// <summary>
    /// Index of the first command not yet executed; it relies on the list being sorted by time.
    /// </summary>
    int next;

    InputScript(List<ScriptCommand> commands, int parseErrors)
    {
        this.commands = commands;
        ErrorCount = parseErrors;
    }

    /// <summary>Lines that did not read; they are not in any game's count.</summary>
    public int ErrorCount { get; }

    /// <summary>
    /// A script that ends in a tap or click needs one more Feed to become done, because its release
    /// is still queued.
    /// </summary>
    public bool Done => next >= commands.Count && nextFrame.Count == 0;

    /// <summary>Far longer than any hand-written script: a device such as /dev/zero stops here rather than filling memory.</summary>
    public const int MaxChars = 1 << 20;

    /// <summary>Reads a script file; one longer than <see cref="MaxChars"/> is an <see cref="IOException"/>.</summary>
    public static InputScript Load(string path)
    {
        using var reader = new StreamReader(path);
        // The one extra character tells a file of exactly MaxChars, which is accepted, from a
        // longer one, without reading the rest.
        var buffer = new char[MaxChars + 1];
        // ReadBlock fills the buffer unless the input ends first, whereas a plain Read may return
        // early and cut the script short.
        var read = reader.ReadBlock(buffer, 0, buffer.Length);
        if (read > MaxChars)
            throw new IOException($"it is longer than {MaxChars} characters");
        return Parse(new string(buffer, 0, read), Path.GetFileName(path));
    }

    /// <summary>
    /// A line that does not read is logged, counted and skipped, and the others still run.
    /// </summary>
    public static InputScript Parse(string text, string sourceName = "script")
    {
        var commands = new List<ScriptCommand>();
        var errors = 0;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // The first '#' cuts the line wherever it stands, so a widget name or a screenshot
            // path cannot contain one.
            var hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            // Also strips the '\r' that Windows line endings leave after the split on '\n'.
            line = line.Trim();
            if (line.Length == 0)
                continue;
            var parsed = ScriptCommand.TryParse(line, out var command, out var problem);
            if (parsed)
            {
                commands.Add(command);
                continue;
            }
            errors++;
            // Kept out of the game's count because GameHost.ErrorCount adds this script's count to
            // the game's, and the line would otherwise count twice.
            Log.Write(LogLevel.Error, $"{sourceName}:{i + 1}: {problem}: {line}", countedIn: null);
        }
        // Stable: commands at the same time keep the file's order.
        var ordered = commands.Select((c, index) => (c, index)).OrderBy(p => p.c.Time).ThenBy(p => p.index).Select(p => p.c).ToList();
        return new InputScript(ordered, errors);
    }

    /// <summary>Applies the releases left from the last frame and every command due by <paramref name="now"/>.</summary>
    public void Feed(double now, GameHost host)
    {
        if (nextFrame.Count > 0)
        {
            // Copied and cleared first, so that nextFrame then collects only releases queued by
            // this Feed. Running the old releases after the new commands would undo a fresh tap of
            // the same key.
            var releases = nextFrame.ToArray();
            nextFrame.Clear();
            foreach (var release in releases)
                release(host);
        }
        // The tolerance absorbs rounding in summed frame times: a command at 1.0 still runs when
        // now is 0.9999999999. After a long frame several commands can be due, and all of them run
        // in this one Feed, in order.
        while (next < commands.Count && commands[next].Time <= now + 1e-9)
            Execute(commands[next++], host);
    }

    void Execute(ScriptCommand command, GameHost host)
    {
        var input = host.Runtime.Input;
        var source = host.ScriptedInput;
        switch (command.Kind)
        {
            case ScriptCommandKind.KeyDown:
                source.SetKey(command.Key, true);
                break;
            case ScriptCommandKind.KeyUp:
                source.SetKey(command.Key, false);
                break;
            case ScriptCommandKind.KeyTap:
                source.SetKey(command.Key, true);
                // Captures this command, so the key released is the one pressed even when several
                // taps are queued.
                nextFrame.Add(h => h.ScriptedInput.SetKey(command.Key, false));
                break;
            case ScriptCommandKind.MouseMove:
                input.AddMouseDelta(command.Vector);
                break;
            case ScriptCommandKind.MouseTo:
                input.SetMousePosition(command.Vector);
                break;
            case ScriptCommandKind.MouseDown:
                source.SetButton(command.Button, true);
                break;
            case ScriptCommandKind.MouseUp:
                source.SetButton(command.Button, false);
                break;
            case ScriptCommandKind.Click:
                Click(command.Text, host);
                break;
            case ScriptCommandKind.Screenshot:
                host.RequestScreenshot(command.Text);
                break;
            case ScriptCommandKind.Quit:
                host.Runtime.RequestQuit();
                break;
        }
    }

    void Click(string objectName, GameHost host)
    {
        // The name is looked up when the click is due, not when the script is parsed, so the
        // widget only has to be active by then.
        var widget = host.Runtime.Ui.FindWidget(objectName);
        // Nothing is pressed and no release is queued; the script goes on with its next command.
        if (widget is null)
        {
            Log.Error($"Script: there is no active widget named '{objectName}' to click");
            return;
        }
        // The pointer is placed in the same Feed as the press, so the game frame that follows gets
        // both.
        host.Runtime.Input.SetMousePosition(widget.rectTransform.screenRect.center);
        host.ScriptedInput.SetButton(MouseButton.Left, true);
        nextFrame.Add(h => h.ScriptedInput.SetButton(MouseButton.Left, false));
    }

    // Far beyond any screen, small enough that a sum of them stays finite.
    const float MouseLimit = 100_000f;

    /// <summary>
    /// Takes invariant-culture numbers, so the decimal mark is a point on every machine. NaN,
    /// infinities and values past the limit throw: 1e5 passes, 100001 does not. TryParse turns the
    /// exception into the line's problem text.
    /// </summary>
    static float ParseMouse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && Math.Abs(value) <= MouseLimit
            ? value
            : throw new FormatException($"mouse wants numbers from -{MouseLimit:0} to {MouseLimit:0}, not {text}");

    internal enum ScriptCommandKind
    {
        KeyDown,
        KeyUp,
        KeyTap,
        MouseMove,
        MouseTo,
        MouseDown,
        MouseUp,
        Click,
        Screenshot,
        Quit,
    }

    /// <summary>
    /// Kind decides which of the other fields counts; those a command does not use keep their
    /// defaults.
    /// </summary>
    internal readonly record struct ScriptCommand(double Time, ScriptCommandKind Kind, Key Key = Key.None, MouseButton Button = MouseButton.Left, Vector2 Vector = default, string Text = "")
    {
        /// <summary>
        /// Expects a line that is not blank, since words[0] is read unchecked. On failure command
        /// stays at its default and problem says why.
        /// </summary>
        public static bool TryParse(string line, out ScriptCommand command, out string problem)
        {
            command = default;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // NaN and infinity can parse as doubles, so they are refused explicitly; either would
            // never compare as due and would hold up the commands sorted after it.
            if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
            {
                problem = "the line does not start with a time in seconds";
                return false;
            }
            if (words.Length < 2)
            {
                problem = "no command after the time";
                return false;
            }
            // A second split into at most three pieces keeps the spaces inside the argument: "2
            // click Play Again" gives "Play Again", which words holds as two entries.
            var head = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
            var rest = head.Length == 3 ? head[2].Trim() : "";
            try
            {
                // The helpers report mistakes by throwing FormatException, caught below. A click
                // or screenshot without an argument fails its guard and falls to the last arm.
                command = words[1].ToLowerInvariant() switch
                {
                    "key" => KeyCommand(time, words),
                    "mouse" => MouseCommand(time, words),
                    "click" when rest.Length > 0 => new ScriptCommand(time, ScriptCommandKind.Click, Text: rest),
                    "screenshot" when rest.Length > 0 => new ScriptCommand(time, ScriptCommandKind.Screenshot, Text: rest),
                    "quit" => new ScriptCommand(time, ScriptCommandKind.Quit),
                    _ => throw new FormatException("unknown command or missing argument"),
                };
            }
            catch (FormatException e)
            {
                problem = e.Message;
                return false;
            }
            problem = "";
            return true;
        }

        static ScriptCommand KeyCommand(double time, string[] words)
        {
            // The count includes the time and the word key, so a valid line has exactly four
            // words.
            if (words.Length != 4)
                throw new FormatException("expected: key down|up|tap KEY");
            if (!KeyNames.TryParse(words[3], out var key))
                throw new FormatException($"unknown key {words[3]}");
            var kind = words[2].ToLowerInvariant() switch
            {
                "down" => ScriptCommandKind.KeyDown,
                "up" => ScriptCommandKind.KeyUp,
                "tap" => ScriptCommandKind.KeyTap,
                _ => throw new FormatException("expected: key down|up|tap KEY"),
            };
            return new ScriptCommand(time, kind, Key: key);
        }

        static ScriptCommand MouseCommand(double time, string[] words)
        {
            // Makes words[2] present for the switch below.
            if (words.Length < 3)
                throw new FormatException("expected: mouse move|to|down|up ...");
            switch (words[2].ToLowerInvariant())
            {
                // The word count is part of each match: "1 mouse move 10 -5" has five words and
                // gives the vector (10, -5), while "1 mouse move 10" falls through to the usage
                // message.
                case "move" when words.Length == 5:
                    return new ScriptCommand(time, ScriptCommandKind.MouseMove, Vector: new Vector2(ParseMouse(words[3]), ParseMouse(words[4])));
                case "to" when words.Length == 5:
                    return new ScriptCommand(time, ScriptCommandKind.MouseTo, Vector: new Vector2(ParseMouse(words[3]), ParseMouse(words[4])));
                case "down" when words.Length == 4:
                    return new ScriptCommand(time, ScriptCommandKind.MouseDown, Button: ParseButton(words[3]));
                case "up" when words.Length == 4:
                    return new ScriptCommand(time, ScriptCommandKind.MouseUp, Button: ParseButton(words[3]));
                default:
                    throw new FormatException("expected: mouse move DX DY | mouse to X Y | mouse down|up left|right");
            }
        }

        /// <summary>
        /// Case is ignored, so LEFT and left give the same button.
        /// </summary>
        static MouseButton ParseButton(string word) => word.ToLowerInvariant() switch
        {
            "left" => MouseButton.Left,
            "right" => MouseButton.Right,
            "middle" => MouseButton.Middle,
            _ => throw new FormatException($"unknown mouse button {word}"),
        };
    }
}
