/*
 * Checks that the promotion icons reach the screen, on the main menu's two cards and on the list
 * page. The game starts with connectivity reported as absent, the promotion work is finished, and
 * each page is saved as a PNG and read back. A few points of each checked icon's sprite are then
 * compared with the pixels at the same fractions of its screen rectangle.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game;
using Bluelight.Game.Core;
using Bluelight.Game.Promotion;
using Bluelight.Game.Tests.Frontend;
using Bluelight.Game.Tests.Promotion;
using Bluelight.Kits.Web;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class PromotionWindowTests(SharedWindow window) : IDisposable
{
    const int FrameCap = 30;
    /// <summary>
    /// Per channel on the 0–255 scale: an icon channel of 100 accepts 76 to 124 on screen.
    /// </summary>
    const int Tolerance = 24;
    // Points of an icon, in 0..1 of its side, that sit inside flat areas of every bundled icon's picture.
    static readonly (float U, float V)[] samples = [(0.5f, 0.08f), (0.08f, 0.5f), (0.92f, 0.5f), (0.5f, 0.92f), (0.3f, 0.2f)];

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-promotion");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-promotion-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_menu_draws_both_cards_and_the_list_page_with_the_bundled_icons()
    {
        MGameManager.StartNewRun();
        using var game = new SceneTest(new MemoryPreferenceStore(), folder, window.Backend(fpsOverride: FrameCap, steady: true));
        var host = game.Host;
        // In place before Start, so code that asks during startup is already told there is no
        // connection.
        Connectivity.Probe = () => false;
        BluelightGame.Start(host.Runtime, SceneNames.MainMenu);
        host.StepFrames(10);
        // The lookups go in as lambdas, so each object is searched for when it is asked for, not
        // when this call is made.
        PromotionWork.Finish(game, () => EngineObject.FindObjectOfType<MoreAppsHandler>(), () => MoreAppsHandlerNativeAds.Instance, () => MoreAppsHandlerRectangle.Instance);
        host.StepFrames(2);
        Directory.CreateDirectory(shots);

        using (var menu = Shoot(host, "menu.png"))
            foreach (var card in new[] { MoreAppsPrefab.PortraitCardName, MoreAppsPrefab.LandscapeCardName })
                AssertIconDrawn(menu, Icon(GameObject.Find(card + MoreAppsCard.TileSuffix)!), card);

        MenuWalk.Click(host, "MoreAppsButton");
        host.StepSeconds(1.2);
        using var page = Shoot(host, "list.png");
        var rows = EngineObject.FindObjectOfType<MoreAppsList>()!.Rows;
        // Five rows must exist, but only the first three have their pixels compared.
        Assert.Equal(5, rows.Count);
        for (var i = 0; i < 3; i++)
            AssertIconDrawn(page, Icon(rows[i].gameObject), $"row {i}");
        Assert.Equal(0, host.ErrorCount);
    }

    static Image Icon(GameObject tile) => tile.transform.Find("MoreAppsTileIcon")!.GetComponent<Image>()!;

    static void AssertIconDrawn(Screenshot shot, Image icon, string what)
    {
        var sprite = icon.sprite!;
        var area = icon.rectTransform.screenRect;
        foreach (var (u, v) in samples)
        {
            // Scaling by the side minus one keeps the index inside the sprite: for a 128-pixel
            // icon, u = 0.92 gives column 116.
            Color expected = sprite.GetPixel((int)(u * (sprite.width - 1)), (int)(v * (sprite.height - 1)));
            var pixel = shot.At(area.x + u * area.width, area.y + v * area.height);
            Assert.True(Screenshot.Near(pixel, expected, Tolerance), $"{what} at ({u}, {v}): ({pixel.R}, {pixel.G}, {pixel.B}) where the icon has {expected}");
        }
    }

    /// <summary>
    /// The file is written during the step after the request, so the order matters. The caller owns
    /// the returned shot and disposes it.
    /// </summary>
    static Screenshot Shoot(GameHost host, string name)
    {
        var path = Path.Combine(shots, name);
        host.RequestScreenshot(path);
        host.Step();
        return new Screenshot(path);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
