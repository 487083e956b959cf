namespace Bluelight.Engine;

/// <summary>Plays nothing: headless runs and machines without a sound card. The engine's clocks still run.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();

    SilentAudioDevice()
    {
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
    }

    public void SetVolumeAndPitch(int voice, float volume, float pitch)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public void EndFrame()
    {
    }
}
