/*
 * Drives the main menu through taps and stepped time to check the list page, the two cards, their
 * analytics events and the notice for links that cannot open. Each test starts a ServicesFixture
 * offline, and WaitForCards brings the three promotion handlers to rest before anything is tapped.
 * The promotion content then comes from the bundled files, so titles, ids and counts are known.
 * Results are read from the scene, the recorded links, the logs and the files in the game's
 * folder.
 */
using System.ComponentModel;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;
using Bluelight.Game.Promotion;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Tests.Services;
using Bluelight.Game.Ui;
using Bluelight.Kits.Analytics;
using Bluelight.Kits.Consent;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Tests.Promotion;

/// <summary>The main menu with its cross-promotion as shipped: the bundled descriptor and icons, no network.</summary>
public sealed class MoreAppsMenuTests
{
    static readonly string[] bundledTitles = ["Harbour Patrol", "Sky Unit", "Derby Smash", "Night Shift", "Siren Rush"];

    static MoreAppsCard Card(string name) => GameObject.Find(name)!.GetComponent<MoreAppsCard>()!;

    /// <summary>
    /// Steps two frames so the handlers can start, then waits for the fetches of the list page and
    /// both cards. A card holds one tile at a time, while the list holds all five games. The
    /// finders are passed as functions because they are called again in every round of waiting.
    /// </summary>
    static void WaitForCards(ServicesFixture game)
    {
        game.StepFrames(2);
        PromotionWork.Finish(game, FindObject<MoreAppsHandler>, () => MoreAppsHandlerNativeAds.Instance, () => MoreAppsHandlerRectangle.Instance);
        Assert.Equal(1, Card(MoreAppsPrefab.PortraitCardName).Count);
        Assert.Equal(1, Card(MoreAppsPrefab.LandscapeCardName).Count);
        Assert.Equal(bundledTitles.Length, FindObject<MoreAppsList>()!.Count);
    }

    /// <summary>
    /// Includes inactive objects, since the list must be found while its page is still closed
    /// behind the menu.
    /// </summary>
    static T? FindObject<T>() where T : class => GameObject.FindObjectOfType<T>(includeInactive: true);

    [Fact]
    public void Offline_the_list_page_behind_more_games_shows_the_bundled_games_and_a_tile_opens_its_store_page()
    {
        using var game = new ServicesFixture(SceneNames.MainMenu, online: false);
        WaitForCards(game);

        game.Click("MoreAppsButton");
        // Gives the page change time to end, as the menu canvas must be gone by the checks below.
        game.StepSeconds(1.2);

        var page = GameObject.Find(MoreAppsPrefab.PageName);
        Assert.NotNull(page);
        Assert.False(GameObject.Find("MainMenuCanvas").Exists());
        var rows = FindList().Rows;
        Assert.Equal(bundledTitles, rows.Select(r => r.transform.Find("MoreAppsTileTitle")!.GetComponent<Label>()!.text));
        var icon = rows[0].transform.Find("MoreAppsTileIcon")!.GetComponent<Image>()!.sprite;
        Assert.Equal((128, 128), (icon!.width, icon.height));
        // The list page and each card keep a cache of their own under different file names. Icon
        // indexes start at 0, so OldMoreAppIcon_4.png is the last of the five.
        foreach (var file in new[] { "MoreAppsPelago.json", "OldMoreAppIcon_4.png", "Pelago_MoreAppsNativeAds.json", "NativeAdsMoreAppIcon_0.png", "MoreAppsPelagoRectangle.json", "RectangleMoreAppIcon_0.png" })
            Assert.True(File.Exists(Path.Combine(game.Folder, file)), file);

        // Index 1 is the second bundled title, Sky Unit, which is why the skyunit store page must
        // open.
        game.Click(MoreAppsTilePrefab.TilePrefix + 1);

        Assert.Equal("market://details?id=game.bluelight.skyunit", Assert.Single(game.Links.Opened).OriginalString);
        game.Tap(Key.Escape);
        game.StepSeconds(1.2);
        Assert.True(GameObject.Find("MainMenuCanvas").Exists());
    }

    static MoreAppsList FindList() => FindObject<MoreAppsList>()!;

    [Fact]
    public void Each_card_shows_a_game_at_once_and_another_within_its_random_wait_also_while_paused()
    {
        using var game = new ServicesFixture(SceneNames.MainMenu, online: false);
        WaitForCards(game);
        // Stops scaled time, so the cards can change only if their waits run on unscaled time.
        Time.timeScale = 0f;
        var cards = new[] { Card(MoreAppsPrefab.PortraitCardName), Card(MoreAppsPrefab.LandscapeCardName) };
        // Keeps the first button of each card, so that a replaced tile can be told from the same
        // one by identity.
        var first = cards.Select(c => c.GetComponentsInChildren<Button>()[0]).ToArray();

        // Stops 0.2 seconds short of the shortest wait, when neither card may have changed yet.
        game.StepSeconds(RandomActivation.MinWaitSeconds - 0.2);
        Assert.All(cards.Zip(first), pair => Assert.Same(pair.Second, pair.First.GetComponentsInChildren<Button>()[0]));

        // Adds up to the longest wait plus 0.2 seconds: (Min - 0.2) + (Max - Min + 0.4) = Max +
        // 0.2. Whatever wait was drawn, it has run out by now.
        game.StepSeconds(RandomActivation.MaxWaitSeconds - RandomActivation.MinWaitSeconds + 0.4);
        foreach (var (card, before) in cards.Zip(first))
        {
            // The old tile must be destroyed, not hidden, and the card must again hold just one.
            Assert.False(before.Exists());
            Assert.Equal(1, card.Count);
            Assert.Contains(card.ShownAppId, new[] { "game.bluelight.harbourpatrol", "game.bluelight.skyunit", "game.bluelight.derbysmash", "game.bluelight.nightshift", "game.bluelight.sirenrush" });
            var activator = card.GetComponent<RandomActivation>()!;
            // The activator has to be running again with a wait inside its range, or the card
            // would stop after one change.
            Assert.True(activator.isActive);
            Assert.InRange(activator.waitTime, RandomActivation.MinWaitSeconds, RandomActivation.MaxWaitSeconds);
        }
    }

