using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Audio;

/// <summary>A scene's <see cref="GeneralAudioManager"/>: the dialogs' opening and closing sounds and the purchase's, on a source of its own.</summary>
public static class GeneralAudioManagerPrefab
{
    public const string ObjectName = "GeneralAudioManager";

    public static GeneralAudioManager Build()
    {
        var root = new GameObject(ObjectName);
        var manager = root.AddComponent<GeneralAudioManager>();
        var source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        manager.audioSource = source;
        manager.dialogOpeningAudio = SoundLibrary.Get(SoundId.Dialog);
        manager.dialogClosingAudio = SoundLibrary.Get(SoundId.UiClick, SoundLibrary.Variants(SoundId.UiClick).Count - 1);
        manager.purchasedConfirmAudio = SoundLibrary.Get(SoundId.Reward);
        return manager;
    }
}
