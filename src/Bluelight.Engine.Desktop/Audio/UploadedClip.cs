using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// One clip on the sound card: a raylib sound, with aliases so that several voices of it overlap,
/// and, once it has been looped, its WAV file and the streams that loop it without a gap. Aliases
/// and streams are kept for reuse when their voice ends.
/// </summary>
internal sealed unsafe class UploadedClip : IDisposable
{
    readonly AudioClip clip;
    readonly Sound sound;
    readonly Stack<Sound> freeAliases = new();
    readonly Stack<Music> freeStreams = new();
    readonly List<Sound> aliases = [];
    readonly List<Music> streams = [];
    WaveFile? file;

    public UploadedClip(AudioClip clip)
    {
        this.clip = clip;
        fixed (float* samples = clip.Data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    public bool IsValid => Raylib.IsSoundValid(sound);

    public Sound RentAlias()
    {
        if (freeAliases.Count > 0)
            return freeAliases.Pop();
        var alias = Raylib.LoadSoundAlias(sound);
        aliases.Add(alias);
        return alias;
    }

    public void ReturnAlias(Sound alias)
    {
        Raylib.StopSound(alias);
        freeAliases.Push(alias);
    }

    /// <summary>A looping stream of the clip; null if raylib could not open one.</summary>
    public Music? RentStream()
    {
        if (freeStreams.Count > 0)
            return freeStreams.Pop();
        file ??= new WaveFile(clip);
        fixed (byte* type = ".wav\0"u8)
        {
            var stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file.Bytes, file.Length);
            if (!Raylib.IsMusicValid(stream))
                return null;
            stream.Looping = true;
            streams.Add(stream);
            return stream;
        }
    }

    public void ReturnStream(Music stream)
    {
        Raylib.StopMusicStream(stream);
        freeStreams.Push(stream);
    }

    public void Dispose()
    {
        foreach (var alias in aliases)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        foreach (var stream in streams)
        {
            Raylib.StopMusicStream(stream);
            Raylib.UnloadMusicStream(stream);
        }
        aliases.Clear();
        streams.Clear();
        freeAliases.Clear();
        freeStreams.Clear();
        Raylib.UnloadSound(sound);
        file?.Dispose();
    }
}
