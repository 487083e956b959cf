/*
 * Starts the in-scene ad SDK with the game id from the settings and passes its impressions on to
 * analytics. Create reuses the live instance or adds a new one; Awake publishes it, Start
 * initializes the SDK and subscribes, and OnDestroy unsubscribes. CityBillboards reads the
 * placement ids from here, one billboard for each as far as its spots reach.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Services.Analytics;
using Bluelight.Kits.Analytics;
using Bluelight.Kits.InSceneAds;

namespace Bluelight.Game.Services.InSceneAds;

/// <summary>Starts the in-scene ad network and logs every billboard impression as "ad_impression". Kept across scene loads.</summary>
public sealed class GadsMeInit : Behaviour
{
    public const string ImpressionEvent = "ad_impression";
    const string Section = "inSceneAds";

    public static string GameId => GameSettings.Current.Text(Section, "gameId");

    public static IReadOnlyList<string> Placements => GameSettings.Current.Texts(Section, "placements");

    public static GadsMeInit? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<GadsMeInit?> instance = new();

    /// <summary>Makes the starter if the run has none yet.</summary>
    public static GadsMeInit Create() => Instance.Exists() ? Instance : new GameObject(nameof(GadsMeInit)).AddComponent<GadsMeInit>();

    /// <summary>
    /// Published ahead of Start, so a Create call made between the two finds this instance.
    /// </summary>
    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        InSceneAdSdk.Initialize(GameId);
        InSceneAdSdk.ImpressionRecorded += OnImpression;
    }

    protected override void OnDestroy()
    {
        // The event is static and outlives this object: a handler left behind would log each
        // impression twice once another starter subscribed.
        InSceneAdSdk.ImpressionRecorded -= OnImpression;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// With no FirebaseInit alive the impression is dropped, not queued.
    /// </summary>
    static void OnImpression(InSceneAdImpression impression) => FirebaseInit.Instance?.LogEvent(ImpressionEvent,
    [
        AnalyticsParameter.Of("placementId", impression.PlacementId),
        AnalyticsParameter.Of("gameId", impression.GameId),
        AnalyticsParameter.Of("countryCode", impression.CountryCode),
        AnalyticsParameter.Of("currency", impression.Currency),
        AnalyticsParameter.Of("lineItemType", impression.LineItemType),
        AnalyticsParameter.Of("platform", impression.Platform),
        AnalyticsParameter.Of("netRevenue", impression.NetRevenue),
    ]);
}
