namespace Bluelight.Engine;

/// <summary>
/// The runtime's sounds: every voice that is sounding, its playback clock, and the device that
/// plays them. Each frame, before any game code runs, every voice moves on by the real (unscaled)
/// frame time times its source's pitch, so sounds go on at time scale 0 and "is it still playing"
/// holds without a sound card. A clip that does not loop ends when its clock passes its length.
/// </summary>
public sealed class AudioSystem
{
    readonly List<AudioVoice> voices = new(64);
    readonly Stack<AudioVoice> pool = new();
    int lastId;
    float masterVolume = 1f;

    /// <summary>Where voices are heard; silent until a backend with sound attaches one.</summary>
    public IAudioDevice Device { get; private set; } = SilentAudioDevice.Instance;

    /// <summary>Voices sounding or paused, over all sources.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>
    /// Plays on <paramref name="device"/> from now on. Looping voices carry over to it from their
    /// start; short sounds already under way finish on the old one.
    /// </summary>
    public void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (ReferenceEquals(device, Device))
            return;
        var old = Device;
        Device = device;
        foreach (var voice in voices)
        {
            old.Stop(voice.id);
            if (!voice.loop)
                continue;
            device.Play(voice.id, voice.clip, EffectiveVolume(voice, masterVolume), voice.source.pitch, true);
            if (voice.paused)
                device.Pause(voice.id);
        }
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, float master)
    {
        masterVolume = master;
        var voice = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        voice.id = ++lastId;
        voice.source = source;
        voice.clip = clip;
        voice.position = 0;
        voice.volumeScale = volumeScale;
        voice.loop = loop;
        voice.paused = false;
        voice.slot = voices.Count;
        voices.Add(voice);
        Device.Play(voice.id, clip, EffectiveVolume(voice, masterVolume), source.pitch, loop);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        Device.Stop(voice.id);
        Remove(voice);
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.paused == paused)
            return;
        voice.paused = paused;
        if (paused)
            Device.Pause(voice.id);
        else
            Device.Resume(voice.id);
    }

    /// <summary>Moves every voice on by one frame, ends the finished ones and sends the volumes.</summary>
    internal void Update(float unscaledDelta, float master)
    {
        masterVolume = master;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.paused)
                continue;
            var source = voice.source;
            voice.position += unscaledDelta * source.pitch;
            var length = voice.clip.length;
            if (voice.position >= length)
            {
                if (!voice.loop)
                {
                    Device.Stop(voice.id);
                    source.VoiceEnded(voice);
                    Remove(voice);
                    continue;
                }
                voice.position %= length;
            }
            Device.SetVolumeAndPitch(voice.id, EffectiveVolume(voice, master), source.pitch);
        }
        Device.EndFrame();
    }

    static float EffectiveVolume(AudioVoice voice, float master) =>
        voice.source.volume * voice.volumeScale * (voice.source.ignoreListenerVolume ? 1f : master);

    void Remove(AudioVoice voice)
    {
        var last = voices[^1];
        voices[voice.slot] = last;
        last.slot = voice.slot;
        voices.RemoveAt(voices.Count - 1);
        voice.source = null!;
        voice.clip = null!;
        pool.Push(voice);
    }
}
