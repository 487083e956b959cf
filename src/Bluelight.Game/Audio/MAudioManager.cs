using static Bluelight.Game.Audio.SourcePlayback;

namespace Bluelight.Game.Audio;

/// <summary>
/// The sounds of a city or derby scene, on eight sources: general effects, voices (and the
/// barrier), mission jingles, the horn, crashes, the radio, the pistol and the rifle. "Random" picks
/// any clip of a list with equal chance; "only if silent" skips the sound while the named source
/// still plays anything. One per scene: <see cref="Instance"/> is the one made last.
/// </summary>
public sealed class MAudioManager : Behaviour
{
    public static MAudioManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<MAudioManager?> instance = new();

    public AudioSource? audioSource;
    public AudioSource? dieAudioSource;
    public AudioSource? extraAudioSource;
    public AudioSource? hornAudioSource;
    public AudioSource? carCrashSource;
    public AudioSource? radioAudioSource;
    public AudioSource? pistolAudioSource;
    public AudioSource? rifleAudioSource;

    public List<AudioClip> menDieClips = [];
    public List<AudioClip> womenDieClips = [];
    public List<AudioClip> menHurtClips = [];
    public List<AudioClip> womenHurtClips = [];
    public List<AudioClip> explosionClips = [];
    public List<AudioClip> doorCarOpenClips = [];
    public List<AudioClip> doorCarCloseClips = [];
    public List<AudioClip> hornClips = [];
    public List<AudioClip> crashClips = [];

    public AudioClip? barrierOpenClip;
    public AudioClip? dialogClip;
    public AudioClip? rewardClip;
    public AudioClip? speedRewardClip;
    public AudioClip? cheatClip;
    public AudioClip? exitCarFrictionClip;
    public AudioClip? missionCompleteClip;
    public AudioClip? objectCollectClip;
    public AudioClip? wastedClip;
    public AudioClip? pistolShootClip;
    public AudioClip? rifleShootClip;
    public AudioClip? pistolReloadClip;

    /// <summary>The active scene's name when this manager was last activated.</summary>
    public string activeScene = "";

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => activeScene = SceneManager.activeSceneName;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void PlayCarHorn()
    {
        if (IsSilent(hornAudioSource))
            SetAndPlay(hornAudioSource, Pick(hornClips));
    }

    public void PlayMenDieAudio() => SetAndPlay(dieAudioSource, Pick(menDieClips));

    public void PlayWomenDieAudio() => SetAndPlay(dieAudioSource, Pick(womenDieClips));

    public void PlayMenHurtAudio()
    {
        if (IsSilent(dieAudioSource))
            SetAndPlay(dieAudioSource, Pick(menHurtClips));
    }

    public void PlayWomenHurtAudio()
    {
        if (IsSilent(dieAudioSource))
            SetAndPlay(dieAudioSource, Pick(womenHurtClips));
    }

    public void PlayBarrierOpenAudio() => OneShot(dieAudioSource, barrierOpenClip);

    public void PlayCarExplosionClip() => SetAndPlay(audioSource, Pick(explosionClips));

    public void DialogOpenAudio() => SetAndPlay(audioSource, dialogClip);

    public void RewardAudio() => SetAndPlay(audioSource, rewardClip);

    public void PlaySpeedReward() => SetAndPlay(audioSource, speedRewardClip);

    public void OpenCarDoorClip() => SetAndPlay(audioSource, Pick(doorCarOpenClips));

    public void CloseCarDoorClip() => SetAndPlay(audioSource, Pick(doorCarCloseClips));

    public void CheatClipPlay() => SetAndPlay(audioSource, cheatClip);

    public void PlayExitCarFrictionClip() => SetAndPlay(extraAudioSource, exitCarFrictionClip);

    public void PlayMissionCompleteAudio() => OneShot(extraAudioSource, missionCompleteClip);

    public void PlayObjectCollectedAudio() => OneShot(extraAudioSource, objectCollectClip);

    public void StopRadio()
    {
        if (radioAudioSource.Exists())
            radioAudioSource.Stop();
    }

    public void PlayerCrashAudio()
    {
        if (carCrashSource.Exists() && !carCrashSource.isPlaying)
            SetAndPlay(carCrashSource, Pick(crashClips));
    }

    /// <summary>Heard even while the game is muted: the voice source stops following the master volume first.</summary>
    public void PlayerWasted()
    {
        if (dieAudioSource.Exists())
            dieAudioSource.ignoreListenerVolume = true;
        OneShot(dieAudioSource, wastedClip);
    }

    public void ShootPistol()
    {
        if (IsSilent(audioSource))
            OneShot(pistolAudioSource, pistolShootClip);
    }

    public void ShootRifle() => OneShot(rifleAudioSource, rifleShootClip);

    public void ReloadPistol()
    {
        if (IsSilent(audioSource))
            OneShot(pistolAudioSource, pistolReloadClip);
    }
}
