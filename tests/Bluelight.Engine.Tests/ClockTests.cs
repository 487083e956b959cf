/*
 * Checks how frames of a chosen length turn into game time, real time and fixed steps. Each test
 * sets the frame length on its backend or the time scale, steps the host, and reads the clocks or
 * a probe component that counts fixed steps.
 */
namespace Bluelight.Engine.Tests;

public sealed class ClockTests : SceneTest
{
    const double NormalFrame = HeadlessBackend.FrameSeconds;
    const float Cap = Clock.MaximumDeltaTime;

    readonly SteppedBackend backend;

    public ClockTests() : this(new SteppedBackend())
    {
    }

    /// <summary>
    /// Takes the backend as a parameter so that one instance reaches both the base class and the
    /// field through which tests change the frame length.
    /// </summary>
    ClockTests(SteppedBackend backend) : base(backend: backend) => this.backend = backend;

    [Theory]
    [InlineData(2.0, Cap)]
    [InlineData(60.0, Cap)]
    [InlineData(0.25, 0.25f)]
    public void ASlowFrameAdvancesGameTimeByAtMostAThirdOfASecond(double frameSeconds, float expectedDelta)
    {
        var countdown = new GameObject("Timer").AddComponent<Countdown>();
        backend.FrameSeconds = frameSeconds;
        var shown = countdown.ShownSeconds;
        var frames = 0;

        while (countdown.remaining > 0f)
        {
            Host.Step();
            frames++;
            Assert.Equal(expectedDelta, Time.deltaTime, 1e-6f);
            // With the delta capped, the countdown on show never skips a number, even when a frame
            // took 60 s.
            Assert.InRange(shown - countdown.ShownSeconds, 0, 1);
            shown = countdown.ShownSeconds;
        }

        Assert.Equal(frames * (double)expectedDelta, Time.timeAsDouble, 1e-4);
        // Real time has no cap: a frame of 60 s adds all 60.
        Assert.Equal(frames * frameSeconds, Runtime.Clock.realtimeSinceStartup, 1e-6);
    }

    [Fact]
    public void TimeScaleZeroStopsGameTimeWhileRealTimeGoesOn()
    {
        var probe = new GameObject("Physics").AddComponent<FixedStepProbe>();
        Host.Step();
        var gameTime = Time.timeAsDouble;
        var steps = probe.steps;
        var unscaled = Time.unscaledTime;
        var frame = Time.frameCount;

        Time.timeScale = 0f;
        Host.StepFrames(30);

        Assert.Equal(gameTime, Time.timeAsDouble);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(steps, probe.steps);
        Assert.Equal(unscaled + 1f, Time.unscaledTime, 1e-4f);
        Assert.Equal((float)NormalFrame, Time.unscaledDeltaTime, 1e-6f);
        Assert.Equal(frame + 30, Time.frameCount);
    }

    /// <summary>
    /// Steps are frames / 30 × scale / 0.02: three frames make 0.1 s and so 5 steps, or 10 at scale
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 5)]
    [InlineData(1f, 30, 50)]
    [InlineData(0.5f, 6, 5)]
    [InlineData(2f, 3, 10)]
    [InlineData(0f, 30, 0)]
    public void FixedUpdateRunsOnTwentyMillisecondSteps(float timeScale, int frames, int expectedSteps)
    {
        var probe = new GameObject("Physics").AddComponent<FixedStepProbe>();
        Time.timeScale = timeScale;

        Host.StepFrames(frames);

        Assert.Equal(expectedSteps, probe.steps);
        if (expectedSteps > 0)
            Assert.Equal(Clock.FixedStep, probe.deltaInStep);
    }

    [Fact]
    public void ASlowFrameRunsAtMostEightStepsAndDoesNotCatchUpLater()
    {
        var probe = new GameObject("Physics").AddComponent<FixedStepProbe>();
        Host.Step();

        backend.FrameSeconds = 2.0;
        probe.steps = 0;
        Host.Step();
        // Even capped to a third of a second, the frame has room for 16 steps, so the limit on
        // steps is what stops it.
        Assert.Equal(Clock.MaxFixedStepsPerFrame, probe.steps);

        backend.FrameSeconds = NormalFrame;
        probe.mostInOneFrame = 0;
        Host.StepFrames(10);
        // A normal frame holds 1.67 steps, so one or two run; more would mean that time left from
        // the slow frame was being made up.
        Assert.InRange(probe.mostInOneFrame, 1, 2);
    }
}
