namespace Bluelight.Engine;

/// <summary>Receives every log line exactly as it was written.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
