using static Bluelight.Game.Audio.SourcePlayback;

namespace Bluelight.Game.Audio;

/// <summary>
/// The menus' sounds. The first one made is <see cref="Instance"/>; a later one does not take its
/// place. Each sound waits for a silent source: a second one asked while the first still plays is
/// dropped.
/// </summary>
public sealed class GeneralAudioManager : Behaviour
{
    public static GeneralAudioManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<GeneralAudioManager?> instance = new();

    public AudioSource? audioSource;
    public AudioClip? dialogOpeningAudio;
    public AudioClip? dialogClosingAudio;
    public AudioClip? purchasedConfirmAudio;

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void PlayDialogOpeningAudio() => PlayIfSilent(dialogOpeningAudio);

    public void PlayDialogClosingAudio() => PlayIfSilent(dialogClosingAudio);

    public void PlayPurchaseConfirmAudio() => PlayIfSilent(purchasedConfirmAudio);

    void PlayIfSilent(AudioClip? clip)
    {
        if (IsSilent(audioSource))
            OneShot(audioSource, clip);
    }
}
