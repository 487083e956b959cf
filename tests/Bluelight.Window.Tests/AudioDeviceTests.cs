using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Game.Content.Audio;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class AudioDeviceTests(SharedWindow window)
{
    [WindowFact]
    public void TheWindowPlaysOverlappingAndLoopingVoicesOnTheSoundCard()
    {
        using var logs = new LogCapture();
        using var host = new GameHost(backend: window.Backend(640, 360, fpsOverride: 120));
        host.Step();
        var device = Assert.IsType<RaylibAudioDevice>(host.Runtime.Audio.Device);
        if (!device.IsReady)
        {
            // No sound card (CI gives one through ~/.asoundrc): the game must run on, silent.
            Assert.Contains("No sound device answered: the game runs silent", logs.Messages);
            return;
        }
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundId.EngineLoop);
        source.loop = true;

        source.Play();
        source.PlayOneShot(SoundLibrary.Get(SoundId.Pistol));
        source.PlayOneShot(SoundLibrary.Get(SoundId.Pistol), 0.5f);
        host.Step();
        Assert.Equal(3, device.VoiceCount);
        Assert.True(host.StepUntil(() => host.Runtime.Clock.unscaledTime > 1.5, 2000));

        // The shots are over by the engine's clock; the loop's stream plays on past its length.
        Assert.Equal(1, device.VoiceCount);
        Assert.Equal(1, device.SoundingVoiceCount);
        source.Stop();
        host.Step();

        Assert.Equal(0, device.VoiceCount);
        Assert.Equal(0, device.SoundingVoiceCount);
        Assert.Empty(logs.Errors);
    }
}
