/*
 * Builds the test track, holds W until the player's car reaches DriveSpeed, and looks for the
 * car's red paint in the middle of a screenshot. The shot goes to a folder that outlives the run,
 * while Dispose deletes only the data folder.
 */
using Bluelight.Engine;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Scenes.TestTrack;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class TestTrackWindowTests(SharedWindow window) : IDisposable
{
    const int FrameCap = 60;
    const int MaxFrames = 600;
    const float DriveSpeed = 60f;
    // The saloon's red, lit or in shade.
    const int PaintTolerance = 70;
    /// <summary>
    /// Compared with the area of the box around the matching pixels, not with their number.
    /// </summary>
    const int MinCarPixels = 1500;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-testtrack");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-testtrack-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheChaseCameraKeepsTheDrivenCarInTheMiddleOfTheView()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend(fpsOverride: FrameCap, steady: true));
        var host = game.Host;
        // The empty loop does the work: the build has to be enumerated to its end before the car
        // is looked up.
        foreach (var _ in new TestTrackScene().Build(host.Runtime.Scenes.activeScene))
        {
        }
        var car = GameObject.Find(TestTrackScene.PlayerCarName)!.GetComponent<CarController>()!;
        host.ScriptedInput.SetKey(Key.W, true);
        host.StepUntil(() => car.speed >= DriveSpeed, MaxFrames);
        var path = Path.Combine(shots, "chase.png");
        host.RequestScreenshot(path);
        host.Step();
        host.ScriptedInput.SetKey(Key.W, false);
        Assert.True(car.speed >= DriveSpeed, $"only {car.speed} km/h");

        using var shot = new Screenshot(path);
        var middle = new Rect(shot.Width * 0.3f, shot.Height * 0.35f, shot.Width * 0.4f, shot.Height * 0.45f);
        // The second condition keeps out greys that so wide a tolerance might let in: with G at
        // 90, R must be above 150.
        var paint = shot.BoundsWhere(middle, c => Screenshot.Near(c, WorldPalette.PaintRed, PaintTolerance) && c.R > c.G + 60);
        Assert.True(paint is { } box && box.width * box.height > MinCarPixels, $"no car in the middle of {path}: {paint}");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
