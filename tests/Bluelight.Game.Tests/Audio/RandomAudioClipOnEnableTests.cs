/*
 * Checks that a RandomAudioClipOnEnable plays one of its sounds each time its object is activated.
 */
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Tests.Audio;

public sealed class RandomAudioClipOnEnableTests : IDisposable
{
    readonly AudioFixture audio = new();

    [Fact]
    public void EveryActivationLaysOneOfItsSoundsOverItsSource()
    {
        var pickup = new GameObject("Pickup");
        // Inactive while it is put together, so the first activation comes only after the source
        // and the sounds are in place.
        pickup.SetActive(false);
        var source = pickup.AddComponent<AudioSource>();
        var random = pickup.AddComponent<RandomAudioClipOnEnable>();
        random.Sounds.AddRange([SoundLibrary.Get(SoundId.ObjectCollect), SoundLibrary.Get(SoundId.Beep)]);

        pickup.SetActive(true);
        Assert.True(source.isPlaying);
        // Switching off and on again without a step must count as a second activation.
        pickup.SetActive(false);
        pickup.SetActive(true);

        Assert.Equal(2, audio.Device.Started.Count);
        Assert.All(audio.Device.Started, v => Assert.Contains(v.Clip, random.Sounds));
        // The sounds are one-shots, so the source's own clip stays unset.
        Assert.Null(source.clip);
    }

    public void Dispose() => audio.Dispose();
}
