using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Core.Settings;

/// <summary>
/// The volume the game plays at when nothing mutes it: the settings' stored "Volume" (its initial
/// value when absent or unusable) until the run sets another. Whatever sets it is heard at once; a
/// volume is kept within 0..1, and one that is not a number leaves the last one playing.
/// </summary>
public sealed class MasterVolume
{
    float? heard;

    /// <summary>Raised with the new volume when a set changes it.</summary>
    public event Action<float>? Changed;

    public float Value => heard ?? (ProfileKeys.Volume.IsPresent ? ProfileKeys.Volume.Get() : ProfileKeys.Volume.Initial);

    /// <summary>Stores <paramref name="volume"/> as the settings' volume and plays at it.</summary>
    public void Set(float volume)
    {
        if (ProfileKeys.Volume.Within(volume) is not { } kept)
            return;
        var before = Value;
        ProfileKeys.Volume.Set(kept);
        Play(kept, before);
    }

    /// <summary>Plays at <paramref name="volume"/> for the rest of the run without storing it (the simple panel keeps its own key).</summary>
    public void Hear(float volume)
    {
        if (ProfileKeys.Volume.Within(volume) is { } kept)
            Play(kept, Value);
    }

    void Play(float volume, float before)
    {
        heard = volume;
        AudioListener.volume = volume;
        if (volume != before)
            Changed?.Invoke(volume);
    }

    /// <summary>Back to this volume after a mute.</summary>
    public void Restore() => AudioListener.volume = Value;
}
