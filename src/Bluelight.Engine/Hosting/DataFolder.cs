namespace Bluelight.Engine;

/// <summary>Where the game keeps its preferences, log and screenshots.</summary>
public static class DataFolder
{
    public const string HomeVariable = "BLUELIGHT_HOME";
    public const string FolderName = "bluelight";

    /// <summary>The override if given, else $BLUELIGHT_HOME, else $XDG_DATA_HOME/bluelight, else ~/.local/share/bluelight.</summary>
    public static string Resolve(string? overridePath, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);
        var home = environment(HomeVariable);
        if (!string.IsNullOrWhiteSpace(home))
            return Path.GetFullPath(home);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg))
            return Path.Combine(Path.GetFullPath(xdg), FolderName);
        var user = environment("HOME");
        if (string.IsNullOrWhiteSpace(user))
            user = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(user, ".local", "share", FolderName);
    }
}
