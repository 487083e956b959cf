/*
 * Runs start-up from the consent scene and checks where the player's answer ends up: the stored
 * preference, the ad partners, the in-scene ad SDK and the analytics file. An answer given on the
 * dialog leads on to the menu. With an answer already stored, or with no network, the dialog is
 * skipped. Partner values are read from the fixture network's Consents, keyed by partner and
 * setting name.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;
using Bluelight.Kits.Analytics;
using Bluelight.Kits.Consent;
using Bluelight.Kits.InSceneAds;

namespace Bluelight.Game.Tests.Services;

public sealed class ConsentFlowTests
{
    const string Granted = "true";
    const string Refused = "false";

    static string EventFile(ServicesFixture game) => Path.Combine(game.Folder, AnalyticsSettings.EventFile);

    static string VideoConsent(ServicesFixture game) => game.Network.Consents[(PartnerConsents.VideoNetwork, "gdpr.consent")];

    [Theory]
    [InlineData(ConsentDialog.AcceptButtonName, ConsentAnswer.Accepted, Granted)]
    [InlineData(ConsentDialog.DeclineButtonName, ConsentAnswer.Declined, Refused)]
    public void The_first_run_asks_and_the_answer_goes_to_every_partner_and_decides_analytics(string button, ConsentAnswer answer, string partnerValue)
    {
        using var game = new ServicesFixture(SceneNames.Consent);
        game.StepUntil("the consent dialog to appear", () => ConsentDialog.Current.Exists());
        // Two more seconds without an answer must leave the run in the consent scene, so the
        // dialog really holds start-up back.
        game.Host.StepSeconds(2);
        Assert.Equal(SceneNames.Consent, game.ActiveScene);

        game.Click(button);
        game.StepUntil("the run to go on to the menu", () => game.ActiveScene == SceneNames.MainMenu);
        game.Host.StepSeconds(1);

        Assert.Equal((int)answer, game.Preferences.GetInt(ProfileKeys.ConsentAnswer.Name));
        Assert.Equal(partnerValue, VideoConsent(game));
        Assert.Equal(partnerValue, game.Network.Consents[(PartnerConsents.AppLovin, "hasUserConsent")]);
        // This partner is told in words, opted_in or opted_out, where the two above take true or
        // false.
        Assert.Equal(answer == ConsentAnswer.Accepted ? "opted_in" : "opted_out", game.Network.Consents[(PartnerConsents.LiftoffMonetize, "consentStatus")]);
        Assert.Equal(answer == ConsentAnswer.Accepted, InSceneAdSdk.GdprConsent);
        // Read for both answers, so ReadLines has to cope with the file being absent, as it is
        // after a refusal.
        var lines = EventLog.ReadLines(EventFile(game));
        if (answer == ConsentAnswer.Accepted)
        {
            Assert.Contains(lines, l => l.Contains("\"event\":\"session_start\"", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("\"screen_name\":\"MainMenu\"", StringComparison.Ordinal));
        }
        else
        {
            // A refusal must leave no file at all; even an empty one would fail.
            Assert.False(File.Exists(EventFile(game)));
        }
    }

    [Theory]
    [InlineData(true, ConsentAnswer.Declined)]
    [InlineData(true, ConsentAnswer.Accepted)]
    [InlineData(false, ConsentAnswer.None)]
    public void A_stored_answer_or_no_network_moves_on_at_once(bool online, ConsentAnswer stored)
    {
        var preferences = new MemoryPreferenceStore();
        // For None the key stays unset, so that case moves on only because the network is off.
        if (stored != ConsentAnswer.None)
            preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)stored);
        using var game = new ServicesFixture(SceneNames.Consent, preferences, online);

        game.StepUntil("start-up to follow the consent step", () => game.ActiveScene == SceneNames.Starter, 5);
        Assert.False(ConsentDialog.Current.Exists());
    }

    [Fact]
    public void Until_the_player_answers_every_partner_hears_no()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        ZqAdManager.Create();
        game.Host.Step();

        // No answer is stored here, and the partner must already hold an explicit refusal, not a
        // missing entry, which would make the lookup fail.
        Assert.Equal(Refused, VideoConsent(game));
        Assert.False(InSceneAdSdk.GdprConsent);
        // An event logged before any answer must not reach the disk, whether or not an analytics
        // instance exists in this scene.
        FirebaseInit.Instance?.LogEvent("DrivingCar");
        Assert.False(File.Exists(EventFile(game)));
    }
}
