/*
 * Opens the consent dialog and stores the answer before the callback runs, so the callback can
 * already read it.
 */
namespace Bluelight.Kits.Consent;

internal sealed class LocalConsentForm(ConsentStore store, ConsentDialogLook look) : IConsentForm
{
    public void Show(Action<ConsentError?> onDismissed) => ConsentDialog.Open(look, answer =>
    {
        store.Answer = answer;
        onDismissed(null);
    });
}
