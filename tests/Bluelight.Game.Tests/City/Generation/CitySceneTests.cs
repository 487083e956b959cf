/*
 * Runs the scene builder to its end in a bare game host and checks the progress it reports and the
 * scene it leaves: a city, a drawing camera, a sun and fog, with no errors logged.
 */
using Bluelight.Engine;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Tests.City.Generation;

public sealed class CitySceneTests : IDisposable
{
    readonly GameHost host = new();

    [Fact]
    public void TheSceneReportsRisingProgressAndEndsWithTheCityASunAndACamera()
    {
        var builder = new CityScene();
        // Reading the whole sequence into a list carries the build through to its last step, so it
        // must come before the scene is checked.
        var progress = builder.Build(host.Runtime.Scenes.activeScene).ToList();
        host.Step();

        var grid = CityLayout.Default.streets;
        // More reports than blocks means that progress moves at least about once per block.
        Assert.True(progress.Count > grid.columns * grid.rows, $"only {progress.Count} steps for {grid.columns * grid.rows} blocks");
        for (var i = 1; i < progress.Count; i++)
            Assert.True(progress[i] >= progress[i - 1], $"progress fell from {progress[i - 1]} to {progress[i]} at step {i}");
        Assert.Equal(1f, progress[^1]);
        Assert.NotNull(builder.city);
        Assert.Equal(CityScene.CameraName, host.Runtime.Rendering.DrawingCamera!.gameObject.name);
        Assert.Equal(CityScene.SunName, host.Runtime.Rendering.Sun!.gameObject.name);
        Assert.True(host.Runtime.Rendering.Settings.fog);
        Assert.Equal(0, host.ErrorCount);
    }

    public void Dispose() => host.Dispose();
}
