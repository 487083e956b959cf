using System.Diagnostics.CodeAnalysis;

namespace Bluelight.Engine;

/// <summary>
/// Plays clips from its object. <see cref="Play"/> sets off <see cref="clip"/> from the start (again,
/// if it was already sounding); <see cref="PlayOneShot"/> lays another clip over whatever sounds,
/// interrupting nothing. <see cref="isPlaying"/> covers both: it is true while the main clip or any
/// one-shot still sounds, so "only if the source is silent" means nothing at all comes out of it.
/// Disabling the source or deactivating its object stops everything it plays; enabling it again
/// plays <see cref="clip"/> when <see cref="playOnAwake"/> is set. A disabled source plays nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 3f;

    public AudioClip? clip;

    /// <summary>Read when the clip starts: a looping clip never ends by itself.</summary>
    public bool loop;

    public bool playOnAwake = true;

    /// <summary>Heard at full volume whatever the master volume is (for sounds a muted game must still make).</summary>
    public bool ignoreListenerVolume;

    float volumeValue = 1f;
    float pitchValue = 1f;
    List<AudioVoice> voices = [];
    AudioVoice? main;
    AudioSystem? system;
    bool paused;

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Playback speed: 2 plays an octave higher in half the time.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    /// <summary>Something of this source is sounding: the main clip or a one-shot (not while paused).</summary>
    public bool isPlaying => voices.Count > 0 && !paused;

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float time => main is null ? 0f : (float)main.position;

    /// <summary>Plays <see cref="clip"/> from its start; one-shots go on.</summary>
    public void Play()
    {
        if (main is not null)
            EndVoice(main);
        var runtime = PlayableIn();
        if (runtime is null || !IsPlayable(clip))
            return;
        UnPause();
        main = Start(runtime, clip, 1f, loop);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever sounds; <paramref name="volumeScale"/> (0..1) scales this one only.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        var runtime = PlayableIn();
        if (runtime is null || !IsPlayable(oneShot))
            return;
        UnPause();
        Start(runtime, oneShot, float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f, false);
    }

    /// <summary>Silences the main clip and every one-shot.</summary>
    public void Stop()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            EndVoice(voices[i]);
        paused = false;
    }

    /// <summary>Holds everything where it is until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="PlayOneShot"/>.</summary>
    public void Pause()
    {
        if (paused || voices.Count == 0)
            return;
        paused = true;
        SetPaused(true);
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        SetPaused(false);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void VoiceEnded(AudioVoice voice)
    {
        voices.Remove(voice);
        if (main == voice)
            main = null;
        if (voices.Count == 0)
            paused = false;
    }

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        voices = [];
        main = null;
        system = null;
        paused = false;
    }

    GameRuntime? PlayableIn() => !isDestroyed && isActiveAndEnabled ? GameRuntime.Current : null;

    static bool IsPlayable([NotNullWhen(true)] AudioClip? candidate) => candidate is { samples: > 0 };

    AudioVoice Start(GameRuntime runtime, AudioClip played, float volumeScale, bool looping)
    {
        system = runtime.Audio;
        var voice = system.Start(this, played, volumeScale, looping, runtime.MasterVolume);
        voices.Add(voice);
        return voice;
    }

    void EndVoice(AudioVoice voice)
    {
        VoiceEnded(voice);
        system?.Stop(voice);
    }

    void SetPaused(bool value)
    {
        foreach (var voice in voices)
            system?.SetPaused(voice, value);
    }
}
