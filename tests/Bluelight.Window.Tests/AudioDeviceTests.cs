/*
 * Plays sounds through the window's real audio device and checks the voice counts it reports. One
 * test mixes a loop with two one-shots and watches the shots end. The other closes a game in
 * mid-loop and expects the next game on the shared window to begin with no voices.
 */
using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class AudioDeviceTests(SharedWindow window)
{
    [WindowFact]
    public void TheWindowPlaysOverlappingAndLoopingVoicesOnTheSoundCard()
    {
        using var game = new SceneTest(backend: window.Backend(640, 360, fpsOverride: 120));
        var host = game.Host;
        host.Step();
        var device = Assert.IsType<RaylibAudioDevice>(host.Runtime.Audio.Device);
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundId.EngineLoop);
        source.loop = true;

        source.Play();
        source.PlayOneShot(SoundLibrary.Get(SoundId.Pistol));
        source.PlayOneShot(SoundLibrary.Get(SoundId.Pistol), 0.5f);
        host.Step();
        if (!device.IsReady)
        {
            // No sound card (CI gives one through ~/.asoundrc): the game runs on, silent.
            Assert.Equal(0, device.VoiceCount);
            // Without a sound card the test passes here, and the checks below do not run.
            return;
        }
        // One voice for the loop and one for each shot: playing the same clip twice takes two
        // voices.
        Assert.Equal(3, device.VoiceCount);
        // At 120 frames a second, 2000 frames are over 16 seconds, ample for reaching 1.5.
        Assert.True(host.StepUntil(() => host.Runtime.Clock.unscaledTime > 1.5, 2000));

        // The shots are over by the engine's clock; the loop's stream plays on past its length.
        Assert.Equal(1, device.VoiceCount);
        Assert.Equal(1, device.SoundingVoiceCount);
        source.Stop();
        host.Step();

        Assert.Equal(0, device.VoiceCount);
        Assert.Equal(0, device.SoundingVoiceCount);
        Assert.Empty(game.Logs.Errors);
    }

    [WindowFact]
    public void AGameThatEndsWhileItsSoundsPlayLeavesTheWindowSilentForTheNext()
    {
        using (var first = new SceneTest(backend: window.Backend(fpsOverride: 120)))
        {
            first.Host.Step();
            var source = new GameObject("Speaker").AddComponent<AudioSource>();
            source.clip = SoundLibrary.Get(SoundId.EngineLoop);
            source.loop = true;
            source.Play();
            // The source is left playing on purpose: leaving the block disposes the game with its
            // loop still going.
            first.Host.Step();
        }

        using var next = new SceneTest(backend: window.Backend(fpsOverride: 120));
        next.Host.Step();
        var device = Assert.IsType<RaylibAudioDevice>(next.Runtime.Audio.Device);
        Assert.Equal(0, device.VoiceCount);
        Assert.Equal(0, device.SoundingVoiceCount);
    }
}
