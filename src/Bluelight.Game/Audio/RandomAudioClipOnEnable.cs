using static Bluelight.Game.Audio.SourcePlayback;

namespace Bluelight.Game.Audio;

/// <summary>Each time its object is activated, plays one of <see cref="Sounds"/> over its own audio source.</summary>
public sealed class RandomAudioClipOnEnable : Behaviour
{
    public List<AudioClip> Sounds = [];

    protected override void OnEnable() => OneShot(GetComponent<AudioSource>(), Pick(Sounds));
}
