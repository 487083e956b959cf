/*
 * Checks how scenes are loaded, replaced, added, unloaded and reloaded while a game runs. A test
 * registers a builder under a scene name, asks SceneManager for a change and then steps the host,
 * because the request takes effect only as a frame runs. The builders place objects carrying a
 * RecordingBehaviour, whose list of callbacks shows what woke, ran or was torn down. Tests of
 * stepped loading use builders that yield several progress values, so that the build is spread
 * over frames.
 */
using static Bluelight.Engine.Tests.Callbacks;

namespace Bluelight.Engine.Tests;

public sealed class SceneTests : SceneTest
{
    const string Downtown = "Downtown";
    const string Harbour = "Harbour";

    /// <summary>
    /// The factory hands out the same builder on every load, so its Builds count adds up over
    /// reloads.
    /// </summary>
    DelegateSceneBuilder Register(string name)
    {
        var builder = new DelegateSceneBuilder(_ => PlaceRoot(name));
        Runtime.Scenes.Register(name, () => builder);
        return builder;
    }

    /// <summary>
    /// As an iterator it places the root only when the sequence is enumerated, not when Build is
    /// called. It yields no progress, so the whole scene is a single piece.
    /// </summary>
    static IEnumerable<float> PlaceRoot(string scene)
    {
        new GameObject(scene + "Root").AddComponent<RecordingBehaviour>();
        yield break;
    }

    /// <summary>
    /// Finds by name at the moment of the call, so after a reload it returns the new root; keep the
    /// old reference beforehand to compare the two.
    /// </summary>
    static RecordingBehaviour RootOf(string scene) => GameObject.Find(scene + "Root")!.GetComponent<RecordingBehaviour>()!;

    void Load(string name, bool additive = false)
    {
        if (additive)
            SceneManager.LoadSceneAdditive(name);
        else
            SceneManager.LoadScene(name);
        // The load is only a request until a frame runs, and one frame is enough for a scene built
        // in a single piece.
        Host.Step();
    }

    [Fact]
    public void LoadSceneReplacesWhatWasLoadedAtTheEndOfTheFrame()
    {
        Register(Downtown);
        Register(Harbour);
        // Belongs to no registered scene, yet a replacing load must clear it away too.
        var loose = new GameObject("Loose");
        Load(Downtown);
        var downtown = RootOf(Downtown);
        Assert.False(loose.Exists());

        SceneManager.LoadScene(Harbour);
        // Nothing has changed yet: the request waits for the step below.
        Assert.Equal(Downtown, SceneManager.activeSceneName);
        Host.Step();

        Assert.Equal(Harbour, SceneManager.activeSceneName);
        Assert.False(SceneManager.IsLoaded(Downtown));
        Assert.False(downtown.Exists());
        // Only the tail is compared, since the frames run before the switch recorded callbacks of
        // their own. The list can still be read after the object is gone.
        Assert.Equal([OnDisable, OnDestroy], downtown.calls.TakeLast(2));
        Assert.Equal(Awake, RootOf(Harbour).calls[0]);
    }

    [Fact]
    public void AnAdditiveSceneJoinsTheActiveOneAndUnloadsAlone()
    {
        Register(Downtown);
        Register(Harbour);
        Load(Downtown);
        Load(Harbour, additive: true);
        var downtown = RootOf(Downtown);
        var harbour = RootOf(Harbour);
        // An additive load leaves the active scene as it was.
        Assert.Equal(Downtown, SceneManager.activeSceneName);
        Assert.True(SceneManager.IsLoaded(Harbour));

        SceneManager.UnloadScene(Harbour);
        Host.Step();

        Assert.False(SceneManager.IsLoaded(Harbour));
        Assert.False(harbour.Exists());
        Assert.Equal([OnDisable, OnDestroy], harbour.calls.TakeLast(2));
        Assert.True(downtown.Exists());
        Assert.Equal(Downtown, SceneManager.activeSceneName);
    }

