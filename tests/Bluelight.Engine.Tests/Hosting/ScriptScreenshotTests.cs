using System.Numerics;

namespace Bluelight.Engine.Tests.Hosting;

// A long frame (a scene built in one go) must not swallow the screenshots that came due during it.
public sealed class ScriptScreenshotTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("bluelight-shots-").FullName;

    [Fact]
    public void EachShotIsTakenAtTheFirstFrameAtOrAfterItsTime()
    {
        // Frames of 0.1 s, then one of 3 s, then 0.1 s again.
        var backend = new FrameStampBackend([0.1, 0.1, 0.1, 3.0, 0.1, 0.1]);
        using var host = new GameHost(backend: backend)
        {
            Script = InputScript.Parse($"0.1 screenshot {Shot("before")}\n0.5 screenshot {Shot("a")}\n1.0 screenshot {Shot("b")}\n3.4 screenshot {Shot("after")}"),
        };

        host.StepFrames(6);

        // The file holds the number of the frame it was drawn in.
        Assert.Equal(["1", "4", "4", "5"], new[] { "before", "a", "b", "after" }.Select(name => File.ReadAllText(Shot(name))));
        Assert.Equal(0, host.ErrorCount);
    }

    string Shot(string name) => Path.Combine(folder, name + ".png");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    sealed class FrameStampBackend(double[] frameSeconds) : IHostBackend
    {
        int frame;

        public bool CloseRequested => false;

        public Vector2 ScreenSize => new(1280, 720);

        public bool CanRender => true;

        public double BeginFrame(GameRuntime runtime) => frameSeconds[frame++];

        public void PollInput(GameRuntime runtime, InputSource devices)
        {
        }

        public bool Render(GameRuntime runtime, string? screenshotPath)
        {
            if (screenshotPath is not null)
                File.WriteAllText(screenshotPath, frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }

        public void Dispose()
        {
        }
    }
}
