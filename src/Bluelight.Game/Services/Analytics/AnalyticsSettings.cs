using Bluelight.Game.Core;

namespace Bluelight.Game.Services.Analytics;

/// <summary>Where analytics go and where remote settings come from, from the settings file; the source may be overridden from the environment.</summary>
public static class AnalyticsSettings
{
    /// <summary>Names a URL or a file that replaces the configured source (for a publisher's test server).</summary>
    public const string SourceVariable = "BLUELIGHT_REMOTE_SETTINGS";
    const string Section = "analytics";

    public static string EventFile => GameSettings.Current.Text(Section, "eventFile");

    public static string RemoteSettingsCache => GameSettings.Current.Text(Section, "remoteSettingsCache");

    public static string RemoteSettingsSource =>
        Environment.GetEnvironmentVariable(SourceVariable) is { Length: > 0 } overridden ? overridden : GameSettings.Current.Text(Section, "remoteSettingsSource");

    public static TimeSpan FetchTimeout => TimeSpan.FromSeconds(GameSettings.Current.Number(Section, "fetchTimeoutSeconds", 5f));
}
