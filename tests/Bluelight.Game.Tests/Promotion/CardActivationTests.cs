/*
 * Checks when the promotion card starts and which games it may show, given cached files, a fetched
 * descriptor or neither. A test first fills the folder through Cache and the server through Put,
 * then calls Build, which loads a scene with the handler and the card. After that it steps frames,
 * or lets PromotionWork.Finish see the handler's work through. Cached files must be written before
 * Build, so that they are there when the components come up.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Promotion;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Tests.Promotion;

/// <summary>A portrait card and its handler in a scene of their own, against a local server or none.</summary>
public sealed class CardActivationTests : IDisposable
{
    static readonly PromotionLimits limits = new(TimeSpan.FromSeconds(30), 16 * 1024, 8 * 1024);

    /// <summary>
    /// The new GUID gives each test an empty folder of its own, so no test finds another's cached
    /// files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-cards-" + Guid.NewGuid().ToString("N"));
    readonly IconServer server = new();
    readonly SceneTest game;

    public CardActivationTests()
    {
        // The folder has to exist before Cache writes to it, as File.WriteAllText does not create
        // folders.
        Directory.CreateDirectory(folder);
        game = new SceneTest(dataFolder: folder);
        for (var i = 0; i < 4; i++)
            server.Put($"icon{i}.png", BundledIcons.Bytes(i));
    }

    public void Dispose()
    {
        // The game goes before the server and the folder that it uses.
        game.Dispose();
        server.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Game i gets the title "Game i", the id game.ni and the icon file iconi.png, counted from 0,
    /// so an index in a test names all three. A count of 0 gives an empty list.
    /// </summary>
    string Descriptor(int version, int count) =>
        $$"""{"Version":{{version}},"AppsList-Android":[{{string.Join(",", Enumerable.Range(0, count).Select(i =>
            $$"""{"AppTitle":"Game {{i}}","IconUrl":"{{server.Url($"icon{i}.png")}}","Id":"game.n{{i}}"}"""))}}]}""";

    /// <summary>
    /// Stores a descriptor of version 1 and only the icons asked for: Cache(4, 1, 3) leaves games 0
    /// and 2 without one, and Cache(4) leaves all four without.
    /// </summary>
    void Cache(int count, params int[] icons)
    {
        var names = PromotionCacheNames.PortraitCard;
        File.WriteAllText(Path.Combine(folder, names.DescriptorFile), Descriptor(1, count));
        foreach (var icon in icons)
            File.WriteAllBytes(Path.Combine(folder, names.IconFile(icon)), BundledIcons.Bytes(icon));
    }

    (MoreAppsHandlerNativeAds Handler, MoreAppsCard Card, RandomActivationNative Activator) Build(string link, bool online)
    {
        // Set before the scene loads, so the components find the chosen state from their first
        // frame.
        Connectivity.Probe = () => online;
        // The three are filled in by the scene callback, which must have run by the time LoadScene
        // returns, since the return below hands them out.
        MoreAppsHandlerNativeAds handler = null!;
        MoreAppsCard card = null!;
        RandomActivationNative activator = null!;
        game.LoadScene("Cards", _ =>
        {
            // The handler before its card, as the menu builds them: the card comes up before the handler's first frame.
            handler = new GameObject("MoreApps").AddComponent<MoreAppsHandlerNativeAds>();
            handler.cpNativeLink = link;
            handler.limits = limits;
            var holder = UiFactory.CreateCanvas("Card");
            card = holder.gameObject.AddComponent<MoreAppsCard>();
            activator = holder.gameObject.AddComponent<RandomActivationNative>();
            activator.masControllerNative = card;
        });
        return (handler, card, activator);
    }

    [Fact]
    public void Offline_the_card_shows_a_cached_game_from_its_first_frames_and_only_games_with_an_icon()
    {
        Cache(4, 1, 3);

        var (handler, card, activator) = Build(server.Url("card.json"), online: false);
        game.StepFrames(2);

        Assert.True(activator.isActive);
        Assert.Equal(1, card.Count);
        Assert.Contains(card.ShownAppId, new[] { "game.n1", "game.n3" });
        // These are indexes into the descriptor's list, here the two games whose icons were
        // cached.
        Assert.Equal([1, 3], handler.CPDownloadedCopy);
        Assert.Equal(0, server.Asked("card.json"));
    }

    [Fact]
    public void Without_a_stored_descriptor_the_card_never_starts()
    {
        var (_, card, activator) = Build("", online: true);
        // Runs one second past the longest wait, so a start that was merely delayed would have
        // come by now.
        game.StepSeconds(RandomActivation.MaxWaitSeconds + 1);

        Assert.False(activator.isActive);
        Assert.Equal(0, card.Count);
    }

    [Fact]
    public void The_first_descriptor_fetched_starts_the_card_by_itself()
    {
        server.Put("card.json", Descriptor(1, 3));

        var (handler, card, activator) = Build(server.Url("card.json"), online: true);
        Assert.False(activator.isActive);
        PromotionWork.Finish(game, () => handler);

        Assert.True(activator.isActive);
        Assert.Equal(1, card.Count);
        Assert.Equal([0, 1, 2], handler.CPDownloadedCopy);
    }

    [Fact]
    public void A_shorter_descriptor_leaves_no_index_past_its_end_to_pick()
    {
        Cache(4, 0, 1, 2, 3);
        server.Put("card.json", Descriptor(1, 2));

        var (handler, _, _) = Build(server.Url("card.json"), online: true);
        PromotionWork.Finish(game, () => handler);

        // The server's list has the same version, 1, as the cached one and still takes its place,
        // cutting the indexes from four to two.
        Assert.Equal([0, 1], handler.CPDownloadedCopy);
        Assert.False(File.Exists(Path.Combine(folder, PromotionCacheNames.PortraitCard.IconFile(2))));
    }

    // The list held may be on its way out: an icon fetched for it could outlive the new list's end.
    [Fact]
    public void While_a_descriptor_is_on_its_way_the_card_fetches_no_icon_for_the_list_it_holds()
    {
        Cache(4);
        server.Put("card.json", Descriptor(2, 0));
        // The answer is held back until LetGo, so the frames below run with the request still
        // open.
        server.Hold("card.json");

        var (handler, card, activator) = Build(server.Url("card.json"), online: true);
        game.StepFrames(2);
        // The cached descriptor alone starts the card, though none of its games has an icon.
        Assert.True(activator.isActive);
        Assert.True(handler.Busy);
        server.LetGo("card.json");
        PromotionWork.Finish(game, () => handler);

        Assert.Equal(0, card.Count);
        Assert.Empty(handler.CPDownloadedCopy);
        // The server's counts cover the whole test, so this rules out an icon request before the
        // release as well as after it.
        Assert.All(Enumerable.Range(0, 4), index => Assert.Equal(0, server.Asked($"icon{index}.png")));
    }
}
