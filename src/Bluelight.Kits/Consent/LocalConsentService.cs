namespace Bluelight.Kits.Consent;

/// <summary>
/// The consent service that runs inside the game: consent is needed until the player answers its
/// dialog once (unless a test device is placed outside the area that needs it); the answer is stored.
/// </summary>
public sealed class LocalConsentService(ConsentStore store, ConsentDialogLook look, string deviceHash) : IConsentService
{
    bool updated;
    ConsentGeography geography = ConsentGeography.Disabled;

    public ConsentStatus Status =>
        !updated ? ConsentStatus.Unknown
        : store.Answer != ConsentAnswer.None ? ConsentStatus.Obtained
        : geography == ConsentGeography.NotEea ? ConsentStatus.NotRequired
        : ConsentStatus.Required;

    public bool CanRequestAds => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    public bool IsFormAvailable => updated;

    public bool? HasConsent => store.HasConsent;

    public void RequestInfoUpdate(ConsentRequest request, Action<ConsentError?> onUpdated)
    {
        // The debug geography only counts on the test devices it names.
        geography = request.TestDeviceHashes.Contains(deviceHash) ? request.DebugGeography : ConsentGeography.Disabled;
        updated = true;
        onUpdated(null);
    }

    public void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded)
    {
        if (!updated)
        {
            onLoaded(null, new ConsentError(1, "Consent information was not updated first"));
            return;
        }
        onLoaded(new LocalConsentForm(store, look), null);
    }
}
