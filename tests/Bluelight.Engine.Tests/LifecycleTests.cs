/*
 * Checks which callbacks a behaviour receives, in what order and how often, while objects are
 * created, toggled, reparented under inactive parents, destroyed or faulty. RecordingBehaviour
 * logs each callback in calls, and tests often clear that list after a first Host.Step so that
 * only later events are compared. Awake and OnEnable run at once when a component joins an active
 * object, Start and the update callbacks run in Host.Step, and destruction is carried out at the
 * end of a frame. ParentAndChild supplies the small tree used wherever the state of a parent
 * matters.
 */
using static Bluelight.Engine.Tests.Callbacks;

namespace Bluelight.Engine.Tests;

public sealed class LifecycleTests : SceneTest
{
    /// <summary>
    /// The three switches that can each stop a behaviour: its own enabled flag, its object's active
    /// flag, and the flag of an object above it.
    /// </summary>
    public enum SwitchOff
    {
        Behaviour,
        Object,
        Parent,
    }

    /// <summary>
    /// Both objects are live and active, so a behaviour added to either one wakes immediately.
    /// </summary>
    static (GameObject Parent, GameObject Child) ParentAndChild()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        return (parent, child);
    }

    [Fact]
    public void CallbacksRunInLifecycleOrder()
    {
        var go = new GameObject("Subject");
        var recorder = go.AddComponent<RecordingBehaviour>();
        Assert.Equal([Awake, OnEnable], recorder.calls);

        Host.Step();
        Assert.Equal([Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate], recorder.calls);

        recorder.calls.Clear();
        EngineObject.Destroy(go);
        Host.Step();
        // Destroy was called between frames, so the object still lives through the next frame's
        // Update and LateUpdate before it is torn down.
        Assert.Equal([Update, LateUpdate, OnDisable, OnDestroy], recorder.FrameCalls);

        Host.StepFrames(3);
        // Three more frames must add nothing after OnDestroy.
        Assert.Equal(OnDestroy, recorder.calls[^1]);
    }

    [Fact]
    public void ObjectsBuiltWithASceneWakeOnlyOnceTheWholeSceneExists()
    {
        SiblingFinder? first = null;
        RecordingBehaviour? second = null;
        // Starts at -1 so that the 0 expected below can only come from the builder having run and
        // counted.
        var callsDuringBuild = -1;
        // As an iterator, the body runs only when the scene load enumerates it. It yields no
        // values, so the build finishes in one go.
        IEnumerable<float> Build()
        {
            first = new GameObject("First").AddComponent<SiblingFinder>();
            second = new GameObject(SiblingFinder.SiblingName).AddComponent<RecordingBehaviour>();
            callsDuringBuild = second.calls.Count;
            yield break;
        }
        const string Town = "Town";
        Runtime.Scenes.Register(Town, () => new DelegateSceneBuilder(_ => Build()));

        SceneManager.LoadScene(Town);
        Host.Step();

        Assert.Equal(0, callsDuringBuild);
        Assert.NotNull(second);
        // First is created before its sibling, so it can have found the second only if its lookup
        // waited until both existed.
        Assert.Same(second, first?.found);
        Assert.Equal([Awake, OnEnable], second.calls);
        Host.Step();
        // Loading wakes the scene's behaviours but does not start them; Start comes a frame later,
        // at index 2 behind Awake and OnEnable.
        Assert.Equal(Start, second.calls[2]);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateHoweverOftenTheBehaviourIsToggled()
    {
        var recorder = new GameObject("Toggled").AddComponent<RecordingBehaviour>();
        recorder.enabled = false;
        recorder.enabled = true;
        recorder.enabled = false;
        // The behaviour is disabled when the frame runs, so Start must stay outstanding rather
        // than run or be lost.
        Host.Step();
        Assert.Equal(0, recorder.CountOf(Start));

        recorder.enabled = true;
        Host.Step();
        recorder.enabled = false;
        recorder.enabled = true;
        recorder.gameObject.SetActive(false);
        recorder.gameObject.SetActive(true);
        Host.StepFrames(3);

        Assert.Equal(1, recorder.CountOf(Start));
        Assert.Equal(1, recorder.CountOf(Awake));
        // One OnEnable from AddComponent, three from setting enabled back to true, and one from
        // reactivating the object.
        Assert.Equal(5, recorder.CountOf(OnEnable));
        var start = recorder.calls.IndexOf(Start);
        // IndexOf gives -1 for a missing call, so these comparisons also fail if FixedUpdate or
        // Update never ran.
        Assert.True(start < recorder.calls.IndexOf(FixedUpdate));
        Assert.True(start < recorder.calls.IndexOf(Update));
    }

    [Theory]
    [InlineData(SwitchOff.Behaviour)]
    [InlineData(SwitchOff.Object)]
    [InlineData(SwitchOff.Parent)]
    public void ASwitchedOffBehaviourGetsNoFrames(SwitchOff how)
    {
        var (parent, child) = ParentAndChild();
        var recorder = child.AddComponent<RecordingBehaviour>();
        Host.Step();
        recorder.calls.Clear();

        switch (how)
        {
            case SwitchOff.Behaviour:
                recorder.enabled = false;
                break;
            case SwitchOff.Object:
                child.SetActive(false);
                break;
            case SwitchOff.Parent:
                parent.SetActive(false);
                break;
        }
        Host.StepFrames(5);

        // An exact match: one OnDisable whichever switch was used, and no frame callback in five
        // frames.
        Assert.Equal([OnDisable], recorder.calls);
    }

    [Fact]
    public void SwitchingOnWhatIsAlreadyOnRunsNothing()
    {
        var (parent, child) = ParentAndChild();
        var recorder = child.AddComponent<RecordingBehaviour>();
        Host.Step();
        recorder.calls.Clear();

        parent.SetActive(true);
        child.SetActive(true);
        recorder.enabled = true;

        Assert.Empty(recorder.calls);
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildrenUntilItComesBack()
    {
        var (parent, child) = ParentAndChild();
        var grandchild = new GameObject("Grandchild");
        grandchild.transform.SetParent(child.transform);
        var sleeper = new GameObject("Sleeper");
        sleeper.transform.SetParent(parent.transform);
        // Switched off before its recorder is added, so that the recorder never wakes.
        sleeper.SetActive(false);
        var childRecorder = child.AddComponent<RecordingBehaviour>();
        var grandchildRecorder = grandchild.AddComponent<RecordingBehaviour>();
        var sleeperRecorder = sleeper.AddComponent<RecordingBehaviour>();
        Host.Step();

        parent.SetActive(false);
        // A parent's state changes only activeInHierarchy below it; each child keeps its own
        // activeSelf, which decides whether it comes back with the parent.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.False(grandchild.activeInHierarchy);
        Assert.Equal(OnDisable, childRecorder.calls[^1]);
        Assert.Equal(OnDisable, grandchildRecorder.calls[^1]);

        parent.SetActive(true);
        Host.Step();
        Assert.True(grandchild.activeInHierarchy);
        // OnEnable directly follows the last OnDisable, so no frame callback slipped in while the
        // tree was off.
        Assert.Equal(OnEnable, grandchildRecorder.calls[grandchildRecorder.calls.LastIndexOf(OnDisable) + 1]);
        Assert.Equal(1, grandchildRecorder.CountOf(Awake));
        Assert.Equal(1, grandchildRecorder.CountOf(Start));
        // One Update in the first step and one after the parent returned.
        Assert.Equal(2, childRecorder.CountOf(Update));
        // The sleeper's own flag is still off, so the returning parent does not wake it.
        Assert.False(sleeper.activeInHierarchy);
        Assert.Empty(sleeperRecorder.calls);
    }

    // Traffic parks and places cars and sirens blink lights every few frames: that must cost no garbage.
    [Fact]
    public void SwitchingATreeOffAndOnAgainAllocatesNothingOnceWarm()
    {
        var (parent, child) = ParentAndChild();
        parent.AddComponent<Countdown>();
        child.AddComponent<Countdown>();
        child.AddComponent<FixedStepProbe>();
        Host.Step();
        void Toggle()
        {
            parent.SetActive(false);
            parent.SetActive(true);
        }
        // A first round outside the measurement takes the one-time costs, such as JIT compilation,
        // so that the ten counted rounds show only the steady state.
        Toggle();

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Toggle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(child.GetComponent<Countdown>()!.isActiveAndEnabled);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndRunsOnDisableAndOnDestroyOnce()
    {
        var (parent, child) = ParentAndChild();
        var parentRecorder = parent.AddComponent<RecordingBehaviour>();
        var childRecorder = child.AddComponent<RecordingBehaviour>();
        Host.Step();

        EngineObject.Destroy(parent);
        // Requested twice in the same frame and once more after the object is gone, yet OnDestroy
        // must run once.
        EngineObject.Destroy(parent);
        Assert.True(parent.IsAlive);
        Assert.True(child.Exists());

        Host.Step();
        EngineObject.Destroy(parent);
        Host.StepFrames(2);

        foreach (var recorder in new[] { parentRecorder, childRecorder })
        {
            Assert.Equal([OnDisable, OnDestroy], recorder.calls.TakeLast(2));
            Assert.Equal(1, recorder.CountOf(OnDestroy));
            Assert.False(recorder.Exists());
        }
        Assert.False(parent.IsAlive);
        Assert.False(parent.Exists());
        // Only the parent was passed to Destroy; the child goes with it.
        Assert.False(child.Exists());
        Assert.Null(GameObject.Find("Child"));
        // Exists accepts a null reference and answers false, where reading IsAlive on null would
        // throw.
        Assert.False(((GameObject?)null).Exists());
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var go = new GameObject("Holder");
        var recorder = go.AddComponent<RecordingBehaviour>();
        Host.Step();

        EngineObject.Destroy(recorder);
        Host.Step();

        Assert.False(recorder.Exists());
        Assert.Equal([OnDisable, OnDestroy], recorder.calls.TakeLast(2));
        Assert.True(go.Exists());
        Assert.Null(go.GetComponent<RecordingBehaviour>());
    }

    [Fact]
    public void DestroyWithADelayWaitsThatLongInGameTime()
    {
        var go = new GameObject("Fuse");

        EngineObject.Destroy(go, 0.5f);
        // Stops at 0.45 seconds, short of the 0.5 delay; the next step reaches 0.55.
        Host.StepSeconds(0.45);
        Assert.True(go.Exists());
        Host.StepSeconds(0.1);

        Assert.False(go.Exists());
    }

    [Theory]
    [InlineData(Awake)]
    [InlineData(Start)]
    [InlineData(FixedUpdate)]
    [InlineData(Update)]
    [InlineData(LateUpdate)]
    public void AnExceptionInACallbackIsLoggedAndCountedAndTheFrameGoesOn(string callback)
    {
        var before = new GameObject("Before").AddComponent<RecordingBehaviour>();
        var faultyObject = new GameObject("Faulty");
        // AddComponent on an active object would run Awake before failIn could be set, so the
        // object is inactive until it has been configured.
        faultyObject.SetActive(false);
        faultyObject.AddComponent<FaultyBehaviour>().failIn = callback;
        faultyObject.SetActive(true);
        // Healthy behaviours are created on both sides of the faulty one, so a frame cut short by
        // the exception would show up in one of them.
        var after = new GameObject("After").AddComponent<RecordingBehaviour>();

        Host.StepFrames(3);

        // The faulty behaviour throws each time the callback runs, as often as its healthy
        // neighbour receives it: once for Awake or Start, three times for Update.
        ExpectErrors(before.CountOf(callback));
        Assert.Contains(Logs.Errors, e => e.Contains($"FaultyBehaviour.{callback}") && e.Contains(nameof(InvalidOperationException)));
        Assert.Equal(3, before.CountOf(Update));
        Assert.Equal(3, after.CountOf(LateUpdate));
    }
}
