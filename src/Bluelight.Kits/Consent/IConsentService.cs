namespace Bluelight.Kits.Consent;

/// <summary>What the game needs from a consent service. Callbacks run on the main thread.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    /// <summary>Ads may be requested: consent was given, refused, or is not needed here.</summary>
    bool CanRequestAds { get; }

    bool IsFormAvailable { get; }

    /// <summary>The player's answer; null until they have given one.</summary>
    bool? HasConsent { get; }

    void RequestInfoUpdate(ConsentRequest request, Action<ConsentError?> onUpdated);

    void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded);
}
