using Bluelight.Engine;

namespace Bluelight.Kits.InSceneAds;

/// <summary>
/// The in-scene ad network: billboards in the world that show house ads and report impressions.
/// Main thread only; each running game has its own. Until the player's answer is passed in, consent reads as refused.
/// </summary>
public static class InSceneAdSdk
{
    public const string HouseLineItem = "house";
    public const string DesktopPlatform = "desktop";
    public const string Currency = "USD";
    const string UnknownCountry = "ZZ";

    static readonly RuntimeSlot<string> gameId = new(() => "");
    static readonly RuntimeSlot<bool> initialized = new();
    static readonly RuntimeSlot<bool> gdprConsent = new();
    static readonly RuntimeSlot<Action<InSceneAdImpression>?> impressionRecorded = new();

    public static bool IsInitialized
    {
        get => initialized.Value;
        private set => initialized.Value = value;
    }

    public static bool GdprConsent
    {
        get => gdprConsent.Value;
        private set => gdprConsent.Value = value;
    }

    /// <summary>Raised for every impression of every placement.</summary>
    public static event Action<InSceneAdImpression>? ImpressionRecorded
    {
        add => impressionRecorded.Value += value;
        remove => impressionRecorded.Value -= value;
    }

    public static void Initialize(string game)
    {
        gameId.Value = game;
        IsInitialized = true;
    }

    public static void SetGdprConsent(bool granted) => GdprConsent = granted;

    /// <summary>Back to the state of a fresh run (tests).</summary>
    public static void Reset()
    {
        IsInitialized = false;
        GdprConsent = false;
        gameId.Value = "";
        impressionRecorded.Value = null;
    }

    internal static void Report(string placementId)
    {
        if (!IsInitialized)
            return;
        impressionRecorded.Value?.Invoke(new InSceneAdImpression(placementId, gameId.Value, UnknownCountry, Currency, HouseLineItem, DesktopPlatform, 0.0));
    }
}
