namespace Bluelight.Engine;

public enum LogLevel
{
    Info,
    /// <summary>Something outside the game went wrong (no network, a damaged file) and the game went on as designed.</summary>
    Warning,
    /// <summary>A fault in the game; every one is counted in the runtime's errors.</summary>
    Error,
}
