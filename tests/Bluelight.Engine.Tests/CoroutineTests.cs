/*
 * Checks when coroutines resume, in what order, and what ends them. The routines add to a shared
 * list of steps as they run; a test starts them on the owner, steps frames or seconds, and
 * compares the list or its length. Starting a routine already runs it to its first yield, so
 * entries can be there before any frame is stepped.
 */
using System.Collections;

namespace Bluelight.Engine.Tests;

public sealed class CoroutineTests : SceneTest
{
    public enum Stop
    {
        StopCoroutine,
        StopAllCoroutines,
        Deactivate,
        Destroy,
    }

    readonly RoutineOwner owner;
    readonly List<string> steps = [];

    public CoroutineTests() => owner = new GameObject("Owner").AddComponent<RoutineOwner>();

    /// <summary>
    /// Ticks once when started and once for each frame it is resumed in, so the number of ticks
    /// tells how long it lived.
    /// </summary>
    IEnumerator Forever()
    {
        while (true)
        {
            steps.Add("tick");
            yield return null;
        }
    }

    IEnumerator After(object wait, string name)
    {
        yield return wait;
        steps.Add(name);
    }

    /// <summary>
    /// Returns object only so that the call can stand in a yield return. The routines that use it
    /// need a yield to be iterators, and so throw when they are run, not when they are created.
    /// </summary>
    static object Fail(string message) => throw new InvalidOperationException(message);

    [Fact]
    public void ARoutineRunsToItsFirstYieldAtOnceThenOnceAFrame()
    {
        IEnumerator Routine()
        {
            for (var i = 0; i < 3; i++)
            {
                steps.Add($"frame {Time.frameCount}");
                yield return null;
            }
        }
        Host.Step();

        var routine = owner.StartCoroutine(Routine());
        Assert.Equal(["frame 1"], steps);
        // The third frame adds no entry: it lets the loop run out, which is what sets isDone.
        Host.StepFrames(3);

        Assert.Equal(["frame 1", "frame 2", "frame 3"], steps);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void WaitForSecondsCountsGameTime()
    {
        owner.StartCoroutine(After(new WaitForSeconds(0.5f), "done"));

        // The two steps stop at 0.45 s and 0.55 s, on either side of the wait and over a frame
        // away from it.
        Host.StepSeconds(0.45);
        Assert.Empty(steps);
        Host.StepSeconds(0.1);

        Assert.Equal(["done"], steps);
    }

    [Fact]
    public void AtTimeScaleZeroOnlyRealTimeWaitsEnd()
    {
        owner.StartCoroutine(After(new WaitForSeconds(0.5f), "game"));
        owner.StartCoroutine(After(new WaitForSecondsRealtime(0.5f), "real"));

        Time.timeScale = 0f;
        // Thirty frames are one second of real time, twice the wait, but no game time at all. The
        // game wait therefore still needs its full 0.5 s afterwards.
        Host.StepFrames(30);
        Assert.Equal(["real"], steps);

        Time.timeScale = 1f;
        Host.StepSeconds(0.6);
        Assert.Equal(["real", "game"], steps);
    }

    [Fact]
    public void WaitUntilResumesOnceTheConditionHolds()
    {
        var open = false;
        owner.StartCoroutine(After(new WaitUntil(() => open), "through"));

        Host.StepFrames(5);
        Assert.Empty(steps);
        open = true;
        Host.Step();

        Assert.Equal(["through"], steps);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirCaller()
    {
        IEnumerator Inner(string name)
        {
            steps.Add(name + " 1");
            yield return null;
            steps.Add(name + " 2");
        }
        IEnumerator Outer()
        {
            steps.Add("outer start");
            // A bare enumerator and a routine started on the owner must both hold the outer one
            // until they finish.
            yield return Inner("nested");
            steps.Add("outer middle");
            yield return owner.StartCoroutine(Inner("started"));
            steps.Add("outer end");
        }

        var outer = owner.StartCoroutine(Outer());
        // Each inner routine waits one frame, so two frames are the least this can take. The test
        // checks the order, not the frame each entry falls in.
        Host.StepFrames(4);

        Assert.Equal(["outer start", "nested 1", "nested 2", "outer middle", "started 1", "started 2", "outer end"], steps);
        Assert.True(outer.isDone);
    }

    [Theory]
    [InlineData(Stop.StopCoroutine, 3)]
    [InlineData(Stop.StopAllCoroutines, 3)]
    [InlineData(Stop.Deactivate, 3)]
    [InlineData(Stop.Destroy, 4)] // destruction waits for the end of the frame
    public void AStoppedRoutineNeverResumes(Stop how, int expectedTicks)
    {
        var routine = owner.StartCoroutine(Forever());
        // The start gives one tick and these frames one each, so three are there before the stop.
        Host.StepFrames(2);

        switch (how)
        {
            case Stop.StopCoroutine:
                owner.StopCoroutine(routine);
                break;
            case Stop.StopAllCoroutines:
                owner.StopAllCoroutines();
                break;
            case Stop.Deactivate:
                owner.gameObject.SetActive(false);
                break;
            case Stop.Destroy:
                EngineObject.Destroy(owner.gameObject);
                break;
        }
        Host.StepFrames(2);
        // Activating the object again must not bring the routine back, which is the point of the
        // Deactivate case.
        owner.gameObject.SetActive(true);
        Host.StepFrames(2);

        Assert.Equal(expectedTicks, steps.Count);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void AnExceptionStopsOnlyTheRoutineThatThrew()
    {
        IEnumerator FailsLater()
        {
            yield return null;
            yield return Fail("routine broke");
        }
        IEnumerator FailsAtOnce()
        {
            yield return Fail("routine broke at once");
        }

        var later = owner.StartCoroutine(FailsLater());
        var atOnce = owner.StartCoroutine(FailsAtOnce());
        owner.StartCoroutine(Forever());
        Host.StepFrames(3);

        Assert.True(later.isDone);
        Assert.True(atOnce.isDone);
        ExpectErrors(2);
        // Each failure is logged once, with the owner's type and the exception's type in the text.
        Assert.Equal(2, Logs.Errors.Count(e => e.Contains(nameof(RoutineOwner)) && e.Contains(nameof(InvalidOperationException))));
        // One tick at the start and one in each of three frames: the failures cost the healthy
        // routine nothing.
        Assert.Equal(4, steps.Count);
    }
}
