namespace Bluelight.Engine;

/// <summary>Writes lines to a text writer (the console's error stream, a log file).</summary>
public sealed class TextWriterLogSink(TextWriter writer, bool ownsWriter = false) : ILogSink, IDisposable
{
    readonly object gate = new();

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer.Write(level == LogLevel.Error ? "[error] " : "[info] ");
            writer.WriteLine(message);
            writer.Flush();
        }
    }

    public static TextWriterLogSink OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new TextWriterLogSink(new StreamWriter(stream), ownsWriter: true);
    }

    public void Dispose()
    {
        if (ownsWriter)
            lock (gate)
                writer.Dispose();
    }
}
