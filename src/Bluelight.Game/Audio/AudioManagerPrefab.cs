/*
 * Builds a scene's sound manager already wired, so that its play methods have sources and clips to
 * work with. Build makes the root, hangs it under the optional parent, adds the manager, then has
 * Source make one child per audio source. The clips come last, from SoundLibrary, which
 * synthesises a sound on first request and keeps it. The first build therefore bears that cost,
 * and later managers share the same clips.
 */
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Audio;

/// <summary>A scene's <see cref="MAudioManager"/>: an object with its eight sources as children and every clip from the sound library.</summary>
public static class AudioManagerPrefab
{
    public const string ObjectName = "AudioManager";

    public static MAudioManager Build(Transform? parent = null)
    {
        var root = new GameObject(ObjectName);
        // Without a parent the object stays a root; with one it keeps its local position, so it
        // sits at the parent's origin.
        if (parent is not null)
            root.transform.SetParent(parent, worldPositionStays: false);
        var manager = root.AddComponent<MAudioManager>();

        // Separate sources let sounds overlap and be held back independently: a hurt cry, for
        // example, is skipped only while the voice source is playing.
        manager.audioSource = Source(root, "AudioSource");
        manager.dieAudioSource = Source(root, "DieAudioSource");
        manager.extraAudioSource = Source(root, "ExtraAudioSource");
        manager.hornAudioSource = Source(root, "HornAudioSource");
        manager.carCrashSource = Source(root, "CarCrashSource");
        manager.radioAudioSource = Source(root, "RadioAudioSource");
        manager.pistolAudioSource = Source(root, "PistolAudioSource");
        manager.rifleAudioSource = Source(root, "RifleAudioSource");

        // AddRange copies the references into the manager's own lists, so editing a list leaves
        // the library's kept set alone. Each of these sounds has two variants.
        manager.menDieClips.AddRange(SoundLibrary.Variants(SoundId.MaleDie));
        manager.womenDieClips.AddRange(SoundLibrary.Variants(SoundId.FemaleDie));
        manager.menHurtClips.AddRange(SoundLibrary.Variants(SoundId.MaleHurt));
        manager.womenHurtClips.AddRange(SoundLibrary.Variants(SoundId.FemaleHurt));
        manager.explosionClips.AddRange(SoundLibrary.Variants(SoundId.Explosion));
        manager.doorCarOpenClips.AddRange(SoundLibrary.Variants(SoundId.CarDoorOpen));
        manager.doorCarCloseClips.AddRange(SoundLibrary.Variants(SoundId.CarDoorClose));
        manager.hornClips.AddRange(SoundLibrary.Variants(SoundId.Horn));
        manager.crashClips.AddRange(SoundLibrary.Variants(SoundId.Crash));

        // These sounds have a single recipe each, so Get's default variant 0 is the whole set.
        manager.barrierOpenClip = SoundLibrary.Get(SoundId.Barrier);
        manager.dialogClip = SoundLibrary.Get(SoundId.Dialog);
        manager.rewardClip = SoundLibrary.Get(SoundId.Reward);
        manager.speedRewardClip = SoundLibrary.Get(SoundId.SpeedReward);
        manager.cheatClip = SoundLibrary.Get(SoundId.Cheat);
        manager.exitCarFrictionClip = SoundLibrary.Get(SoundId.ExitCarFriction);
        manager.missionCompleteClip = SoundLibrary.Get(SoundId.MissionComplete);
        manager.objectCollectClip = SoundLibrary.Get(SoundId.ObjectCollect);
        manager.wastedClip = SoundLibrary.Get(SoundId.Wasted);
        manager.pistolShootClip = SoundLibrary.Get(SoundId.Pistol);
        manager.rifleShootClip = SoundLibrary.Get(SoundId.Rifle);
        manager.pistolReloadClip = SoundLibrary.Get(SoundId.Reload);
        return manager;
    }

    /// <summary>
    /// Playing on awake is turned off because the manager decides when each source sounds.
    /// </summary>
    static AudioSource Source(GameObject root, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(root.transform, worldPositionStays: false);
        var source = child.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }
}
