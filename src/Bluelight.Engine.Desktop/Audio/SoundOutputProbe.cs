namespace Bluelight.Engine.Desktop;

/// <summary>
/// Finds out, before raylib opens its sound device, whether anything could be heard. On Linux
/// raylib plays through a sound server or ALSA; with neither a server nor a sound card, ALSA's
/// default is at best a null device, and raylib's audio thread spins on one at about a core.
/// </summary>
internal static class SoundOutputProbe
{
    const string CardList = "/proc/asound/cards";
    const string NoCards = "no soundcards";
    const string SoundDevices = "/dev/snd";
    const string PlaybackDevicePattern = "pcm*p";

    static readonly string[] serverSockets = ["pulse/native", "pipewire-0"];

    /// <summary>Whether a sound server or a sound card may play what raylib sends.</summary>
    public static bool HasOutput()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        return HasServer() || HasCard();
    }

    static bool HasServer()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime))
            return false;
        foreach (var socket in serverSockets)
            if (File.Exists(Path.Combine(runtime, socket)))
                return true;
        return false;
    }

    static bool HasCard()
    {
        try
        {
            if (File.Exists(CardList) && !File.ReadAllText(CardList).Contains(NoCards, StringComparison.OrdinalIgnoreCase))
                return true;
            return Directory.Exists(SoundDevices) && Directory.EnumerateFileSystemEntries(SoundDevices, PlaybackDevicePattern).Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not proof of silence.
            return true;
        }
    }
}
