/*
 * Checks that GeneralAudioManager drops a sound while its source is busy, plays it once the source
 * is silent, and keeps a single instance. Build wires a manager to library clips, Play turns an
 * operation name from the theory data into a call, and the fixture's recording device shows which
 * sounds really started.
 */
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Tests.Audio;

public sealed class GeneralAudioManagerTests : IDisposable
{
    readonly AudioFixture audio = new();

    static GeneralAudioManager Build(string name)
    {
        var menu = new GameObject(name);
        var manager = menu.AddComponent<GeneralAudioManager>();
        manager.audioSource = menu.AddComponent<AudioSource>();
        manager.dialogOpeningAudio = SoundLibrary.Get(SoundId.Dialog);
        manager.dialogClosingAudio = SoundLibrary.Get(SoundId.UiClick);
        manager.purchasedConfirmAudio = SoundLibrary.Get(SoundId.Reward);
        return manager;
    }

    public static TheoryData<string> Operations => ["PlayDialogOpeningAudio", "PlayDialogClosingAudio", "PlayPurchaseConfirmAudio"];

    /// <summary>
    /// Names other than the two dialog ones fall through to the purchase sound, so a name added to
    /// Operations needs its own case here.
    /// </summary>
    static void Play(GeneralAudioManager manager, string operation)
    {
        switch (operation)
        {
            case "PlayDialogOpeningAudio":
                manager.PlayDialogOpeningAudio();
                break;
            case "PlayDialogClosingAudio":
                manager.PlayDialogClosingAudio();
                break;
            default:
                manager.PlayPurchaseConfirmAudio();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachSoundPlaysOnceTheSourceIsSilentAndIsDroppedBefore(string operation)
    {
        var manager = Build("Menu");
        // The opening sound occupies the source, so the first Play below must be dropped and the
        // device still holds one voice.
        manager.PlayDialogOpeningAudio();

        Play(manager, operation);
        Assert.Single(audio.Device.Started);
        audio.WaitUntilSilent(manager.audioSource!);
        Play(manager, operation);

        Assert.Equal(2, audio.Device.Started.Count);
        // A null clip shows that the sounds are laid over the source as one-shots and not set on
        // it.
        Assert.Null(manager.audioSource!.clip);
    }

    [Fact]
    public void TheFirstManagerStaysTheInstanceUntilItIsDestroyed()
    {
        var first = Build("FirstMenu");
        var second = Build("SecondMenu");
        Assert.Same(first, GeneralAudioManager.Instance);

        EngineObject.Destroy(first.gameObject);
        // The instance is read only after a step has carried out the destruction.
        audio.Host.Step();

        // The second manager lives on but does not move up into the empty place.
        Assert.Null(GeneralAudioManager.Instance);
        Assert.True(second.IsAlive);
    }

    public void Dispose() => audio.Dispose();
}
