using Bluelight.Engine;

namespace Bluelight.Game.Tests.Core.Audio;

/// <summary>A headless game whose sounds go to a recording device, with a clock in real seconds.</summary>
public sealed class AudioFixture : IDisposable
{
    const int FramesPerSecond = 30;

    readonly LogCapture logs = new();

    public AudioFixture()
    {
        Host = new GameHost();
        Host.Runtime.Audio.UseDevice(Device);
    }

    public GameHost Host { get; }

    public RecordingAudioDevice Device { get; } = new();

    public IEnumerable<string> Errors => logs.Errors;

    /// <summary>Headless frames last 1/30 s of real time.</summary>
    public void StepSeconds(double seconds) => Host.StepFrames((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Steps until the source has nothing left to play.</summary>
    public void WaitUntilSilent(AudioSource source) =>
        Assert.True(Host.StepUntil(() => !source.isPlaying, 10 * FramesPerSecond), $"{source.gameObject.name} still plays");

    public void Dispose()
    {
        Host.Dispose();
        logs.Dispose();
    }
}
