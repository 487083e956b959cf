/*
 * Supplies the portrait variant of the shared card logic: the overrides hand the base class its
 * cache names, link, tap event and parse error text. Awake publishes the component through
 * Instance, and OnDestroy withdraws it.
 */
namespace Bluelight.Game.Promotion;

/// <summary>The portrait card's handler; <see cref="RandomActivationNative"/> shows its tiles.</summary>
public sealed class MoreAppsHandlerNativeAds : MoreAppsCardHandler
{
    public const string PortraitEvent = "CP_Portrait";

    static readonly RuntimeSlot<MoreAppsHandlerNativeAds?> instance = new();

    public static MoreAppsHandlerNativeAds? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>The descriptor link.</summary>
    public string cpNativeLink = PromotionSettings.cpNativeLink;

    protected override PromotionCacheNames Names => PromotionCacheNames.PortraitCard;

    /// <summary>
    /// Read once, when the base class first builds its source; changing the field later has no
    /// effect.
    /// </summary>
    protected override string Link => cpNativeLink;

    protected override string TapEvent => PortraitEvent;

    protected override string ParseErrorText => "MoreAppsPage: Json parse error";

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A later handler may already hold the slot, and its entry must stay.
        if (Instance == this)
            Instance = null;
    }
}
