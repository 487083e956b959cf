/*
 * Supplies the wording and colours that ConsentServices passes to the local consent service when
 * it creates one.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Ui;
using Bluelight.Kits.Consent;

namespace Bluelight.Game.Services.Consent;

/// <summary>The consent dialog's words and colours.</summary>
public static class ConsentLook
{
    /// <summary>
    /// Built once, so the policy link stays the one GameSettings.Current gave at that moment. The
    /// body's promise that declining records no play data rests on FirebaseInit.ApplyConsent, which
    /// enables the event log only for a yes.
    /// </summary>
    public static readonly ConsentDialogLook Dialog = new(
        Title: "Your privacy",
        Body: "Bluelight is free because of ads. With your consent we and our ad partners may use data from this device "
            + "to show ads that suit you and to learn how the game is played. If you decline you still get ads, "
            + "just not personalised ones, and no play data is recorded.",
        Accept: "ACCEPT",
        Decline: "DECLINE",
        PolicyCaption: "Read our privacy policy",
        PolicyLink: GameSettings.Current.PrivacyPolicyLink,
        Backdrop: Palette.Backdrop,
        Panel: Palette.Panel,
        Accent: Palette.Accent,
        Text: Palette.Text,
        TextDim: Palette.TextDim);
}
