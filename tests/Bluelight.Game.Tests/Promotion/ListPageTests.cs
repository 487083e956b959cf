/*
 * Builds a scene holding only what the list page needs and checks which tiles and button remain
 * when nothing can be fetched. Each test gets its own data folder and SceneTest. Build wires the
 * list, button and handler together, loads the scene and returns once the handler has stopped
 * fetching, so the assertions see a settled page.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Promotion;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Tests.Promotion;

/// <summary>The list page's handler in a scene of its own, with a web link and no network.</summary>
public sealed class ListPageTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-list-" + Guid.NewGuid().ToString("N"));
    readonly SceneTest game;

    public ListPageTests()
    {
        Directory.CreateDirectory(folder);
        game = new SceneTest(dataFolder: folder);
    }

    public void Dispose()
    {
        // The game goes first, so it is no longer running on the folder when that is deleted.
        game.Dispose();
        Directory.Delete(folder, true);
    }

    (MoreAppsList List, GameObject Button) Build(params MoreAppsStaticItem[] builtIn)
    {
        // Set before the scene loads, because the handler has a web link and must find no network
        // from its first check.
        Connectivity.Probe = () => false;
        MoreAppsList list = null!;
        GameObject button = null!;
        // The callback fills list and button, which are null until it has run.
        game.LoadScene("List", _ =>
        {
            var canvas = UiFactory.CreateCanvas("Page");
            list = canvas.gameObject.AddComponent<MoreAppsList>();
            list.list = UiFactory.CreateScrollList(canvas.transform, "Rows", Color.Clear);
            button = UiFactory.CreateButton(canvas.transform, "MoreAppsButton", "MORE GAMES", Color.White, Color.Black, 20f).gameObject;
            var handler = new GameObject("MoreApps").AddComponent<MoreAppsHandler>();
            handler.configFileUrl = "https://promo.bluelight-game.example/more.json";
            handler.view = list;
            handler.moreAppsBtn = button;
            handler.staticItems = [.. builtIn];
        });
        PromotionWork.Finish(game, () => EngineObject.FindObjectOfType<MoreAppsHandler>());
        return (list, button);
    }

    [Fact]
    public void A_first_run_without_a_network_shows_only_the_built_in_tiles()
    {
        var (list, button) = Build(new MoreAppsStaticItem(null, "Harbour Patrol", "game.bluelight.harbourpatrol"));

        Assert.Equal(["MoreAppsTile0"], list.Rows.Select(r => r.name));
        Assert.True(button.activeSelf);
        Assert.True(MoreAppsHandler.updatesChecked);
        // Built-in tiles are shown without being written to the cache, and the check for updates
        // counts as done even though nothing was fetched.
        Assert.Empty(Directory.GetFiles(folder, "*MoreApp*"));
    }

    [Fact]
    public void Without_built_in_tiles_or_a_cache_the_button_stays_hidden()
    {
        var (list, button) = Build();

        Assert.Equal(0, list.Count);
        Assert.False(button.activeSelf);
    }
}
