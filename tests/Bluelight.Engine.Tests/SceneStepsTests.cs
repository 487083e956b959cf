/*
 * Checks the test harness itself: queued steps, waits with a limit, clicks, and the count of game
 * errors at the end of a test. The tests create a SceneTest by hand instead of inheriting from it,
 * because its failures and its Dispose are what they examine. Steps only queue until Run, which
 * carries them out in order and puts the step's number and name in front of a failure.
 */
using Xunit.Sdk;

namespace Bluelight.Engine.Tests;

public sealed class SceneStepsTests
{
    [Fact]
    public void StepsRunInTheOrderTheyWereQueuedAndOnlyWhenRun()
    {
        using var scene = new SceneTest();
        var countdown = new GameObject("Timer").AddComponent<Countdown>();
        var seen = new List<string>();

        var steps = scene.Steps()
            .Do("note the start", () => seen.Add($"start {scene.Host.Frames}"))
            .Seconds(1)
            .Check("a second went", () => Assert.Equal(9, countdown.ShownSeconds))
            .Until("the timer shows 5", () => countdown.ShownSeconds == 5)
            .Do("note the end", () => seen.Add($"end {scene.Host.Frames}"));
        // Nothing has run yet, and the later "start 0" shows that queuing took no frames.
        Assert.Empty(seen);
        steps.Run();

        Assert.Equal(["start 0", "end 150"], seen);
    }

    [Fact]
    public void AWaitThatRunsOutSaysWhatItWaitedForAndHowLong()
    {
        using var scene = new SceneTest();

        var failure = Assert.Throws<XunitException>(() => scene.Steps()
            .Frames(2)
            .Until("the door to open", () => false, maxFrames: 12)
            .Frames(100)
            .Run());

        Assert.Equal("Step 2 of 3 (until the door to open): Waited 12 frames for the door to open; it did not happen", failure.Message);
        // 2 frames from the first step and 12 from the wait; the failure stops the run before the
        // last 100.
        Assert.Equal(14, scene.Host.Frames);
    }

    [Fact]
    public void AWaitGivenInSecondsCountsTheHostsOwnFrames()
    {
        using var scene = new SceneTest(backend: new SteppedBackend { FrameSeconds = 0.1 });

        // At 0.1 seconds a frame, 2 seconds become 20 frames.
        var failure = Assert.Throws<XunitException>(() => scene.StepUntil("the bus", () => false, scene.FramesFor(2)));

        Assert.Equal("Waited 20 frames for the bus; it did not happen", failure.Message);
        Assert.Equal(2.0, Time.time, 6);
    }

    [Fact]
    public void AClickPressesTheNamedButtonOnce()
    {
        using var scene = new SceneTest();
        var canvas = UI.UiFactory.CreateCanvas("Canvas");
        var presses = 0;
        UI.UiFactory.CreateButton(canvas.transform, "Go", "Go", Color.Gray, Color.White, 20f, () => presses++).rectTransform.Stretch();

        scene.Click("Go");

        Assert.Equal(1, presses);
        // The canvas is no button, so the type check in Click fails.
        Assert.Throws<IsTypeException>(() => scene.Click("Canvas"));
    }

    [Fact]
    public void AFailedCheckNamesItsStepAndKeepsItsOwnMessage()
    {
        using var scene = new SceneTest();

        // Assert.Throws wants the exact type, so the EqualException must arrive wrapped, with the
        // original kept as InnerException.
        var failure = Assert.Throws<XunitException>(() => scene.Steps()
            .Check("the sky is green", () => Assert.Equal("green", "blue"))
            .Run());

        Assert.StartsWith("Step 1 of 1 (check the sky is green): Assert.Equal() Failure", failure.Message);
        Assert.IsType<EqualException>(failure.InnerException);
    }

    [Fact]
    public void AnErrorInTheGameFailsTheTestWhenItEndsUnlessTheTestExpectedIt()
    {
        // Declared without using, because Dispose is the call expected to throw. The behaviour
        // fails once per Update, so 2 frames make 2 errors.
        var scene = new SceneTest();
        new GameObject("Broken").AddComponent<FaultyBehaviour>();
        scene.StepFrames(2);

        var failure = Assert.Throws<XunitException>(scene.Dispose);
        Assert.StartsWith("2 errors in the game where 0 were expected; the last: Exception in FaultyBehaviour.Update on 'Broken'", failure.Message);

        using var expecting = new SceneTest();
        new GameObject("Broken").AddComponent<FaultyBehaviour>();
        expecting.StepFrames(2);
        // Has to come before the using disposes the scene, where the count is compared.
        expecting.ExpectErrors(2);
    }

    [Fact]
    public void AFixturesTeardownRunsWhileTheGameStillRunsAndAfterItHasShutDown()
    {
        var fixture = new TeardownProbe();
        fixture.Dispose();

        Assert.Equal(["own teardown: running", "host gone: shut down"], fixture.Seen);
    }

    sealed class TeardownProbe : SceneTest
    {
        public List<string> Seen { get; } = [];

        protected override void OnDispose() => Seen.Add($"own teardown: {State}");

        protected override void OnHostGone() => Seen.Add($"host gone: {State}");

        /// <summary>
        /// Worked out at each call, so the two hooks record the state of their own moment.
        /// </summary>
        string State => Runtime.MainThread.isClosed ? "shut down" : "running";
    }
}
