using Bluelight.Engine.Animation;

namespace Bluelight.Engine.Tests.Animation;

public sealed class AnimationEventTests : SceneTest
{
    const float EventSpacing = 1f;

    readonly SteppedBackend backend;
    readonly Animator animator;
    readonly EventCounter counter;
    readonly EventCounter second;

    public AnimationEventTests() : this(new SteppedBackend())
    {
    }

    AnimationEventTests(SteppedBackend backend) : base(backend: backend)
    {
        this.backend = backend;
        var dancer = new GameObject("Dancer");
        counter = dancer.AddComponent<EventCounter>();
        animator = dancer.AddComponent<Animator>();
        second = dancer.AddComponent<EventCounter>();
        animator.runtimeAnimatorController = Controllers.WithEvents(EventSpacing);
    }

    // Small frames, and frames so long that one spans a loop's end and its next event.
    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(0.3)]
    public void EventsFireOncePerLoopAsTimePassesThemEvenAcrossTheWrap(double frameSeconds)
    {
        backend.FrameSeconds = frameSeconds;

        // 2.55 s: loops start at 0, 1 and 2 (foot down at each and at half past); 0.9 and 1.9 passed.
        Host.StepUntil(() => Runtime.Clock.time >= 2.55 * EventSpacing, 1000);

        Assert.Equal(6, counter.footDowns);
        Assert.Equal(2, counter.lateSteps);
        // Every behaviour of the object with the method hears it.
        Assert.Equal(counter.footDowns, second.footDowns);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void AStateThatPlaysOnceFiresItsEventsOnceAndHolds()
    {
        animator.Play("Once");

        Host.StepSeconds(3.0 * EventSpacing);

        Assert.Equal(1, counter.lateSteps);
        Assert.Equal(0, counter.footDowns);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 2f);
    }

    [Fact]
    public void PlayingAStateAgainFiresItsEventsAgain()
    {
        Host.StepSeconds(0.6 * EventSpacing);
        Assert.Equal(2, counter.footDowns);

        animator.Play("Steps");
        Host.Step();

        Assert.Equal(3, counter.footDowns);
    }

    [Fact]
    public void AnEventNobodyReceivesOrOneThatThrowsIsLoggedAndPlayGoesOn()
    {
        var controller = new AnimatorController("Broken");
        controller.AddLayer("Base").AddState("Fumble", EventSpacing)
            .AddEvent(0.2f, "OnNobodyListens")
            .AddEvent(0.4f, EventCounter.Faulty)
            .AddEvent(0.6f, EventCounter.LateStep);
        animator.runtimeAnimatorController = controller;

        Host.StepSeconds(2.0 * EventSpacing);

        Assert.Single(Logs.Errors, e => e.Contains("OnNobodyListens"));
        // The event nobody receives, then two loops in which both counters throw.
        ExpectErrors(5);
        Assert.Contains(Logs.Errors, e => e.Contains("EventCounter.OnFaulty"));
        Assert.Equal(2, counter.lateSteps);
    }
}
