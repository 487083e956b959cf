/*
 * Drives a barrier by moving kinematic walkers into and out of its trigger box, then reads the
 * animator state and the sound. The scene is assembled by hand with a two-state animator
 * controller, and PoliceOfficerTwo is chosen as the player before the barrier is added. Walker
 * creates a body outside the trigger, and MoveTo teleports it and steps frames so that physics and
 * animation can respond.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Game.Core.Settings;
using Barrier = Bluelight.Game.City.Fixtures.Barrier;

namespace Bluelight.Game.Tests.Core;

public sealed class BarrierTests : IDisposable
{
    const string PlayerName = "PoliceOfficerTwo";
    static readonly Vector3 Away = new(0f, 0f, 30f);

    readonly SceneFixture scene;
    /// <summary>
    /// Filled in by the scene callback in the constructor, hence the null-forgiving start values.
    /// </summary>
    Barrier barrier = null!;
    Animator animator = null!;
    AudioSource sound = null!;

    public BarrierTests()
    {
        scene = new SceneFixture(() =>
        {
            PlayerSettings.Current.Officer.Choose(PlayerName);
            var gate = new GameObject("Barrier");
            gate.AddComponent<BoxCollider>().isTrigger = true;
            animator = gate.AddComponent<Animator>();
            animator.runtimeAnimatorController = Controller();
            // Starts switched off, so an enabled animator later proves that the barrier turned it
            // on.
            animator.enabled = false;
            sound = gate.AddComponent<AudioSource>();
            sound.playOnAwake = false;
            // Silence will do, because the tests only ask whether the source is playing.
            sound.clip = new AudioClip("BarrierSound", new float[44100], 44100);
            barrier = gate.AddComponent<Barrier>();
        });
    }

    /// <summary>Down until told to open, up until told to close.</summary>
    static AnimatorController Controller()
    {
        var controller = new AnimatorController("Barrier");
        controller.AddParameter(Barrier.OpenTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Barrier.CloseTrigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var down = layer.AddState("Down", 1f);
        var up = layer.AddState("Up", 1f);
        layer.defaultState = down;
        // A transition of zero length switches state at once, so the few frames in MoveTo are
        // enough to see it.
        down.AddTransition(up).AddCondition(AnimatorConditionMode.If, Barrier.OpenTrigger).Over(0f);
        up.AddTransition(down).AddCondition(AnimatorConditionMode.If, Barrier.CloseTrigger).Over(0f);
        return controller;
    }

    string State => animator.GetCurrentAnimatorStateInfo(0).name;

    GameObject Walker(string name)
    {
        var walker = new GameObject(name);
        // Moved away before the collider is added, so the walker never begins life inside the
        // trigger.
        walker.transform.position = Away;
        walker.AddComponent<BoxCollider>();
        // Kinematic, so gravity cannot carry it off while frames pass.
        walker.AddComponent<Rigidbody>().isKinematic = true;
        scene.Host.StepFrames(2);
        return walker;
    }

    void MoveTo(GameObject walker, Vector3 position)
    {
        walker.transform.position = position;
        scene.Host.StepFrames(3);
    }

    [Fact]
    public void ThePlayerLiftsTheBarrierWithItsSoundAndLowersItOnLeaving()
    {
        var player = Walker(PlayerName);

        MoveTo(player, Vector3.Zero);
        Assert.True(animator.enabled);
        Assert.Equal("Up", State);
        Assert.True(sound.isPlaying);

        MoveTo(player, Away);
        Assert.Equal("Down", State);
        barrier.DisableAnimator();
        Assert.False(animator.enabled);
    }

    /// <summary>
    /// The second name starts with the player's own, so matching by prefix would wrongly lift the
    /// barrier.
    /// </summary>
    [Theory]
    [InlineData("PoliceOfficerOne")]
    [InlineData(PlayerName + "CarDriver")]
    public void AnyoneElseLeavesItDown(string name)
    {
        var other = Walker(name);

        MoveTo(other, Vector3.Zero);
        MoveTo(other, Away);

        // Checked after both entering and leaving, since either could have woken the animator.
        Assert.False(animator.enabled);
        Assert.False(sound.isPlaying);
    }

    public void Dispose() => scene.Dispose();
}
