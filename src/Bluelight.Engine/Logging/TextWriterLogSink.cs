namespace Bluelight.Engine;

/// <summary>Writes lines to a text writer (the console's error stream, a log file).</summary>
public sealed class TextWriterLogSink(TextWriter writer, bool ownsWriter = false, bool keepsEverything = false) : ILogSink, IDisposable
{
    readonly object gate = new();

    public bool KeepsEverything => keepsEverything;

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Error => "[error] ",
        LogLevel.Warning => "[warning] ",
        _ => "[info] ",
    };

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer.Write(Prefix(level));
            writer.WriteLine(message);
            writer.Flush();
        }
    }

    /// <summary>A log file: it keeps every line, also while the console is quiet.</summary>
    public static TextWriterLogSink OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new TextWriterLogSink(new StreamWriter(stream), ownsWriter: true, keepsEverything: true);
    }

    public void Dispose()
    {
        if (ownsWriter)
            lock (gate)
                writer.Dispose();
    }
}
