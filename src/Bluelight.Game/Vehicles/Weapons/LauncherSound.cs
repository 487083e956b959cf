using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>The rocket launchers' sound, on a source of its own on the vehicle.</summary>
public static class LauncherSound
{
    // A rocket leaving the tube: the explosion's clip, higher and quieter.
    const float LaunchPitch = 1.8f;
    const float LaunchVolume = 0.6f;

    public static AudioSource On(GameObject vehicle)
    {
        var source = vehicle.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(SoundId.Explosion);
        source.playOnAwake = false;
        source.pitch = LaunchPitch;
        source.volume = LaunchVolume;
        return source;
    }
}
