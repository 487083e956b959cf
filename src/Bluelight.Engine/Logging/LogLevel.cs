namespace Bluelight.Engine;

public enum LogLevel
{
    Info,
    Error,
}
