/*
 * Keeps a record for each Play and changes that record as later calls arrive, so a test can read
 * back what was asked of the device. The device itself removes no record: stopping only marks it.
 */
using Bluelight.Engine;

namespace Bluelight.Testing;

/// <summary>A device that plays nothing and remembers what it was told, voice by voice.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public List<Voice> Started { get; } = [];

    /// <summary>Voices started and not stopped.</summary>
    public IEnumerable<Voice> Sounding => Started.Where(v => !v.Stopped);

    public Voice Last => Started[^1];

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) =>
        Started.Add(new Voice(voice, clip, loop) { Volume = volume, Pitch = pitch });

    public void SetVolumeAndPitch(int voice, float volume, float pitch)
    {
        var played = Find(voice);
        played.Volume = volume;
        played.Pitch = pitch;
    }

    public void Pause(int voice) => Find(voice).Paused = true;

    public void Resume(int voice) => Find(voice).Paused = false;

    public void Stop(int voice)
    {
        // Unlike Find, this accepts a voice that has already stopped, and an id that was not
        // played is ignored.
        var played = Started.FindLast(v => v.Id == voice);
        if (played is not null)
            played.Stopped = true;
    }

    public void EndFrame()
    {
    }

    /// <summary>
    /// The search runs from the end, so when an id is played again the newest unstopped voice
    /// answers.
    /// </summary>
    Voice Find(int voice) => Started.FindLast(v => v.Id == voice && !v.Stopped)
        ?? throw new InvalidOperationException($"voice {voice} is not playing");

    public sealed record Voice(int Id, AudioClip Clip, bool Loop)
    {
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Paused { get; set; }
        public bool Stopped { get; set; }
    }
}
