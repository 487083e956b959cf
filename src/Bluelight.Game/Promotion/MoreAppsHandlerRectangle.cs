/*
 * Supplies the landscape variant of the shared card logic, with its own cache names, link and tap
 * event, so its descriptor and taps are handled apart from the portrait card's. Instance is set in
 * Awake and given up in OnDestroy.
 */
namespace Bluelight.Game.Promotion;

/// <summary>The landscape card's handler; <see cref="RandomActivationRectangle"/> shows its tiles.</summary>
public sealed class MoreAppsHandlerRectangle : MoreAppsCardHandler
{
    public const string LandscapeEvent = "CP_Landscape";

    static readonly RuntimeSlot<MoreAppsHandlerRectangle?> instance = new();

    public static MoreAppsHandlerRectangle? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>The descriptor link.</summary>
    public string cpLandScapeLink = PromotionSettings.cpLandScapeLink;

    protected override PromotionCacheNames Names => PromotionCacheNames.LandscapeCard;

    /// <summary>
    /// Must be set before the base class's Start, which builds the source and keeps this value.
    /// </summary>
    protected override string Link => cpLandScapeLink;

    protected override string TapEvent => LandscapeEvent;

    protected override string ParseErrorText => "MoreAppsPageRectangle: Json parse error";

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears only its own entry, never that of a handler that woke later.
        if (Instance == this)
            Instance = null;
    }
}
