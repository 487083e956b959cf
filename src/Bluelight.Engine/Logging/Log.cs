namespace Bluelight.Engine;

/// <summary>
/// The game's log. Messages reach every sink verbatim; quoted log lines are part of the game's
/// behaviour, so nothing here reformats them. Safe to call from worker threads.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static ILogSink[] sinks = [];

    /// <summary>Global switch: when false nothing is written anywhere.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Lines below this level are dropped (a scene that wants a quiet log keeps its errors).</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled || level < MinimumLevel)
            return;
        var current = sinks;
        foreach (var sink in current)
        {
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
}
