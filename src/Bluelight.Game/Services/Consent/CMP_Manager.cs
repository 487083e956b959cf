using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;
using Bluelight.Kits.Consent;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Services.Consent;

/// <summary>
/// The consent step of the first scene: brings the consent information up to date, shows the form
/// while consent is required, hands the answer to the ad partners once it is given, and moves on to
/// start-up as soon as ads may be requested or there is no network at all.
/// </summary>
public sealed class CMP_Manager : Behaviour
{
    public IConsentForm? consentForm;
    bool leaving;

    IConsentService Service => ConsentServices.Service;

    protected override void Start()
    {
        // Without a network the consent service cannot be asked; the step just moves on.
        if (!Connectivity.IsReachable)
            return;
        var request = new ConsentRequest(TagForUnderAgeOfConsent: false, ConsentServices.DebugGeography, [ConsentServices.TestDeviceHash]);
        Service.RequestInfoUpdate(request, error =>
        {
            if (error is not null)
            {
                Log.Warning(error.ToString());
                return;
            }
            if (Service.IsFormAvailable)
                LoadConsentForm();
        });
    }

    void LoadConsentForm() => Service.LoadForm((form, error) =>
    {
        if (error is not null)
        {
            Log.Warning(error.ToString());
            return;
        }
        consentForm = form;
        if (form is null || Service.Status != ConsentStatus.Required)
            return;
        Log.Info("Showing the consent form.");
        form.Show(OnDismissed);
    });

    void OnDismissed(ConsentError? error)
    {
        if (error is not null)
        {
            Log.Warning(error.ToString());
            return;
        }
        Log.Info("Consent form dismissed.");
        // The answer is known now: the partners and analytics hear it at once.
        PartnerConsents.Declare(Service.HasConsent);
        FirebaseInit.Instance?.ApplyConsent(Service.HasConsent);
        if (IsAlive)
            LoadConsentForm();
    }

    protected override void Update()
    {
        if (leaving || (Connectivity.IsReachable && !Service.CanRequestAds))
            return;
        leaving = true;
        SceneFlow.ConsentFinished();
    }
}
