/*
 * Checks how an Animator plays the Locomotion controller: transitions, blends, triggers, layers,
 * pausing, damping and mistaken names. Each test gets a fresh object, since xUnit builds the class
 * anew for every case, and the constructor leaves a dancer with the controller assigned. A test
 * then sets parameters or asks for a state, steps the host, and reads back what plays. Parameters
 * lead to a transition only once the host steps, while Play shows its result at once. Tests that
 * provoke logged errors end by declaring their number with ExpectErrors.
 */
using Bluelight.Engine.Animation;
using static Bluelight.Engine.Tests.Animation.Controllers;

namespace Bluelight.Engine.Tests.Animation;

public sealed class AnimatorTests : SceneTest
{
    readonly Animator animator;

    public AnimatorTests() : this(new SteppedBackend())
    {
    }

    /// <summary>
    /// The public constructor chains here so that one backend instance reaches both the base class
    /// and the Backend property, through which a test changes the frame length.
    /// </summary>
    AnimatorTests(SteppedBackend backend) : base(backend: backend)
    {
        Backend = backend;
        animator = new GameObject("Dancer").AddComponent<Animator>();
        animator.runtimeAnimatorController = Locomotion();
    }

    SteppedBackend Backend { get; }

    /// <summary>
    /// During a blend this still names the state being left; the one coming in is read through
    /// GetNextAnimatorStateInfo.
    /// </summary>
    string State(int layer = 0) => animator.GetCurrentAnimatorStateInfo(layer).name;

