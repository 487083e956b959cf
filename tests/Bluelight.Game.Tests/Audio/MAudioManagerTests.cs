/*
 * Checks which source, clip and way of playing each MAudioManager operation uses, and what happens
 * when sounds compete for a source. The operations table describes the expected sound of each
 * call, and two theories run through it by name. The remaining tests cover the rules between
 * calls: some sounds are ignored while their source is busy, some cut the previous one off, and
 * one-shots lie on top. Every test case builds a new manager on its own recording device, and the
 * fixture's helpers move time forward.
 */
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Tests.Audio;

public sealed class MAudioManagerTests : IDisposable
{
    readonly AudioFixture audio = new();
    readonly MAudioManager manager;

    /// <summary>
    /// The audio field is initialized before this body runs, so the manager is built in a runtime
    /// whose device already records.
    /// </summary>
    public MAudioManagerTests() => manager = AudioManagerPrefab.Build();

    /// <summary>How each operation should sound: on which source, which clips it may pick, and whether it lays a one-shot over the source or sets its clip.</summary>
    sealed record Operation(Action<MAudioManager> Play, Func<MAudioManager, AudioSource?> Source, Func<MAudioManager, IEnumerable<AudioClip?>> Clips, bool OneShot);

    /// <summary>
    /// For sounds that become the source's clip. The clip list may hold several variants, and any
    /// one of them is accepted.
    /// </summary>
    static Operation SetAndPlay(Action<MAudioManager> play, Func<MAudioManager, AudioSource?> source, Func<MAudioManager, IEnumerable<AudioClip?>> clips) =>
        new(play, source, clips, OneShot: false);

    /// <summary>
    /// For sounds laid over the source, which leave its clip alone. The single clip is wrapped in a
    /// list so that both kinds are checked the same way.
    /// </summary>
    static Operation OneShot(Action<MAudioManager> play, Func<MAudioManager, AudioSource?> source, Func<MAudioManager, AudioClip?> clip) =>
        new(play, source, m => [clip(m)], OneShot: true);

    /// <summary>
    /// The delegates take the manager as an argument, so this static table is shared by all test
    /// cases without holding on to one case's objects. A new entry is picked up by both theories
    /// through OperationNames.
    /// </summary>
    static readonly Dictionary<string, Operation> operations = new()
    {
        ["PlayCarHorn"] = SetAndPlay(m => m.PlayCarHorn(), m => m.hornAudioSource, m => m.hornClips),
        ["PlayMenDieAudio"] = SetAndPlay(m => m.PlayMenDieAudio(), m => m.dieAudioSource, m => m.menDieClips),
        ["PlayWomenDieAudio"] = SetAndPlay(m => m.PlayWomenDieAudio(), m => m.dieAudioSource, m => m.womenDieClips),
        ["PlayMenHurtAudio"] = SetAndPlay(m => m.PlayMenHurtAudio(), m => m.dieAudioSource, m => m.menHurtClips),
        ["PlayWomenHurtAudio"] = SetAndPlay(m => m.PlayWomenHurtAudio(), m => m.dieAudioSource, m => m.womenHurtClips),
        ["PlayBarrierOpenAudio"] = OneShot(m => m.PlayBarrierOpenAudio(), m => m.dieAudioSource, m => m.barrierOpenClip),
        ["PlayCarExplosionClip"] = SetAndPlay(m => m.PlayCarExplosionClip(), m => m.audioSource, m => m.explosionClips),
        ["DialogOpenAudio"] = SetAndPlay(m => m.DialogOpenAudio(), m => m.audioSource, m => [m.dialogClip]),
        ["RewardAudio"] = SetAndPlay(m => m.RewardAudio(), m => m.audioSource, m => [m.rewardClip]),
        ["PlaySpeedReward"] = SetAndPlay(m => m.PlaySpeedReward(), m => m.audioSource, m => [m.speedRewardClip]),
        ["OpenCarDoorClip"] = SetAndPlay(m => m.OpenCarDoorClip(), m => m.audioSource, m => m.doorCarOpenClips),
        ["CloseCarDoorClip"] = SetAndPlay(m => m.CloseCarDoorClip(), m => m.audioSource, m => m.doorCarCloseClips),
        ["CheatClipPlay"] = SetAndPlay(m => m.CheatClipPlay(), m => m.audioSource, m => [m.cheatClip]),
        ["PlayExitCarFrictionClip"] = SetAndPlay(m => m.PlayExitCarFrictionClip(), m => m.extraAudioSource, m => [m.exitCarFrictionClip]),
        ["PlayMissionCompleteAudio"] = OneShot(m => m.PlayMissionCompleteAudio(), m => m.extraAudioSource, m => m.missionCompleteClip),
        ["PlayObjectCollectedAudio"] = OneShot(m => m.PlayObjectCollectedAudio(), m => m.extraAudioSource, m => m.objectCollectClip),
        ["PlayerCrashAudio"] = SetAndPlay(m => m.PlayerCrashAudio(), m => m.carCrashSource, m => m.crashClips),
        ["PlayerWasted"] = OneShot(m => m.PlayerWasted(), m => m.dieAudioSource, m => m.wastedClip),
        ["ShootPistol"] = OneShot(m => m.ShootPistol(), m => m.pistolAudioSource, m => m.pistolShootClip),
        ["ShootRifle"] = OneShot(m => m.ShootRifle(), m => m.rifleAudioSource, m => m.rifleShootClip),
        ["ReloadPistol"] = OneShot(m => m.ReloadPistol(), m => m.pistolAudioSource, m => m.pistolReloadClip),
    };

