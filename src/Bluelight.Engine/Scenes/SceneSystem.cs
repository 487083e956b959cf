using System.Diagnostics;

namespace Bluelight.Engine;

/// <summary>
/// The registry of scenes by name and the loaded scenes. Loads and unloads asked during a frame
/// happen at its end, one load a frame; asking again for a load that is still pending returns the
/// same operation. A replacing load unloads every scene except the persistent one.
/// </summary>
public sealed class SceneSystem
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    readonly GameRuntime runtime;
    readonly Dictionary<string, Func<ISceneBuilder>> builders = new(StringComparer.Ordinal);
    readonly List<Scene> loaded = [];
    readonly List<object> pending = [];
    readonly List<(Scene Scene, GameObject Root)> wakeWithBuild = [];
    readonly Scene persistent = new(PersistentSceneName) { isLoaded = true };
    Scene active;
    Scene? buildTarget;
    (SceneLoadOperation Operation, Scene Scene, IEnumerator<float> Steps)? current;
    bool collected;

    /// <summary>
    /// How long a frame may spend on a load spread over frames: pieces run while the time left would
    /// still fit the frame's slowest piece (at least one a frame), and the load ends with a collection
    /// of the young generations as a piece of its own, so that the build's garbage is not collected in
    /// the first frames of play. Unset, one piece a frame, so a headless run's frames repeat exactly.
    /// </summary>
    public TimeSpan? StepBudget { get; set; }

    internal SceneSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        active = AddEmptyScene();
    }

    public event Action<Scene>? sceneLoaded;

    public event Action<Scene>? sceneUnloaded;

    public Scene activeScene => active;

    public string activeSceneName => active.name;

    public int sceneCount => loaded.Count;

    public Scene GetSceneAt(int index) => loaded[index];

    public Scene? GetSceneByName(string name) => loaded.Find(s => s.name == name);

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>True while a stepped load is being built.</summary>
    public bool isLoading => current is not null;

    internal Scene SceneForNewObjects => buildTarget ?? active;

    public void Register(string name, Func<ISceneBuilder> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Replaces the loaded scenes with <paramref name="name"/> at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(string name) => Request(name, additive: false, stepped: false);

    public SceneLoadOperation LoadSceneAdditive(string name) => Request(name, additive: true, stepped: false);

    /// <summary>Loads over several frames, one piece of the builder's work a frame, with progress.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, bool additive = false) => Request(name, additive, stepped: true);

    public void ReloadActiveScene() => LoadScene(active.name);

    public void UnloadScene(string name)
    {
        if (!pending.Exists(p => p is string s && s == name))
            pending.Add(name);
    }

    SceneLoadOperation Request(string name, bool additive, bool stepped)
    {
        foreach (var item in pending)
            if (item is SceneLoadOperation op && op.sceneName == name && op.additive == additive)
                return op;
        var operation = new SceneLoadOperation(name, additive, stepped);
        pending.Add(operation);
        return operation;
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.owningScene == persistent)
            return;
        // Made into a scene still being built, it was waiting to wake with that scene: it still does.
        if (root.owningScene is { building: true } building)
            wakeWithBuild.Add((building, root));
        root.owningScene?.RemoveRoot(root);
        SetScene(root, persistent);
        persistent.AddRoot(root);
    }

    static void SetScene(GameObject go, Scene scene)
    {
        go.owningScene = scene;
        foreach (var child in go.transform.children)
            SetScene(child.gameObject, scene);
    }

    internal IEnumerable<GameObject> AllRoots()
    {
        foreach (var scene in loaded)
            foreach (var root in scene.roots)
                yield return root;
        foreach (var root in persistent.roots)
            yield return root;
    }

    /// <summary>
    /// Every object, parents before their children, in child order. With <paramref name="activeOnly"/>
    /// an inactive object's subtree is passed over whole: nothing under it is active.
    /// </summary>
    internal IEnumerable<GameObject> AllLoadedObjects(bool activeOnly = false)
    {
        // One stack for the whole walk: nested walks cost a step per level for every object of a deep city.
        var pending = new Stack<GameObject>();
        foreach (var root in AllRoots())
        {
            pending.Push(root);
            while (pending.TryPop(out var go))
            {
                if (activeOnly && !go.activeInHierarchy)
                    continue;
                yield return go;
                var children = go.transform.children;
                for (var i = children.Count - 1; i >= 0; i--)
                    pending.Push(children[i].gameObject);
            }
        }
    }

    /// <summary>Runs at the end of a frame: the next step of a stepped load, or the requests in order.</summary>
    internal void Process()
    {
        if (current is not null)
        {
            StepPieces();
            return;
        }
        while (pending.Count > 0)
        {
            var item = pending[0];
            pending.RemoveAt(0);
            if (item is string unloadName)
            {
                var scene = GetSceneByName(unloadName);
                if (scene is not null)
                    Unload(scene);
                continue;
            }
            Begin((SceneLoadOperation)item);
            return;
        }
    }

    void Begin(SceneLoadOperation operation)
    {
        if (!builders.TryGetValue(operation.sceneName, out var factory))
        {
            Log.Error($"Scene '{operation.sceneName}' couldn't be loaded because it has not been added to the build settings");
            operation.Complete(hasFailed: true);
            return;
        }
        if (!operation.additive)
            foreach (var scene in loaded.ToArray())
                Unload(scene, keepActive: true);

        var target = new Scene(operation.sceneName) { isLoaded = true, building = true };
        loaded.Add(target);
        if (!operation.additive)
            active = target;
        IEnumerator<float> steps;
        try
        {
            buildTarget = target;
            var build = factory().Build(target);
            steps = (operation.stepped && StepBudget is not null ? ThenCollect(build) : build).GetEnumerator();
        }
        catch (Exception e)
        {
            runtime.ReportException($"building scene {operation.sceneName}", e);
            Finish(operation, target, failed: true);
            return;
        }
        finally
        {
            buildTarget = null;
        }
        current = (operation, target, steps);
        collected = false;
        if (operation.stepped)
            StepPieces();
        else
            while (current is not null)
                Step();
    }

    // At least one piece, then more while what is left of the frame's budget fits the slowest so far.
    void StepPieces()
    {
        var started = Stopwatch.GetTimestamp();
        var slowest = TimeSpan.Zero;
        while (true)
        {
            var piece = Stopwatch.GetTimestamp();
            Step();
            var took = Stopwatch.GetElapsedTime(piece);
            if (took > slowest)
                slowest = took;
            if (current is null || collected || StepBudget is not { } budget || Stopwatch.GetElapsedTime(started) + slowest >= budget)
                return;
        }
    }

    // After the collection the scene wakes in a frame of its own: waking and its colliders joining the world are the load's longest piece.
    IEnumerable<float> ThenCollect(IEnumerable<float> build)
    {
        var progress = 0f;
        foreach (var step in build)
            yield return progress = step;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        collected = true;
        yield return progress;
    }

    void Step()
    {
        var (operation, scene, steps) = current!.Value;
        bool more;
        try
        {
            buildTarget = scene;
            more = steps.MoveNext();
            if (more)
                operation.progress = Math.Clamp(steps.Current, operation.progress, 0.99f);
        }
        catch (Exception e)
        {
            runtime.ReportException($"building scene {operation.sceneName}", e);
            current = null;
            Finish(operation, scene, failed: true);
            return;
        }
        finally
        {
            buildTarget = null;
        }
        if (more)
            return;
        steps.Dispose();
        current = null;
        Finish(operation, scene, failed: false);
    }

    void Finish(SceneLoadOperation operation, Scene scene, bool failed)
    {
        scene.building = false;
        foreach (var root in scene.roots.ToArray())
            runtime.Lifecycle.ActivateTree(root);
        // The scene's colliders join the world now, not in the first query or step of play.
        runtime.Physics.Flush();
        for (var i = wakeWithBuild.Count - 1; i >= 0; i--)
        {
            if (wakeWithBuild[i].Scene != scene)
                continue;
            var moved = wakeWithBuild[i].Root;
            wakeWithBuild.RemoveAt(i);
            if (moved.IsAlive)
                runtime.Lifecycle.ActivateTree(moved);
        }
        operation.Complete(failed);
        sceneLoaded?.Invoke(scene);
    }

    void Unload(Scene scene, bool keepActive = false)
    {
        foreach (var root in scene.roots.ToArray())
            runtime.Lifecycle.DestroyNow(root);
        scene.isLoaded = false;
        loaded.Remove(scene);
        if (active == scene && !keepActive)
            active = loaded.Count > 0 ? loaded[^1] : AddEmptyScene();
        sceneUnloaded?.Invoke(scene);
    }

    Scene AddEmptyScene()
    {
        var scene = new Scene("") { isLoaded = true };
        loaded.Add(scene);
        return scene;
    }
}
