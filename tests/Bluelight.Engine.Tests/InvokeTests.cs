/*
 * Checks calls scheduled by method name with Invoke and InvokeRepeating: when they fire, how they
 * are cancelled, and what destruction, deactivation, stopped time or an exception does to them.
 * xUnit builds the class anew for each case, so the constructor gives every test its own
 * DelayedCalls behaviour with nothing pending. A test schedules on it, moves game time on through
 * Host, and reads rings (the times at which Ring fired), ticks (a count) and IsInvoking.
 */
namespace Bluelight.Engine.Tests;

public sealed class InvokeTests : SceneTest
{
    const string Ring = DelayedCalls.RingName;
    const string Tick = nameof(DelayedCalls.Tick);

    readonly DelayedCalls calls;

    public InvokeTests() => calls = new GameObject("Calls").AddComponent<DelayedCalls>();

    [Fact]
    public void AnInvokeFiresOnceAfterItsDelayInGameTime()
    {
        calls.Invoke(Ring, 0.5f);

        Host.StepSeconds(0.45);
        Assert.Empty(calls.rings);
        Host.StepSeconds(0.1);
        // The steps reach 0.45, 0.55 and 1.55 seconds: before the call is due, just after it, and
        // long enough to expose a second firing.
        Host.StepSeconds(1.0);

        var firedAt = Assert.Single(calls.rings);
        // A call fires in the first frame at or after its due time, so it may be up to one frame
        // late; 1e-6 absorbs rounding.
        Assert.InRange(firedAt, 0.5, 0.5 + HeadlessBackend.FrameSeconds + 1e-6);
        Assert.False(calls.IsInvoking(Ring));
    }

    [Fact]
    public void CancelInvokeCancelsEveryPendingCallOfThatNameOnly()
    {
        calls.Invoke(Ring, 0.2f);
        calls.Invoke(Ring, 0.4f);
        calls.Invoke(Tick, 0.3f);
        Assert.True(calls.IsInvoking(Ring));

        calls.CancelInvoke(Ring);
        Assert.False(calls.IsInvoking(Ring));
        Assert.True(calls.IsInvoking(Tick));
        Host.StepSeconds(1.0);

        Assert.Empty(calls.rings);
        Assert.Equal(1, calls.ticks);
        Assert.False(calls.IsInvoking());
    }

    [Fact]
    public void InvokeRepeatingFiresAtItsRateUntilCancelled()
    {
        calls.InvokeRepeating(Tick, 0.1f, 0.25f);

        Host.StepSeconds(1.05);
        // Ticks fall due at 0.1, 0.35, 0.6 and 0.85 seconds; the fifth, at 1.1, lies beyond the
        // 1.05 stepped.
        Assert.Equal(4, calls.ticks);
        Assert.True(calls.IsInvoking(Tick));

        calls.CancelInvoke(Tick);
        Host.StepSeconds(1.0);
        Assert.Equal(4, calls.ticks);
    }

    [Fact]
    public void ARepeatingCallCanCancelItselfFromInside()
    {
        // Tick cancels its own repetition on the second call; left alone it would go on firing
        // through the whole second.
        calls.stopTickingAfter = 2;
        calls.InvokeRepeating(Tick, 0f, 0.1f);

        Host.StepSeconds(1.0);

        Assert.Equal(2, calls.ticks);
        Assert.False(calls.IsInvoking(Tick));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADestroyedBehavioursPendingCallsAreDropped(bool destroyWholeObject)
    {
        calls.Invoke(Ring, 0.2f);
        calls.InvokeRepeating(Tick, 0.1f, 0.1f);

        EngineObject.Destroy(destroyWholeObject ? calls.gameObject : calls);
        Host.StepSeconds(1.0);

        Assert.Empty(calls.rings);
        Assert.Equal(0, calls.ticks);
        Assert.False(calls.IsInvoking());
        ExpectErrors(0);
    }

    [Fact]
    public void AnInactiveObjectsPendingCallsStillFire()
    {
        calls.Invoke(Ring, 0.2f);

        // Unlike destruction, deactivating the object after scheduling leaves the call pending.
        calls.gameObject.SetActive(false);
        Host.StepSeconds(0.5);

        Assert.Single(calls.rings);
    }

    [Fact]
    public void CallsWaitWhileTimeStandsStill()
    {
        Time.timeScale = 0f;
        calls.Invoke(Ring, 0.1f);

        // Frames go by but game time does not, so the 0.1 second delay makes no progress until
        // timeScale is restored.
        Host.StepFrames(30);
        Assert.Empty(calls.rings);
        Time.timeScale = 1f;
        Host.StepSeconds(0.15);

        Assert.Single(calls.rings);
    }

    [Fact]
    public void AnUnknownMethodIsAnErrorAndNothingIsScheduled()
    {
        calls.Invoke("Detonate", 0.1f);

        // The error is logged by Invoke itself, as no frame has run yet.
        Assert.Contains(Logs.Errors, e => e.Contains("DelayedCalls.Detonate"));
        ExpectErrors(1);
        Assert.False(calls.IsInvoking());
    }

    [Fact]
    public void ACallbackLeftToTheEngineCanStillBeInvokedByName()
    {
        calls.Invoke(Callbacks.Start, 0.1f);

        Host.StepSeconds(0.2);

        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void AnExceptionInADelayedCallIsLoggedAndCounted()
    {
        calls.Invoke(nameof(DelayedCalls.Explode), 0.1f);
        // Due at the same moment as Explode and scheduled after it, so its ring proves that the
        // exception did not stop the remaining calls.
        calls.Invoke(Ring, 0.1f);

        Host.StepSeconds(0.2);

        ExpectErrors(1);
        Assert.Contains(Logs.Errors, e => e.Contains("DelayedCalls.Explode") && e.Contains(nameof(InvalidOperationException)));
        Assert.Single(calls.rings);
    }
}
