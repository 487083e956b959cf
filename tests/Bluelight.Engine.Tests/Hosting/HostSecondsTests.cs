/*
 * Runs a host with a limit of two seconds and checks that the frame length alone sets the number
 * of frames: 2 / 0.1 gives 20, whether the time scale is 0 or 3.
 */
namespace Bluelight.Engine.Tests.Hosting;

// A seconds limit counts the host's frames, so a frozen game still ends.
public sealed class HostSecondsTests
{
    [Theory]
    [InlineData(HeadlessBackend.FrameSeconds, 1f, 60)]
    [InlineData(HeadlessBackend.FrameSeconds, 0f, 60)]
    [InlineData(0.1, 0f, 20)]
    [InlineData(0.1, 3f, 20)]
    public void ARunOfTwoSecondsEndsAfterTwoSecondsOfFramesWhateverTheTimeScale(double frameSeconds, float timeScale, int frames)
    {
        using var host = new GameHost(backend: new SteppedBackend { FrameSeconds = frameSeconds });
        host.Runtime.Clock.timeScale = timeScale;

        host.Run(maxSeconds: 2);

        Assert.Equal(frames, host.Frames);
        Assert.Equal(2, host.HostSeconds, 1e-9);
    }
}
