namespace Bluelight.Engine;

/// <summary>
/// What mixes and plays sounds: the engine keeps every voice's clock and tells the device when a
/// voice starts, changes, pauses or ends. Volumes reach it already multiplied out (source volume,
/// one-shot scale and master volume); the device only plays. Voice ids are the engine's and never
/// reused.
/// </summary>
public interface IAudioDevice
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);

    void SetVolumeAndPitch(int voice, float volume, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Ends a voice; an id the device does not know is ignored.</summary>
    void Stop(int voice);

    /// <summary>Once a frame, after the voices were updated: streaming devices refill here.</summary>
    void EndFrame();
}
