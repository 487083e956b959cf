using Bluelight.Kits.Analytics;

namespace Bluelight.Game.Services.Analytics;

/// <summary>The engine's own analytics channel, which the rating prompt reports to; same file and same consent as the rest.</summary>
public static class AnalyticsManager
{
    public const string EngineChannel = "engine";
    public const string RateApp = "rate_app";
    public const string RateType = "rate_type";

    public static void ReportRateApp(int stars) =>
        FirebaseInit.Instance?.Events.Write(EngineChannel, RateApp, [AnalyticsParameter.Of(RateApp, stars)]);

    public static void ReportRateType(string type) =>
        FirebaseInit.Instance?.Events.Write(EngineChannel, RateType, [AnalyticsParameter.Of(RateType, type)]);
}