    [Fact]
    public void UnloadingTheActiveSceneHandsOverToOneStillLoaded()
    {
        Register(Downtown);
        Register(Harbour);
        Load(Downtown);
        Load(Harbour, additive: true);

        // Harbour was added without becoming active, so it can only become so through this unload.
        SceneManager.UnloadScene(Downtown);
        Host.Step();

        Assert.Equal(Harbour, SceneManager.activeSceneName);
        Assert.True(RootOf(Harbour).Exists());
    }

    [Fact]
    public void ReloadBuildsTheActiveSceneAfresh()
    {
        var builder = Register(Downtown);
        Load(Downtown);
        // Taken before the reload, because afterwards the same name leads to the new root.
        var first = RootOf(Downtown);

        SceneManager.ReloadActiveScene();
        Host.Step();

        Assert.Equal(2, builder.Builds);
        Assert.False(first.Exists());
        var second = RootOf(Downtown);
        Assert.NotSame(first, second);
        Assert.Equal(Downtown, SceneManager.activeSceneName);
        // A count of 2 would mean the old root was left beside the new one.
        Assert.Equal(1, Runtime.Scenes.GetSceneByName(Downtown)!.rootCount);
    }

    [Fact]
    public void ALoadAskedSeveralTimesInOneFrameHappensOnce()
    {
        var builder = Register(Downtown);

        var first = SceneManager.LoadScene(Downtown);
        var again = SceneManager.LoadScene(Downtown);
        // One frame would do for the load; the further two would expose a second request that had
        // been queued behind it.
        Host.StepFrames(3);

        Assert.Same(first, again);
        Assert.True(first.isDone);
        Assert.Equal(1, builder.Builds);
        Assert.Equal(1, Runtime.Scenes.GetSceneByName(Downtown)!.rootCount);
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorAndLeavesTheLoadedOneAlone()
    {
        Register(Downtown);
        Load(Downtown);

        // No builder is registered under this name, so the operation must end as both done and
        // failed instead of staying pending.
        var operation = SceneManager.LoadScene("Atlantis");
        Host.Step();

        Assert.True(operation.isDone);
        Assert.True(operation.failed);
        Assert.Contains(Logs.Errors, e => e.Contains("Atlantis"));
        ExpectErrors(1);
        Assert.Equal(Downtown, SceneManager.activeSceneName);
        Assert.True(RootOf(Downtown).Exists());
    }

    [Fact]
    public void AnAsyncLoadSpreadsTheBuildOverFramesWithRisingProgress()
    {
        var built = new List<RecordingBehaviour>();
        IEnumerable<float> Pieces()
        {
            // The second value falls below the first on purpose: reported progress must hold at
            // 0.3 instead of going back to 0.2.
            foreach (var progress in new[] { 0.3f, 0.2f, 0.7f })
            {
                built.Add(new GameObject("Block").AddComponent<RecordingBehaviour>());
                yield return progress;
            }
        }
        Runtime.Scenes.Register(Downtown, () => new DelegateSceneBuilder(_ => Pieces()));

        var operation = SceneManager.LoadSceneAsync(Downtown);
        var seen = new List<float>();
        // The limit of 10 frames turns a load that never finishes into a failed assertion instead
        // of a hang.
        while (!operation.isDone && seen.Count < 10)
        {
            Host.Step();
            seen.Add(operation.progress);
            // Objects already built must stay asleep, without even an Awake, until the whole scene
            // is complete.
            if (!operation.isDone)
                Assert.All(built, b => Assert.Empty(b.calls));
        }

        // Three frames run one piece each, and the fourth finds the sequence at its end, finishes
        // the load and reports 1.
        Assert.Equal([0.3f, 0.3f, 0.7f, 1f], seen);
        Assert.False(operation.failed);
        Assert.Equal(3, built.Count);
        // Start is still missing because the loop stops on the very frame in which the scene woke.
        Assert.All(built, b => Assert.Equal([Awake, OnEnable], b.calls));
        Assert.Equal(Downtown, SceneManager.activeSceneName);
    }

    // The window gives a load a time budget a frame, and its load ends with a collection, after which
    // the scene wakes in a frame of its own; without one (headless) a piece a frame keeps runs repeatable.
    [Theory]
    [InlineData(null, 4)]
    [InlineData(0.0, 5)]
    [InlineData(3600.0, 2)]
    public void AnAsyncLoadRunsAsManyPiecesAFrameAsItsBudgetAllows(double? budgetSeconds, int frames)
    {
        IEnumerable<float> Pieces()
        {
            foreach (var progress in new[] { 0.3f, 0.5f, 0.7f })
            {
                new GameObject("Block").AddComponent<RecordingBehaviour>();
                yield return progress;
            }
        }
        Runtime.Scenes.Register(Downtown, () => new DelegateSceneBuilder(_ => Pieces()));
        // With no budget, three pieces and the finish take 4 frames. A budget of zero still lets
        // one piece run a frame, and the separate waking frame makes it 5. An hour fits all the
        // pieces into the first frame, leaving the second for waking.
        Runtime.Scenes.StepBudget = budgetSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : null;

        var operation = SceneManager.LoadSceneAsync(Downtown);
        var taken = 0;
        while (!operation.isDone && taken < 10)
        {
            Host.Step();
            taken++;
        }

        Assert.Equal(frames, taken);
        Assert.Equal(Downtown, SceneManager.activeSceneName);
        Assert.Equal(3, SceneManager.GetActiveScene().GetRootGameObjects().Count(go => go.name == "Block"));
    }

    // Kept across loads while the scene it landed in was still being built, in a build step or between steps.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectMadePersistentDuringASteppedBuildStillWakesAndRuns(bool inABuildStep)
    {
        RecordingBehaviour? kept = null;
        IEnumerable<float> Pieces()
        {
            if (inABuildStep)
                kept = Keep();
            yield return 0.5f;
            yield return 0.9f;
        }
        Runtime.Scenes.Register(Downtown, () => new DelegateSceneBuilder(_ => Pieces()));

        var operation = SceneManager.LoadSceneAsync(Downtown);
        // Runs the build up to its first yield, so the scene is half built when the object is made
        // below.
        Host.Step();
        if (!inABuildStep)
            kept = Keep();
        Host.StepUntil(() => operation.isDone, 10);
        // Two more frames give the kept object time for Start and Update, whichever frame it woke
        // in.
        Host.Step();
        Host.Step();

        // FrameCalls leaves out physics steps, whose number would otherwise shift these four
        // entries.
        Assert.Equal([Awake, OnEnable, Start, Update], kept!.FrameCalls.Take(4));
        Assert.Equal(SceneSystem.PersistentSceneName, kept.gameObject.scene!.name);
    }

    static RecordingBehaviour Keep()
    {
        var keeper = new GameObject("Keeper").AddComponent<RecordingBehaviour>();
        EngineObject.DontDestroyOnLoad(keeper.gameObject);
        return keeper;
    }

    [Fact]
    public void PersistentObjectsSurviveAReplacingLoad()
    {
        Register(Downtown);
        Register(Harbour);
        Load(Downtown);
        var keeper = new GameObject("Keeper").AddComponent<RecordingBehaviour>();
        var badge = new GameObject("Badge");
        badge.transform.SetParent(keeper.transform);
        // Asked of the child only, yet the keeper above it must survive as well, so the request
        // has to cover the whole tree.
        EngineObject.DontDestroyOnLoad(badge);

        Load(Harbour);
        Host.Step();

        Assert.True(keeper.Exists());
        Assert.True(badge.Exists());
        // Moving to the persistent scene and living through the load must not switch the object
        // off, even briefly.
        Assert.Equal(0, keeper.CountOf(OnDisable));
        // LateUpdate closes a frame, so Update as the last but one entry shows that the keeper
        // still runs after the load.
        Assert.Equal(Update, keeper.calls[^2]);
        Assert.Same(keeper.gameObject, GameObject.Find("Keeper"));
    }
}
