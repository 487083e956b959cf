namespace Bluelight.Engine;

/// <summary>Receives every log line exactly as it was written.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>Whether it hears lines below <see cref="Log.MinimumLevel"/> too (the log file stays complete while the console is quiet).</summary>
    bool KeepsEverything => false;
}
