namespace Bluelight.Game.Audio;

/// <summary>
/// The ways the game's audio components play a clip. A missing source, a missing clip or an empty
/// list plays nothing; a missing source counts as silent.
/// </summary>
internal static class SourcePlayback
{
    /// <summary>A uniformly random clip of the list; null when there is none.</summary>
    public static AudioClip? Pick(List<AudioClip>? clips) =>
        clips is { Count: > 0 } ? clips[GameRandom.Main.Range(0, clips.Count)] : null;

    public static bool IsSilent(AudioSource? source) => !source.Exists() || !source.isPlaying;

    /// <summary>Makes <paramref name="clip"/> the source's clip and plays it from the start.</summary>
    public static void SetAndPlay(AudioSource? source, AudioClip? clip)
    {
        if (!source.Exists() || clip is null)
            return;
        source.clip = clip;
        source.Play();
    }

    /// <summary>Plays <paramref name="clip"/> over whatever the source is playing.</summary>
    public static void OneShot(AudioSource? source, AudioClip? clip)
    {
        if (source.Exists() && clip is not null)
            source.PlayOneShot(clip);
    }
}
