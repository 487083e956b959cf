/*
 * Checks the text FPSDisplay writes to the Label on its own object, using a backend with a fixed
 * frame rate and a 1280 by 720 screen.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Quality;

namespace Bluelight.Game.Tests.Core;

public sealed class FPSDisplayTests
{
    /// <summary>
    /// 47.5 must show as 47, so the fraction is dropped and not rounded up.
    /// </summary>
    [Theory]
    [InlineData(47.5, "1280x720\n47 FPS")]
    [InlineData(30, "1280x720\n30 FPS")]
    [InlineData(60, "1280x720\n60 FPS")]
    public void ItShowsTheScreenOverTheAverageRateAndKeepsItsTextWhileNothingChanges(double framesPerSecond, string shown)
    {
        Label text = null!;
        using var scene = new SceneFixture(() =>
        {
            text = new GameObject("Fps").AddComponent<Label>();
            text.gameObject.AddComponent<FPSDisplay>();
        }, backend: new FixedRateBackend(framesPerSecond));

        scene.Host.StepFrames(60);
        var first = text.text;
        scene.Host.StepFrames(600);

        Assert.Equal(shown, text.text);
        // Compares references: an equal string built again during the 600 frames would fail here.
        Assert.Same(first, text.text);
    }
}