    public static TheoryData<string> OperationNames => [.. operations.Keys];

    /// <summary>
    /// Looked up anew on each read, and covers the sources on the manager and its children, so a
    /// sound on the wrong source is noticed.
    /// </summary>
    AudioSource[] Sources => manager.GetComponentsInChildren<AudioSource>();

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void EachOperationPlaysItsClipOnItsOwnSource(string name)
    {
        var operation = operations[name];
        var source = operation.Source(manager)!;

        operation.Play(manager);

        var voice = Assert.Single(audio.Device.Started);
        Assert.Contains(voice.Clip, operation.Clips(manager));
        // A one-shot counts as playing too, so this holds for both kinds: the expected source
        // sounds and the others stay silent.
        Assert.Equal([source], Sources.Where(s => s.isPlaying));
        // A one-shot must leave the clip null, as the prefab had it; the other kind must leave the
        // very clip the device received.
        Assert.Equal(operation.OneShot ? null : voice.Clip, source.clip);
    }

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void WithoutClipsOrSourcesNothingPlaysAndNothingFails(string name)
    {
        // Two different gaps are tried: this manager has neither sources nor clips assigned, while
        // the prefab's manager keeps its sources and loses its clips below.
        var bare = new GameObject("BareAudioManager").AddComponent<MAudioManager>();
        foreach (var list in new[] { manager.menDieClips, manager.womenDieClips, manager.menHurtClips, manager.womenHurtClips,
                     manager.explosionClips, manager.doorCarOpenClips, manager.doorCarCloseClips, manager.hornClips, manager.crashClips })
            list.Clear();
        manager.barrierOpenClip = manager.dialogClip = manager.rewardClip = manager.speedRewardClip = manager.cheatClip = null;
        manager.exitCarFrictionClip = manager.missionCompleteClip = manager.objectCollectClip = manager.wastedClip = null;
        manager.pistolShootClip = manager.rifleShootClip = manager.pistolReloadClip = null;

        operations[name].Play(manager);
        operations[name].Play(bare);
        bare.StopRadio();
        audio.Host.Step();

        Assert.Empty(audio.Device.Started);
        // Failures that the host counts instead of throwing would otherwise go unnoticed.
        Assert.Equal(0, audio.Host.ErrorCount);
    }

    [Fact]
    public void ASecondHornWhileTheFirstSoundsIsIgnored()
    {
        manager.PlayCarHorn();
        audio.StepSeconds(0.1);

        // This call is lost, not queued: after the silence only the explicit third call brings the
        // count to two.
        manager.PlayCarHorn();
        Assert.Single(audio.Device.Started);
        audio.WaitUntilSilent(manager.hornAudioSource!);
        manager.PlayCarHorn();

        Assert.Equal(2, audio.Device.Started.Count);
    }

    [Fact]
    public void ASecondDeathVoiceCutsTheFirstOff()
    {
        manager.PlayMenDieAudio();
        audio.StepSeconds(0.2);

        manager.PlayWomenDieAudio();

        // Voices are recorded in the order they started, so index 0 is the man's and index 1 the
        // woman's.
        var (first, second) = (audio.Device.Started[0], audio.Device.Started[1]);
        Assert.True(first.Stopped);
        Assert.Contains(second.Clip, manager.womenDieClips);
        Assert.Equal(second.Clip, manager.dieAudioSource!.clip);
        // No step has run since the second voice began, so its playback position must still be
        // zero. A value near 0.2 would mean the source had carried on from the first voice.
        Assert.Equal(0f, manager.dieAudioSource.time);
    }

    [Theory]
    [InlineData("a death voice")]
    [InlineData("the barrier")]
    [InlineData("wasted")]
    public void AHurtVoiceWaitsUntilTheVoiceSourceIsSilent(string sounding)
    {
        // The three sounds share dieAudioSource with the hurt voices. The first sets the clip and
        // the other two are one-shots, so both ways of playing must hold a hurt voice back.
        switch (sounding)
        {
            case "a death voice":
                manager.PlayWomenDieAudio();
                break;
            case "the barrier":
                manager.PlayBarrierOpenAudio();
                break;
            default:
                manager.PlayerWasted();
                break;
        }

        manager.PlayMenHurtAudio();
        manager.PlayWomenHurtAudio();
        // Neither hurt call started a voice or was kept for later; only the sound from the switch
        // is on record.
        Assert.Single(audio.Device.Started);
        audio.WaitUntilSilent(manager.dieAudioSource!);
        manager.PlayWomenHurtAudio();

        Assert.Contains(audio.Device.Last.Clip, manager.womenHurtClips);
    }

