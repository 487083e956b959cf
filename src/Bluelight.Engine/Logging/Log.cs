namespace Bluelight.Engine;

/// <summary>
/// The game's log. Messages reach every sink verbatim; quoted log lines are part of the game's
/// behaviour, so nothing here reformats them. Safe to call from worker threads. Sinks added with
/// <see cref="AddSink"/> hear every runtime in the process (the program's console and file);
/// runtime sinks and the level belong to the current runtime, so a test hears only its own game.
/// An error line is counted in the current runtime's <see cref="GameRuntime.ErrorCount"/>.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static ILogSink[] sinks = [];
    static readonly RuntimeSlot<ILogSink[]> runtimeSinks = new(() => []);
    static readonly RuntimeSlot<LogLevel> minimumLevel = new(() => LogLevel.Info);

    /// <summary>Process-wide switch: when false nothing is written anywhere.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Lines below this level reach only the sinks that keep everything (a scene that wants a quiet console keeps its errors there).</summary>
    public static LogLevel MinimumLevel
    {
        get => minimumLevel.Value;
        set => minimumLevel.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => Write(level, message, GameRuntime.Current);

    /// <summary>Writes the line, counting an error in <paramref name="countedIn"/> (none: a mistake counted elsewhere).</summary>
    internal static void Write(LogLevel level, string message, GameRuntime? countedIn)
    {
        if (level == LogLevel.Error)
            countedIn?.CountError();
        if (!Enabled)
            return;
        var heardByAll = level >= MinimumLevel;
        WriteTo(sinks, level, message, heardByAll);
        WriteTo(runtimeSinks.Value, level, message, heardByAll);
    }

    static void WriteTo(ILogSink[] targets, LogLevel level, string message, bool heardByAll)
    {
        foreach (var sink in targets)
        {
            if (!heardByAll && !sink.KeepsEverything)
                continue;
            try
            {
                sink.Write(level, message);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk, a closed pipe or a sink closed at exit must not take the game down with it.
            }
        }
    }

    /// <summary>A sink for every runtime in the process.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>A sink for the current runtime only (or, with none, for runtimes this flow makes next).</summary>
    public static void AddRuntimeSink(ILogSink sink) => runtimeSinks.Value = [.. runtimeSinks.Value, sink];

    public static void RemoveRuntimeSink(ILogSink sink) =>
        runtimeSinks.Value = Array.FindAll(runtimeSinks.Value, s => !ReferenceEquals(s, sink));
}
