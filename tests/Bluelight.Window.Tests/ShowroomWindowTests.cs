/*
 * Walks the menu from the main panel through the character and weapon screens to the map, judging
 * each stop but the weapons from a saved frame. The play button must have the primary colour, and
 * the next officer must change enough pixels around the torso. On the map, each pin must cover its
 * spawn point and show the accent colour. The stops depend on each other, since each walk starts
 * from the screen the last one left open.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend;
using Bluelight.Game.Tests.Frontend;
using Bluelight.Game.Ui;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class ShowroomWindowTests(SharedWindow window) : IDisposable
{
    const int FrameCap = 30;
    /// <summary>
    /// Used in two ways: AssertColour allows this much on each channel, while Changed compares it
    /// with the sum of the three channel differences.
    /// </summary>
    const int Tolerance = 24;
    /// <summary>
    /// About 4% of the 80 by 120 pixel area that is compared.
    /// </summary>
    const int MinimumChangedPixels = 400;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-showroom");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-showroom-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_showroom_shows_each_officer_and_the_map_pins_sit_on_the_spawn_points()
    {
        MGameManager.StartNewRun();
        using var game = new SceneTest(new MemoryPreferenceStore(), folder, window.Backend(fpsOverride: FrameCap, steady: true));
        var host = game.Host;
        BluelightGame.Start(host.Runtime, SceneNames.MainMenu);
        host.StepFrames(10);
        Directory.CreateDirectory(shots);

        using (var menu = Shoot(host, "main.png"))
            AssertColour(menu, Centre(host, MainPanelPrefab.PlayButtonName), MenuLook.Primary, "the play button");

        MenuWalk.ToCharacters(host);
        var screen = MenuController.Instance!.characterSelection!;
        var camera = screen.mainCamera!;
        // Projected once, before either shot, so both officers are compared over the same pixels.
        // A torso at (640, 300) gives x from 600 to 680 and y from 240 to 360.
        var torso = camera.WorldToScreenPoint(screen.Current.transform.position + new Vector3(0f, 1.2f, 0f));
        var around = new Rect(torso.X - 40f, torso.Y - 60f, 80f, 120f);
        using var first = Shoot(host, "officer-one.png");
        MenuWalk.Click(host, CharacterScreenPrefab.NextButtonName);
        host.StepFrames(2);
        using var second = Shoot(host, "officer-two.png");
        Assert.True(Changed(first, second, around) >= MinimumChangedPixels, "the next officer looks different where the officer stands");

        MenuWalk.Click(host, CharacterScreenPrefab.PreviousButtonName);
        MenuWalk.ToWeapons(host);
        MenuWalk.ToMap(host);
        host.StepFrames(3);
        var spawn = EngineObject.FindObjectOfType<SpawnPointSelection>()!;
        using var map = Shoot(host, "map.png");
        for (var i = 0; i < spawn.spawnPoints.Count; i++)
        {
            // Pins and spawn points are matched by index, so both lists must keep the same order.
            var onMap = spawn.largeMap!.WorldToScreen(spawn.spawnPoints[i]);
            Assert.True(spawn.iconsButton[i].rectTransform.screenRect.Contains(onMap), $"pin {i} covers its spawn point");
            // Screen y grows downwards, so this reads 14 pixels above the pin's middle: (400, 286)
            // for a centre of (400, 300).
            AssertColour(map, spawn.iconsButton[i].rectTransform.screenRect.center + new Vector2(0f, -14f), Palette.Accent, $"pin {i}");
        }
        Assert.Equal(0, host.ErrorCount);
    }

    static Vector2 Centre(GameHost host, string name) => host.Runtime.Ui.FindWidget(name)!.rectTransform.screenRect.center;

    /// <summary>
    /// Counts the pixels whose summed difference exceeds the tolerance: channels off by 8, 8 and 8
    /// make 24 and don't count, 9, 8 and 8 do. The right and bottom edges of the area are left out.
    /// </summary>
    static int Changed(Screenshot a, Screenshot b, Rect area)
    {
        var changed = 0;
        for (var y = (int)area.y; y < (int)area.yMax; y++)
            for (var x = (int)area.x; x < (int)area.xMax; x++)
            {
                var p = a.At(x, y);
                var q = b.At(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > Tolerance)
                    changed++;
            }
        return changed;
    }

    /// <summary>
    /// Advances the game by one frame, in which the requested picture is saved. The caller disposes
    /// the result.
    /// </summary>
    static Screenshot Shoot(GameHost host, string name)
    {
        var path = Path.Combine(shots, name);
        host.RequestScreenshot(path);
        host.Step();
        return new Screenshot(path);
    }

    static void AssertColour(Screenshot shot, Vector2 at, Color expected, string what)
    {
        var pixel = shot.At(at.X, at.Y);
        Assert.True(Screenshot.Near(pixel, expected, Tolerance), $"{what}: ({pixel.R}, {pixel.G}, {pixel.B}) at {at}");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
