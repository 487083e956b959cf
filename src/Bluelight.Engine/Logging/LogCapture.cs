/*
 * Registers itself with the current runtime on construction, collects lines under a lock, and
 * hands out copies of them until Dispose unregisters it.
 */
namespace Bluelight.Engine;

/// <summary>Collects the current runtime's log lines while it is alive; tests read them back.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<LogLine> lines = [];

    public LogCapture() => Log.AddRuntimeSink(this);

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            // Copying under the lock lets a caller enumerate the result while another thread still
            // writes.
            lock (lines)
                return lines.ToArray();
        }
    }

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public IEnumerable<string> Errors => At(LogLevel.Error);

    public IEnumerable<string> Warnings => At(LogLevel.Warning);

    IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string message) => Messages.Contains(message);

    public void Write(LogLevel level, string message)
    {
        lock (lines)
            lines.Add(new LogLine(level, message));
    }

    /// <summary>
    /// Removal searches only the runtime current now, so dispose under the one that was current at
    /// construction.
    /// </summary>
    public void Dispose() => Log.RemoveRuntimeSink(this);
}
