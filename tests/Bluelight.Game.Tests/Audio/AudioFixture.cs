using Bluelight.Engine;

namespace Bluelight.Game.Tests.Audio;

/// <summary>A headless game whose sounds go to a recording device.</summary>
public sealed class AudioFixture : SceneTest
{
    public AudioFixture() => Runtime.Audio.UseDevice(Device);

    public RecordingAudioDevice Device { get; } = new();

    /// <summary>Steps until the source has nothing left to play.</summary>
    public void WaitUntilSilent(AudioSource source) =>
        StepUntil($"{source.gameObject.name} to fall silent", () => !source.isPlaying, SceneSteps.FramesFor(10, FrameSeconds));
}