    [Fact]
    public void WastedIsHeardWhileTheGameIsMuted()
    {
        AudioListener.volume = 0f;

        // The muted horn still starts a voice, at volume zero, which is why it can be found at
        // index 0 below.
        manager.PlayCarHorn();
        manager.PlayerWasted();
        audio.Host.Step();

        var (horn, wasted) = (audio.Device.Started[0], audio.Device.Started[1]);
        Assert.Equal(manager.wastedClip, wasted.Clip);
        Assert.True(wasted.Volume > 0f, "wasted is silent");
        Assert.Equal(0f, horn.Volume);
        // The exemption from the listener volume belongs to the whole source and not to one sound.
        Assert.True(manager.dieAudioSource!.ignoreListenerVolume);
    }

    [Fact]
    public void ThePistolWaitsForTheGeneralSourceButTheRifleDoesNot()
    {
        manager.DialogOpenAudio();

        // The pistol has a source of its own, yet both of its calls are dropped while the dialog
        // sounds on audioSource. The rifle call goes through.
        manager.ShootPistol();
        manager.ReloadPistol();
        manager.ShootRifle();
        Assert.Equal([manager.dialogClip, manager.rifleShootClip], audio.Device.Started.Select(v => v.Clip));
        audio.WaitUntilSilent(manager.audioSource!);
        manager.ShootPistol();
        manager.ReloadPistol();

        // Skips the dialog and the rifle recorded above, leaving the shot and the reload.
        var pistol = audio.Device.Started.Skip(2).ToList();
        Assert.Equal([manager.pistolShootClip, manager.pistolReloadClip], pistol.Select(v => v.Clip));
        // The reload follows the shot without a step between them and must not cut it off.
        Assert.All(pistol, v => Assert.False(v.Stopped));
    }

    [Fact]
    public void OneShotsPlayOverWhatIsSoundingWithoutInterruptingIt()
    {
        manager.PlayMenDieAudio();
        manager.PlayExitCarFrictionClip();
        audio.StepSeconds(0.2);

        manager.PlayBarrierOpenAudio();
        manager.PlayMissionCompleteAudio();
        manager.PlayObjectCollectedAudio();
        manager.PlayMissionCompleteAudio();

        // Two set clips plus four one-shots make six. Mission complete counts twice, since a
        // one-shot does not replace an earlier one of its own kind.
        Assert.Equal(6, audio.Device.Sounding.Count());
        // The death voice has run for 0.2 seconds; a restart by the barrier sound would have put
        // the position back to zero.
        Assert.InRange(manager.dieAudioSource!.time, 0.19f, 0.21f);
        Assert.Equal(manager.exitCarFrictionClip, manager.extraAudioSource!.clip);
    }

    [Fact]
    public void StopRadioSilencesTheRadio()
    {
        var radio = manager.radioAudioSource!;
        radio.clip = SoundLibrary.Get(SoundId.Siren);
        // Looping keeps the sound from ending by itself, so the silence below can only come from
        // StopRadio.
        radio.loop = true;
        radio.Play();

        manager.StopRadio();

        Assert.False(radio.isPlaying);
        Assert.Empty(audio.Device.Sounding);
    }

    [Fact]
    public void TheCrashWaitsForTheCrashSourceToBeSilent()
    {
        manager.PlayerCrashAudio();
        audio.StepSeconds(0.1);

        // Dropped while the first crash still sounds, although the clip chosen might have been a
        // different one.
        manager.PlayerCrashAudio();
        Assert.Single(audio.Device.Started);
        audio.WaitUntilSilent(manager.carCrashSource!);
        manager.PlayerCrashAudio();

        Assert.Equal(2, audio.Device.Started.Count);
    }

    [Fact]
    public void TheSceneManagerIsTheInstanceAndKnowsItsSceneUntilItGoes()
    {
        var scenes = audio.Host.Runtime.Scenes;
        // One scene brings its own audio manager and the other has none, so the instance can be
        // seen both changing hands and becoming null.
        scenes.Register("ZqDerby", () => new BuiltBy(_ => AudioManagerPrefab.Build()));
        scenes.Register("Empty", () => new BuiltBy(_ => { }));

        SceneManager.LoadScene("ZqDerby");
        audio.Host.Step();
        var derby = MAudioManager.Instance;
        Assert.NotNull(derby);
        // The manager from the test's constructor held the scene before this one and must not
        // remain the instance after the load.
        Assert.NotSame(manager, derby);
        Assert.Equal("ZqDerby", derby.activeScene);
        SceneManager.LoadScene("Empty");
        audio.Host.Step();

        Assert.Null(MAudioManager.Instance);
    }

    public void Dispose() => audio.Dispose();
}
