using Bluelight.Kits.Ads;
using Bluelight.Kits.InSceneAds;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// Hands the player's consent answer to every mediation partner and the in-scene ad network, in
/// each partner's own terms. Until the player has answered, the answer is no.
/// </summary>
public static class PartnerConsents
{
    public const string VideoNetwork = "VideoNetwork";
    public const string LiftoffMonetize = "LiftoffMonetize";
    public const string AppLovin = "AppLovin";
    const string LiftoffConsentVersion = "1.0.0";

    public static void Declare(bool? answer)
    {
        var granted = answer == true;
        var text = granted ? "true" : "false";
        var network = AdServices.Network;
        network.SetConsent(new PartnerConsent(VideoNetwork, "gdpr.consent", text));
        network.SetConsent(new PartnerConsent(VideoNetwork, "privacy.consent", text));
        network.SetConsent(new PartnerConsent(LiftoffMonetize, "consentStatus", granted ? "opted_in" : "opted_out"));
        network.SetConsent(new PartnerConsent(LiftoffMonetize, "consentVersion", LiftoffConsentVersion));
        network.SetConsent(new PartnerConsent(AppLovin, "hasUserConsent", text));
        InSceneAdSdk.SetGdprConsent(granted);
    }
}
