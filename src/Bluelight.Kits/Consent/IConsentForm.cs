namespace Bluelight.Kits.Consent;

public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="onDismissed"/> runs once the player has answered (or the form failed).</summary>
    void Show(Action<ConsentError?> onDismissed);
}
