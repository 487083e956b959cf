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

    /// <summary>
    /// Makes the folder if it is missing and checks that a file can be written in it; a problem
    /// (a file in the way, a name too long, no permission, a read-only disk) comes back as a
    /// one-line message rather than an exception.
    /// </summary>
    public static string? Prepare(string folder)
    {
        try
        {
            // A file, a device (/dev/null) or a file somewhere above: no folder can be made there.
            if (File.Exists(folder))
                return $"the data folder {folder} is a file";
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder {folder} cannot be made: {e.Message}";
        }
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            // Nothing the game keeps (preferences, log, lock) could be saved in a folder that refuses this.
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
                return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {folder} cannot be written: {e.Message.Replace($" : '{probe}'", "")}";
        }
    }
}
