using Bluelight.Game.Core;

namespace Bluelight.Game.Promotion;

/// <summary>The descriptor links of the three presentations and the fetch limits, from the settings file.</summary>
public static class PromotionSettings
{
    const string Section = "promotion";

    /// <summary>The list page's descriptor link.</summary>
    public static string configFileUrl => GameSettings.Current.Text(Section, "configFileUrl");

    /// <summary>The portrait card's descriptor link.</summary>
    public static string cpNativeLink => GameSettings.Current.Text(Section, "cpNativeLink");

    /// <summary>The landscape card's descriptor link.</summary>
    public static string cpLandScapeLink => GameSettings.Current.Text(Section, "cpLandScapeLink");

    const float MaxTimeoutSeconds = 30f;

    /// <summary>The default limits with the configured time-out, when it is a number of seconds in (0, 30].</summary>
    public static PromotionLimits Limits =>
        GameSettings.Current.Number(Section, "fetchTimeoutSeconds", float.NaN) is var seconds && float.IsFinite(seconds) && seconds is > 0f and <= MaxTimeoutSeconds
            ? PromotionLimits.Default with { Timeout = TimeSpan.FromSeconds(seconds) }
            : PromotionLimits.Default;
}
