/*
 * Builds the whole city in a real window, then looks at it from the street and from the air. For
 * each view it sets the camera and fog, lets the picture settle, times a run of frames, counts
 * what would be drawn and samples a screenshot on a grid. Timings and counts are only written to
 * the output; the test fails on a nearly blank picture, too much sky or an error in the game. The
 * pictures stay in the temporary folder, while the data folder is deleted.
 */
using System.Diagnostics;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class CityWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int SettleFrames = 5;
    const int TimedFrames = 60;
    const int GridColumns = 64;
    const int GridRows = 36;
    const int SkyTolerance = 3;

    // Kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-city");

    // A street view at head height over the avenue, and the whole city from the air with the far plane pushed out.
    static readonly (string Name, Vector3 Eye, Vector3 Target, float FarClip, float FogEnd)[] views =
    [
        ("street", CityView.StreetEye, CityView.StreetTarget, CityView.FarClip, CityView.FogEnd),
        ("aerial", new Vector3(-420f, 420f, -720f), new Vector3(-150f, 0f, -150f), 2200f, 2600f),
    ];

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-city-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheCityShowsFromTheStreetAndFromTheAir()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend(fpsOverride: 0));
        var host = game.Host;
        var watch = Stopwatch.StartNew();
        var builder = new CityScene();
        // The builder does its work as its sequence is walked, so the empty loop builds everything
        // in one go, without running frames in between. The city is read from the builder only
        // afterwards.
        foreach (var _ in builder.Build(host.Runtime.Scenes.activeScene))
        {
        }
        output.WriteLine($"city built in {watch.Elapsed.TotalSeconds:0.00} s");
        // Made before the minimap is saved, as that is the first file to go there.
        Directory.CreateDirectory(shots);
        SaveMinimap(builder.city!.minimap.texture, Path.Combine(shots, "city-minimap.png"));
        var camera = GameObject.Find(CityScene.CameraName)!.GetComponent<Camera>()!;
        // Switched off so that it cannot move the camera away from the views set below.
        camera.GetComponent<FreeCamera>()!.enabled = false;
        var settings = host.Runtime.Rendering.Settings;

        foreach (var (name, eye, target, farClip, fogEnd) in views)
        {
            camera.transform.position = eye;
            camera.transform.LookAt(target);
            camera.farClipPlane = farClip;
            settings.fogEndDistance = fogEnd;
            // Frames right after the jump to a new view are left out of the timing.
            host.StepFrames(SettleFrames);
            var times = new double[TimedFrames];
            for (var i = 0; i < TimedFrames; i++)
            {
                host.Step();
                times[i] = host.LastFrameMilliseconds;
            }
            // The median and p99 are read by position: of 60 sorted times, index 30 is the median
            // and the last one is the p99, since 99% of 60 rounds up to 60.
            Array.Sort(times);
            // A separate queue, built for the same camera and screen size, gives the counts
            // without touching the renderer's own.
            var queue = new RenderQueue();
            queue.Build(host.Runtime.Rendering, camera, host.Runtime.Ui.ScreenSize);
            var triangles = 0L;
            foreach (var batch in queue.Batches)
                triangles += (long)batch.mesh.triangleCount * batch.count;
            output.WriteLine($"{name}: mean {times.Average():0.0} ms, median {times[times.Length / 2]:0.0} ms, p99 {times[^1]:0.0} ms; {queue.VisibleCount} drawn, {queue.CulledCount} culled, {triangles:N0} triangles");

            var path = Path.Combine(shots, $"city-{name}.png");
            host.RequestScreenshot(path);
            host.Step();
            using var shot = new Screenshot(path);
            var colours = new HashSet<(byte, byte, byte)>();
            var empty = 0;
            for (var row = 0; row < GridRows; row++)
                for (var column = 0; column < GridColumns; column++)
                {
                    // Reads the middle of each grid cell: in a shot 1280 wide the cells are 20
                    // pixels across, so the columns are read at 10, 30, 50 and so on.
                    var pixel = shot.At((column + 0.5f) * shot.Width / GridColumns, (row + 0.5f) * shot.Height / GridRows);
                    colours.Add((pixel.R, pixel.G, pixel.B));
                    // Haze counts as empty too, because distance fog can fill a view as blankly as
                    // the sky.
                    if (Screenshot.Near(pixel, CityView.Haze, SkyTolerance) || Screenshot.Near(pixel, CityView.Sky, SkyTolerance))
                        empty++;
                }
            Assert.True(colours.Count > 60, $"{name}: only {colours.Count} colours, the frame is nearly blank");
            // The grid has 64 by 36 samples, 2304 in all, so 1152 empty ones already fail.
            Assert.True(empty < GridColumns * GridRows / 2, $"{name}: {empty} of {GridColumns * GridRows} samples show only sky");
        }
        Assert.Equal(0, host.ErrorCount);
    }

    // The picture as a PNG beside the shots, to look at.
    static void SaveMinimap(Texture2D texture, string path)
    {
        // The image lives in native memory that the garbage collector does not free, so it is
        // unloaded once it has been exported.
        var image = Raylib_cs.Raylib.GenImageColor(texture.width, texture.height, Raylib_cs.Color.Black);
        for (var y = 0; y < texture.height; y++)
            for (var x = 0; x < texture.width; x++)
            {
                var c = texture.GetPixel(x, y);
                Raylib_cs.Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(c.r, c.g, c.b, c.a));
            }
        Raylib_cs.Raylib.ExportImage(image, path);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
