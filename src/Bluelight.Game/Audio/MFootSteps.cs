using static Bluelight.Game.Audio.SourcePlayback;

namespace Bluelight.Game.Audio;

/// <summary>Footstep sounds, called by the walk animation as each foot lands.</summary>
public sealed class MFootSteps : Behaviour
{
    public AudioSource? audioSource;
    public List<AudioClip> footSteps = [];

    public void LeftFootStepEvent() => SetAndPlay(audioSource, Pick(footSteps));

    public void RightFootStepEvent() => SetAndPlay(audioSource, Pick(footSteps));
}
