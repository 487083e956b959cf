namespace Bluelight.Engine;

/// <summary>The running application, for game code.</summary>
public static class Application
{
    /// <summary>Frames a second the game asks for; the desktop host caps to it (-1: no cap).</summary>
    public static int targetFrameRate
    {
        get => GameRuntime.RequireCurrent().TargetFrameRate;
        set => GameRuntime.RequireCurrent().TargetFrameRate = value;
    }

    /// <summary>The folder where the game keeps its files.</summary>
    public static string persistentDataPath => GameRuntime.RequireCurrent().DataFolder;

    public static void Quit() => GameRuntime.RequireCurrent().RequestQuit();
}
