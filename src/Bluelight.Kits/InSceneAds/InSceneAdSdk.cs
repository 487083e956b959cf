namespace Bluelight.Kits.InSceneAds;

/// <summary>
/// The in-scene ad network: billboards in the world that show house ads and report impressions.
/// Main thread only. Until the player's answer is passed in, consent reads as refused.
/// </summary>
public static class InSceneAdSdk
{
    public const string HouseLineItem = "house";
    public const string DesktopPlatform = "desktop";
    public const string Currency = "USD";
    const string UnknownCountry = "ZZ";

    static string gameId = "";

    public static bool IsInitialized { get; private set; }

    public static bool GdprConsent { get; private set; }

    /// <summary>Raised for every impression of every placement.</summary>
    public static event Action<InSceneAdImpression>? ImpressionRecorded;

    public static void Initialize(string game)
    {
        gameId = game;
        IsInitialized = true;
    }

    public static void SetGdprConsent(bool granted) => GdprConsent = granted;

    /// <summary>Back to the state of a fresh run (tests).</summary>
    public static void Reset()
    {
        IsInitialized = false;
        GdprConsent = false;
        gameId = "";
        ImpressionRecorded = null;
    }

    internal static void Report(string placementId)
    {
        if (!IsInitialized)
            return;
        ImpressionRecorded?.Invoke(new InSceneAdImpression(placementId, gameId, UnknownCountry, Currency, HouseLineItem, DesktopPlatform, 0.0));
    }
}
