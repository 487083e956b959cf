using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>The machine guns' sounds, on a source of their own on the vehicle: a clack as the trigger is pressed and let go, the rifle's crack, quicker, while firing.</summary>
public static class GunSound
{
    const float RattlePitch = 1.3f;

    public static AudioClip Rattle => SoundLibrary.Get(SoundId.Rifle);

    public static AudioClip Clack => SoundLibrary.Get(SoundId.Reload);

    public static AudioSource On(GameObject vehicle)
    {
        var holder = GameObject.CreateTemplate("GunSound");
        holder.transform.SetParent(vehicle.transform, false);
        var source = holder.AddComponent<AudioSource>();
        source.clip = Rattle;
        source.playOnAwake = false;
        source.pitch = RattlePitch;
        return source;
    }
}
