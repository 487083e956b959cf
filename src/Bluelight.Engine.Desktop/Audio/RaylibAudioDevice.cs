using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// Plays the engine's voices through raylib. Each clip is uploaded once, the first time it plays;
/// a voice is an alias of the clip's sound (so many can overlap), or a stream when it loops, since a
/// sound restarted by hand leaves a gap every time round. Without a sound card the device stays
/// silent and says so once; with nothing to hear it (no sound server, no card) raylib's device is
/// not even opened, unless asked for, since its thread would spin on ALSA's null device.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    readonly Dictionary<AudioClip, UploadedClip?> clips = [];
    readonly Dictionary<int, DeviceVoice> voices = [];
    readonly List<DeviceVoice> streams = [];
    readonly Stack<DeviceVoice> pool = new();
    bool disposed;

    /// <param name="openWithoutOutput">Opens raylib's device even when nothing would be heard (tests of the device itself).</param>
    public RaylibAudioDevice(bool openWithoutOutput = false)
    {
        if (!openWithoutOutput && !SoundOutputProbe.HasOutput())
        {
            Log.Info("No sound server or sound card: the game runs silent");
            return;
        }
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
            Log.Info("No sound device answered: the game runs silent");
    }

    /// <summary>A sound card was opened; when false every call does nothing.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Voices started and not yet stopped by the engine.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Voices that raylib is playing right now (paused or finished ones are not counted).</summary>
    public int SoundingVoiceCount
    {
        get
        {
            var count = 0;
            foreach (var voice in voices.Values)
                if (voice.streamed ? Raylib.IsMusicStreamPlaying(voice.stream) : Raylib.IsSoundPlaying(voice.alias))
                    count++;
            return count;
        }
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!IsReady || Upload(clip) is not { } uploaded)
            return;
        Stop(voice);
        var playing = pool.Count > 0 ? pool.Pop() : new DeviceVoice();
        playing.clip = uploaded;
        playing.paused = false;
        playing.volume = volume;
        playing.pitch = pitch;
        playing.streamed = false;
        if (loop && uploaded.RentStream() is { } stream)
        {
            playing.streamed = true;
            playing.stream = stream;
            Raylib.SetMusicVolume(stream, volume);
            Raylib.SetMusicPitch(stream, pitch);
            Raylib.PlayMusicStream(stream);
            streams.Add(playing);
        }
        else
        {
            playing.alias = uploaded.RentAlias();
            Raylib.SetSoundVolume(playing.alias, volume);
            Raylib.SetSoundPitch(playing.alias, pitch);
            Raylib.PlaySound(playing.alias);
        }
        voices[voice] = playing;
    }

    public void SetVolumeAndPitch(int voice, float volume, float pitch)
    {
        if (!voices.TryGetValue(voice, out var playing))
            return;
        if (playing.volume != volume)
        {
            playing.volume = volume;
            if (playing.streamed)
                Raylib.SetMusicVolume(playing.stream, volume);
            else
                Raylib.SetSoundVolume(playing.alias, volume);
        }
        if (playing.pitch != pitch)
        {
            playing.pitch = pitch;
            if (playing.streamed)
                Raylib.SetMusicPitch(playing.stream, pitch);
            else
                Raylib.SetSoundPitch(playing.alias, pitch);
        }
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var playing) || playing.paused)
            return;
        playing.paused = true;
        if (playing.streamed)
            Raylib.PauseMusicStream(playing.stream);
        else
            Raylib.PauseSound(playing.alias);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var playing) || !playing.paused)
            return;
        playing.paused = false;
        if (playing.streamed)
            Raylib.ResumeMusicStream(playing.stream);
        else
            Raylib.ResumeSound(playing.alias);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var playing))
            return;
        if (playing.streamed)
        {
            streams.Remove(playing);
            playing.clip.ReturnStream(playing.stream);
        }
        else
        {
            playing.clip.ReturnAlias(playing.alias);
        }
        playing.clip = null!;
        pool.Push(playing);
    }

    /// <summary>Stops every voice: the next game in the window numbers its voices from the start again.</summary>
    internal void StopAll()
    {
        foreach (var voice in voices.Keys.ToArray())
            Stop(voice);
    }

    public void EndFrame()
    {
        for (var i = 0; i < streams.Count; i++)
            if (!streams[i].paused)
                Raylib.UpdateMusicStream(streams[i].stream);
    }

    UploadedClip? Upload(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var uploaded))
            return uploaded;
        uploaded = new UploadedClip(clip);
        if (!uploaded.IsValid)
        {
            Log.Error($"Sound '{clip.name}' could not be loaded; it stays silent");
            uploaded.Dispose();
            uploaded = null;
        }
        clips[clip] = uploaded;
        return uploaded;
    }

    /// <summary>Unloads every clip and closes the device; call before the window closes.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (!IsReady)
            return;
        voices.Clear();
        streams.Clear();
        foreach (var uploaded in clips.Values)
            uploaded?.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
