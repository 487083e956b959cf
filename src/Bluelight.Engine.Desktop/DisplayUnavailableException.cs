namespace Bluelight.Engine.Desktop;

/// <summary>There is no screen to open a window on. The message is one line, fit to show the player as it is.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
