/*
 * Draws the street corner scene in the shared window and judges it from a saved PNG. The scene is
 * built and left to settle, then one more frame is written to disk and read back. A grid of
 * samples has to hold many colours and little sky, and the police car's siren lamps have to show
 * their palette colours where the scene's camera projects them.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Scenes.Gallery;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class PrefabGalleryTests(SharedWindow window) : IDisposable
{
    const int SettleFrames = 3;
    const int LampTolerance = 10;

    // A coarse grid of samples over the frame, to tell a drawn street from an empty sky.
    const int GridColumns = 64;
    const int GridRows = 36;

    // The shot is kept where it can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-gallery");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-gallery-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheStreetCornerShowsThePrefabsInDaylight()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend());
        var host = game.Host;
        // Walking the returned sequence to its end runs whatever work Build does between its
        // items.
        foreach (var _ in new StreetCornerScene().Build(host.Runtime.Scenes.activeScene))
        {
        }
        host.StepFrames(SettleFrames);
        var path = Path.Combine(shots, "street-corner.png");
        host.RequestScreenshot(path);
        host.Step();

        using var shot = new Screenshot(path);
        var sky = host.Runtime.Rendering.Settings.skyColor;
        var colours = new HashSet<(byte, byte, byte)>();
        var skyPixels = 0;
        for (var row = 0; row < GridRows; row++)
            for (var column = 0; column < GridColumns; column++)
            {
                // Reads the middle of each cell: in a shot 1280 wide, column 0 samples x = 10 and
                // column 63 samples x = 1270.
                var pixel = shot.At((column + 0.5f) * shot.Width / GridColumns, (row + 0.5f) * shot.Height / GridRows);
                colours.Add((pixel.R, pixel.G, pixel.B));
                if (Screenshot.Near(pixel, sky, 2))
                    skyPixels++;
            }
        Assert.True(colours.Count > 40, $"only {colours.Count} colours: the frame is nearly blank");
        // The grid has 2304 samples, so 768 of sky already fail.
        Assert.True(skyPixels < GridColumns * GridRows / 3, $"{skyPixels} of {GridColumns * GridRows} samples are sky");

        // The siren lamps ignore the light, so they show their own colours exactly where they project.
        var camera = GameObject.Find(StreetCornerScene.CameraName)!.GetComponent<Engine.Rendering.Camera>()!;
        var car = GameObject.Find(VehiclePrefabs.PoliceCar().name)!;
        foreach (var (lamp, colour) in new[] { (VehicleNodes.LightBarRed, WorldPalette.SirenRed), (VehicleNodes.LightBarBlue, WorldPalette.SirenBlue) })
        {
            // The projected point serves directly as a pixel position, so the shot must have the
            // screen's size and no frame may be stepped between the two.
            var at = camera.WorldToScreenPoint(car.transform.Find(lamp)!.position + new Vector3(0f, 0.05f, 0f));
            var pixel = shot.At(at.X, at.Y);
            Assert.True(Screenshot.Near(pixel, colour, LampTolerance), $"{lamp} at ({at.X:0}, {at.Y:0}) is {pixel}, not {colour}");
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