    [Theory]
    [InlineData(MoreAppsPrefab.PortraitCardName, MoreAppsHandlerNativeAds.PortraitEvent, ConsentAnswer.Accepted)]
    [InlineData(MoreAppsPrefab.LandscapeCardName, MoreAppsHandlerRectangle.LandscapeEvent, ConsentAnswer.Accepted)]
    [InlineData(MoreAppsPrefab.PortraitCardName, MoreAppsHandlerNativeAds.PortraitEvent, ConsentAnswer.Declined)]
    public void A_card_s_tap_logs_its_event_only_with_consent_and_opens_the_store_page(string cardName, string analyticsEvent, ConsentAnswer consent)
    {
        var preferences = new MemoryPreferenceStore();
        // Stored before the fixture is built, so the game starts with the player's answer already
        // given.
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)consent);
        using var game = new ServicesFixture(SceneNames.MainMenu, preferences, online: false);
        FirebaseInit.Create();
        WaitForCards(game);
        var card = Card(cardName);

        game.Click(cardName + MoreAppsCard.TileSuffix);

        Assert.Equal("market://details?id=" + card.ShownAppId, Assert.Single(game.Links.Opened).OriginalString);
        var events = Path.Combine(game.Folder, AnalyticsSettings.EventFile);
        // The event file may not exist when nothing was logged, so a missing file counts as no
        // event. The store link is expected with either answer; only the event depends on consent.
        var logged = File.Exists(events) && EventLog.ReadLines(events).Any(l => l.Contains($"\"event\":\"{analyticsEvent}\"", StringComparison.Ordinal));
        Assert.Equal(consent == ConsentAnswer.Accepted, logged);
    }

    [Theory]
    [InlineData("RateUsButton")]
    [InlineData("PrivacyButton")]
    [InlineData("ChannelButton")]
    [InlineData(MoreAppsPrefab.StoreButtonName)]
    [InlineData(MoreAppsTilePrefab.TilePrefix + "0")]
    public void Without_a_link_opener_a_link_tap_says_so(string button)
    {
        using var game = new ServicesFixture(SceneNames.MainMenu, online: false);
        UrlOpener.Launcher = new NoOpener();
        WaitForCards(game);
        // Buttons whose names start with "MoreApps" are on the list page, which has to be opened
        // before they can be tapped. The other buttons are tapped on the menu itself.
        if (button.StartsWith("MoreApps", StringComparison.Ordinal))
        {
            game.Click("MoreAppsButton");
            game.StepSeconds(1.2);
        }
        // Makes sure the notice checked below comes from this tap.
        Assert.Null(ScreenNotice.Showing);

        game.Click(button);

        Assert.Equal(GameLinks.CannotOpenText, ScreenNotice.Showing);
        Assert.StartsWith("Could not open a link", Assert.Single(game.Logs.Errors), StringComparison.Ordinal);
        // The logged error is the wanted result here, so it is announced to the fixture.
        game.ExpectErrors(1);
        game.StepSeconds(3);
        Assert.Null(ScreenNotice.Showing);
    }

    [Fact]
    public void A_corrupt_cached_list_is_dropped_and_the_next_fetch_replaces_it()
    {
        using var game = new ServicesFixture(SceneNames.MainMenu, online: false);
        WaitForCards(game);
        var cached = Path.Combine(game.Folder, PromotionCacheNames.ListPage.DescriptorFile);
        // Cut-off JSON with a version above the bundled one. If that 7 still counted, the bundled
        // descriptor would not be newer and could not replace it.
        File.WriteAllText(cached, """{"Version":7,"AppsList-And""");

        // Loading the menu again creates a new handler, which meets the damaged file.
        SceneManager.LoadScene(SceneNames.MainMenu);
        game.StepFrames(2);
        PromotionWork.Finish(game, FindObject<MoreAppsHandler>);

        Assert.Equal(bundledTitles.Length, FindObject<MoreAppsHandler>()!.view!.Count);
        // A damaged file is outside the game: warned about, not counted as an error.
        Assert.Equal(["Promotion: dropped a corrupt cached descriptor MoreAppsPelago.json", "MoreAppsPage: desciptor is NULL"], game.Logs.Warnings);
        Assert.Equal(File.ReadAllText(Path.Combine(BundledIcons.Folder, "more-games.json")), File.ReadAllText(cached));
    }

    /// <summary>A desktop with nothing that opens links, as Process.Start reports a missing program.</summary>
    sealed class NoOpener : IUrlLauncher
    {
        public void Launch(Uri url) => throw new Win32Exception(2, "No such file or directory");
    }
}