    /// <summary>
    /// Each row holds a description, a parameter, its value and the state expected. The rows
    /// expecting "Idle" check that a condition that does not hold leaves the state alone.
    /// </summary>
    public static TheoryData<string, string, float, string> Conditions() => new()
    {
        { "a trigger", JumpTrigger, 1f, "Jump" },
        { "a bool set", Armed, 1f, "Drawn" },
        { "a float above its threshold", Speed, 1f, "Walk" },
        { "a float not above it", Speed, 0.05f, "Idle" },
        { "an int equal to its value", Weapon, 2f, "Holster" },
        { "an int of another value", Weapon, 3f, "Idle" },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void TransitionsAreTakenWhenTheirConditionsHold(string what, string parameter, float value, string expected)
    {
        // Shows first that the default parameters do not lead out of Idle, so a later change must
        // come from the one set below.
        Host.StepSeconds(0.2);
        Assert.Equal("Idle", State());

        // Every row carries its value as a float, so it is converted to the parameter's kind here:
        // 2f becomes the int 2, 1f becomes true, and a trigger ignores it.
        switch (parameter)
        {
            case JumpTrigger: animator.SetTrigger(parameter); break;
            case Armed: animator.SetBool(parameter, value != 0f); break;
            case Weapon: animator.SetInteger(parameter, (int)value); break;
            default: animator.SetFloat(parameter, value); break;
        }
        // Long enough for a blend to end as well, which the last assertion relies on.
        Host.StepSeconds(0.3);

        Assert.True(State() == expected, $"{what}: plays {State()}, not {expected}");
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void ATransitionBlendsOverItsDurationThenTheNewStatePlaysAlone()
    {
        animator.SetFloat(Speed, 1f);
        Host.Step();

        Assert.True(animator.IsInTransition(0));
        Assert.Equal("Idle", State());
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        // The step above only began the blend. With frames of half its duration, the next step
        // brings it to 0.5 and the one after that to 1.
        var halfway = Blend / 2f;
        Backend.FrameSeconds = halfway;
        Host.Step();
        Assert.Equal(0.5f, animator.GetAnimatorTransitionInfo(0).normalizedTime, 0.01f);

        Host.Step();
        Assert.False(animator.IsInTransition(0));
        var walk = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(walk.IsName("Walk"));
        // Walk lasts 1 s, so its normalized time equals the seconds played. Two frames of Blend /
        // 2 add up to Blend, which shows that the new state plays from the start of the blend, not
        // from its end.
        Assert.Equal(Blend, walk.normalizedTime, 0.001f);
        Assert.True(walk.loop);
        Assert.Equal(1f, walk.length);
    }

    [Fact]
    public void AStateWithAnExitTimeLeavesWhenItHasPlayedThrough()
    {
        animator.SetTrigger(JumpTrigger);
        Host.Step();
        // One step is enough to make Jump the current state, unlike the walk, which is still
        // blending in after one.
        Assert.Equal("Jump", State());

        Host.StepSeconds(JumpSeconds - 0.1);
        Assert.Equal("Jump", State());
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.8f, 1f);

        // From 0.1 s before the end of the jump this goes to about 0.1 s past it, with no
        // parameter set: the exit time alone leads back.
        Host.StepSeconds(0.2);
        Assert.Equal("Idle", State());
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionThatUsesItAndOthersStaySet()
    {
        // Set twice on purpose: a trigger is a flag, not a count, so a single transition clears
        // it.
        animator.SetTrigger(JumpTrigger);
        animator.SetTrigger(JumpTrigger);
        animator.SetTrigger(Unused);
        Host.Step();

        Assert.Equal("Jump", State());
        Assert.False(animator.GetBool(JumpTrigger));
        Host.StepSeconds(JumpSeconds + 0.5);
        Assert.Equal("Idle", State());

        // Set before the jump ended and tested by nothing: still set, until reset.
        Assert.True(animator.GetBool(Unused));
        animator.ResetTrigger(Unused);
        Assert.False(animator.GetBool(Unused));
    }

    [Fact]
    public void PlayJumpsAndCrossFadeBlendsOnTheLayerAsked()
    {
        animator.Play("Run");
        Assert.Equal("Run", State());
        Assert.False(animator.IsInTransition(0));

        // The fade of 0.5 is still under way after 0.25 s and over after 0.55 s. Layer 0 stays in
        // Run throughout.
        animator.CrossFade("Aim", 0.5f, layer: 1);
        Host.StepSeconds(0.25);
        Assert.True(animator.IsInTransition(1));
        Assert.Equal("Empty", State(1));
        Host.StepSeconds(0.3);
        Assert.Equal("Aim", State(1));

        // Asked for twice, yet one error is expected: an unknown state is logged the first time
        // only, and the current state plays on.
        animator.Play("Nowhere");
        animator.Play("Nowhere");
        Assert.Equal("Run", State());
        Assert.Single(Logs.Errors, e => e.Contains("'Nowhere'"));
        ExpectErrors(1);
    }

    [Fact]
    public void LayersKeepTheirOwnStateAndWeight()
    {
        Assert.Equal(2, animator.layerCount);
        Assert.Equal(1, animator.GetLayerIndex("Arms"));
        Assert.Equal("Arms", animator.GetLayerName(1));
        Assert.Equal(0.25f, animator.GetLayerWeight(1));

        // A weight above 1 is clamped, so 3 reads back as 1.
        animator.SetLayerWeight(1, 3f);
        animator.Play("Aim", 1);

        Assert.Equal(1f, animator.GetLayerWeight(1));
        Assert.Equal("Idle", State(0));
        Assert.Equal("Aim", State(1));
        Assert.Equal(-1, animator.GetLayerIndex("Legs"));
        // A state belongs to its layer: Aim is found on layer 1 and not on layer 0.
        Assert.True(animator.HasState(1, "Aim"));
        Assert.False(animator.HasState(0, "Aim"));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("paused")]
    public void NothingPlaysWhileTheAnimatorIsDisabledOrTheGameIsPaused(string how)
    {
        Host.StepSeconds(0.5);
        var before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        // Would start the walk if the animator were running, so the test covers an untaken
        // transition as well as a frozen time.
        animator.SetFloat(Speed, 1f);

        if (how == "disabled")
            animator.enabled = false;
        else
            Time.timeScale = 0f;
        Host.StepSeconds(1.0);
        Host.StepFrames(10);

        // Compared without a tolerance, because not even one frame may have advanced it.
        Assert.Equal(before, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal("Idle", State());
        animator.enabled = true;
        Time.timeScale = 1f;
        // The speed set during the halt was kept, and it takes effect once play resumes.
        Host.StepSeconds(0.5);
        Assert.Equal("Walk", State());
    }

    [Fact]
    public void ADampedFloatEasesToItsTargetWithoutOvershooting()
    {
        var values = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            // The damped overload moves the value on each call by the time passed in, so no host
            // step is needed.
            animator.SetFloat(Speed, 10f, 0.3f, (float)Backend.FrameSeconds);
            values.Add(animator.GetFloat(Speed));
        }

        // After nine calls the value must be well on its way but not there yet, which rules out
        // both a jump to the target and a crawl.
        Assert.InRange(values[8], 3f, 9.5f);
        Assert.Equal(10f, values[^1], 0.05f);
        // Each value must lie between the one before it and 10, so a step back fails as much as an
        // overshoot.
        for (var i = 1; i < values.Count; i++)
            Assert.InRange(values[i], values[i - 1], 10f);
        animator.SetFloat(Speed, 2f);
        Assert.Equal(2f, animator.GetFloat(Speed));
    }

    [Fact]
    public void MistakesWithParametersAreLoggedOnceAndChangeNothing()
    {
        // The unknown name is used twice but logged once; with the wrong kind used on Speed, that
        // makes the two errors counted below.
        animator.SetFloat("Sped", 1f);
        animator.SetFloat("Sped", 2f);
        animator.SetInteger(Speed, 4);

        Assert.Equal(0f, animator.GetFloat(Speed));
        // Weapon starts at 1 in the controller, so this shows that the misdirected 4 did not land
        // there.
        Assert.Equal(1, animator.GetInteger(Weapon));
        Assert.Equal(2, Logs.Errors.Count());
        Assert.Contains(Logs.Errors, e => e.Contains("'Sped'"));
        Assert.Contains(Logs.Errors, e => e.Contains("'Speed' is a Float"));
        ExpectErrors(2);
    }
}
