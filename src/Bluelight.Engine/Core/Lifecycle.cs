/*
 * Decides when components receive Awake, OnEnable, Start, the per-frame callbacks, OnDisable and
 * OnDestroy. A change comes in through ComponentAdded, RefreshActivation, ActivateTree or
 * EnabledChanged and ends in Activate or Deactivate, which compare it with the flags kept on the
 * component, so a repeated request runs nothing twice. A newly enabled component waits in the
 * start queue until RunStarts, and only then enters the lists that RunList walks. Requested
 * destructions wait in a queue of their own until RunDestroys. The queues are shared by all these
 * paths without a lock, so one thread has to drive an instance.
 */
using System.Buffers;

namespace Bluelight.Engine;

/// <summary>
/// Runs the component lifecycle of one runtime: activation, enabling, start, the per-frame lists
/// and deferred destruction. Every callback goes through <see cref="Call"/>, which keeps a faulty
/// behaviour from stopping the frame.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// A thread-static field starts as null on each thread and an initializer would run on one
    /// thread only, so the property creates the instance on first use.
    /// </summary>
    [ThreadStatic]
    static Lifecycle? detached;

    /// <summary>For objects made while no runtime exists: flags are kept, no callback ever runs. One per thread, as its scratch list is.</summary>
    public static Lifecycle Detached => detached ??= new(null);

    readonly GameRuntime? runtime;
    List<Component> startQueue = [];
    List<Component> startingNow = [];
    readonly List<EngineObject> destroyQueue = [];
    /// <summary>
    /// Used as a stack by nested RefreshActivation calls: each call owns the entries from its start
    /// index on and removes them before it returns.
    /// </summary>
    readonly List<GameObject> changed = [];

    public Lifecycle(GameRuntime? runtime) => this.runtime = runtime;

    public UpdateList Updates { get; } = new(CallbackKind.Update);

    public UpdateList FixedUpdates { get; } = new(CallbackKind.FixedUpdate);

    public UpdateList LateUpdates { get; } = new(CallbackKind.LateUpdate);

    /// <summary>
    /// The pattern also fails for an object without a scene. While a scene is being built its
    /// objects count as not live, which holds their callbacks back until ActivateTree.
    /// </summary>
    static bool IsLive(GameObject go) => go.owningScene is { isLoaded: true, building: false };

    public void ComponentAdded(Component component)
    {
        if (runtime is not null && component.gameObject.activeInHierarchy && IsLive(component.gameObject))
            Activate(component);
    }

    /// <summary>Re-reads the active flags of an object's subtree and runs the callbacks of what changed.</summary>
    public void RefreshActivation(GameObject root)
    {
        var start = changed.Count;
        Collect(root);
        // Collect has already stored the new flags, which must be right even where no callback may
        // run; only the list of changes is dropped.
        if (runtime is null || !IsLive(root))
        {
            changed.RemoveRange(start, changed.Count - start);
            return;
        }
        // Callbacks may refresh other trees: those collect after this batch and take theirs off again.
        var end = changed.Count;
        // If this batch holds entries 0 to 2 and a callback of entry 1 refreshes another tree,
        // that call works from index 3 and cuts the list back to 3, so entry 2 is still in place
        // here.
        for (var i = start; i < end; i++)
        {
            var go = changed[i];
            if (go.isDestroyed)
                continue;
            // The flag is read now and not remembered from Collect, because a callback earlier in
            // the batch may have switched the object back.
            if (go.activeInHierarchy)
                ActivateObject(go);
            else
                DeactivateObject(go);
        }
        changed.RemoveRange(start, end - start);
    }

    /// <summary>
    /// Adds a parent before its children, so parents also get their callbacks first. The walk goes
    /// on below an object whose flag did not change, since a child may still be out of date.
    /// </summary>
    void Collect(GameObject go)
    {
        var now = go.activeSelf && go.ParentChainActive;
        if (now != go.activeInHierarchy)
        {
            go.SetHierarchyActive(now);
            changed.Add(go);
        }
        foreach (var child in go.transform.children)
            Collect(child.gameObject);
    }

    /// <summary>After a scene was built: wake every active object in creation order.</summary>
    public void ActivateTree(GameObject go)
    {
        // Tested again at each level: callbacks of the parent or of an earlier sibling may have
        // destroyed or switched off this object.
        if (go.isDestroyed || !go.activeInHierarchy || !IsLive(go))
            return;
        ActivateObject(go);
        // Walks a copy, because a callback that re-parents a child would change the list and make
        // the loop throw.
        foreach (var child in go.transform.children.ToArray())
            ActivateTree(child.gameObject);
    }

    void ActivateObject(GameObject go)
    {
        var components = ComponentsOf(go, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                // An earlier component's callback may have switched the object off. The remaining
                // components keep awakeCalled false and get their Awake when the object is next
                // activated.
                if (!go.activeInHierarchy || go.isDestroyed)
                    return;
                Activate(components[i]);
            }
        }
        finally
        {
            Return(components, count);
        }
    }

    void DeactivateObject(GameObject go)
    {
        var components = ComponentsOf(go, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = components[i];
                Deactivate(component);
                // Coroutines stop here even for a component that was already disabled.
                // EnabledChanged does not do this, so clearing enabled alone leaves them running,
                // while deactivating the object ends them.
                if (component is Behaviour behaviour)
                    CoroutineRunner.StopAll(behaviour);
            }
        }
        finally
        {
            Return(components, count);
        }
    }

    // The components as they are now, in a pooled array: callbacks may add or remove components.
    static Component[] ComponentsOf(GameObject go, out int count)
    {
        // The pool may hand out a longer array with unused slots at its end, so callers must loop
        // to count and not to Length.
        count = go.components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        go.components.CopyTo(copy);
        return copy;
    }

    static void Return(Component[] components, int count)
    {
        // Drops the references, or the pooled array would keep destroyed components alive.
        Array.Clear(components, 0, count);
        ArrayPool<Component>.Shared.Return(components);
    }

    void Activate(Component component)
    {
        if (component.isDestroyed)
            return;
        if (!component.awakeCalled)
        {
            // Set before the call, so that an Awake which leads back into Activate, for example by
            // toggling enabled, does not run a second time.
            component.awakeCalled = true;
            Call(component, "Awake", static c => c.Awake());
            if (component.isDestroyed || !component.gameObject.activeInHierarchy)
                return;
        }
        if (component.EnabledSelf && !component.enabledState)
        {
            // Set before OnEnable so that an OnEnable which disables its own component reaches
            // Deactivate and gets its OnDisable; the test after the call then sees the cleared
            // flag and registers nothing.
            component.enabledState = true;
            Call(component, "OnEnable", static c => c.OnEnable());
            if (!component.enabledState)
                return;
            // A component that has started goes straight back to the per-frame lists. One disabled
            // and enabled again before its Start is still in the queue, and startQueued prevents a
            // second entry.
            if (component.started)
                Register(component);
            else if (!component.startQueued)
            {
                component.startQueued = true;
                startQueue.Add(component);
            }
        }
    }

    void Deactivate(Component component)
    {
        // Pairs OnDisable with OnEnable: a component that was never enabled gets neither.
        if (!component.enabledState)
            return;
        component.enabledState = false;
        Unregister(component);
        Call(component, "OnDisable", static c => c.OnDisable());
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        if (behaviour.isDestroyed || !IsLive(behaviour.gameObject))
            return;
        // Enabling a behaviour on an inactive object matches neither branch; Activate reads the
        // flag when the object becomes active.
        if (behaviour.enabled && behaviour.gameObject.activeInHierarchy)
            Activate(behaviour);
        else if (!behaviour.enabled)
            Deactivate(behaviour);
    }

    /// <summary>Runs <c>Start</c> for everything enabled since the last frame.</summary>
    public void RunStarts()
    {
        if (startQueue.Count == 0)
            return;
        // Starts queued by these Starts wait for the next frame, in the other list.
        var batch = startQueue;
        startQueue = startingNow;
        startingNow = batch;
        foreach (var component in batch)
        {
            // Cleared before the skip tests, so a component that was disabled while waiting can be
            // queued again when it is next enabled.
            component.startQueued = false;
            if (component.isDestroyed || component.started || !component.enabledState)
                continue;
            component.started = true;
            Call(component, "Start", static c => c.Start());
            if (component.enabledState && !component.isDestroyed)
                Register(component);
        }
        batch.Clear();
    }

    void Register(Component component)
    {
        if (component is not Behaviour behaviour)
            return;
        var mask = CallbackMasks.Of(behaviour.GetType());
        if ((mask & CallbackMask.Update) != 0)
            Updates.Add(behaviour);
        if ((mask & CallbackMask.FixedUpdate) != 0)
            FixedUpdates.Add(behaviour);
        if ((mask & CallbackMask.LateUpdate) != 0)
            LateUpdates.Add(behaviour);
    }

    void Unregister(Component component)
    {
        if (component is not Behaviour behaviour)
            return;
        Updates.Remove(behaviour);
        FixedUpdates.Remove(behaviour);
        LateUpdates.Remove(behaviour);
    }

    public void RunList(UpdateList list, CallbackKind kind)
    {
        // The count is fixed before the loop, so a behaviour added by one of these callbacks first
        // runs in the next pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour is null)
                continue;
            try
            {
                switch (kind)
                {
                    case CallbackKind.Update:
                        behaviour.Update();
                        break;
                    case CallbackKind.FixedUpdate:
                        behaviour.FixedUpdate();
                        break;
                    default:
                        behaviour.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                runtime!.ReportException(behaviour, kind.ToString(), e);
            }
        }
    }

    public void CompactLists()
    {
        Updates.Compact();
        FixedUpdates.Compact();
        LateUpdates.Compact();
    }

    /// <summary>
    /// The exception is reported and not rethrown, so callers carry on as if the callback had
    /// finished: a component whose OnEnable threw still counts as enabled.
    /// </summary>
    public void Call(Component component, string method, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            runtime?.ReportException(component, method, e);
        }
    }

    public void RequestDestroy(EngineObject obj)
    {
        if (obj.destroyRequested || obj.isDestroyed)
            return;
        if (obj is Transform)
        {
            Log.Error($"Cannot destroy the Transform of '{obj.name}'; destroy its object instead");
            return;
        }
        obj.destroyRequested = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Destroys what was asked this frame, and whatever those destructions ask in turn.</summary>
    public void RunDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch)
                DestroyNow(obj);
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        // One batch may hold both a parent and its child; the child is already destroyed with the
        // parent when its turn comes.
        if (obj.isDestroyed)
            return;
        if (obj is GameObject go)
            DestroyObject(go);
        else if (obj is Component component)
            DestroyComponent(component);
    }

    void DestroyObject(GameObject root)
    {
        var tree = new List<GameObject>();
        Flatten(root, tree);
        // Three passes over the whole tree: every OnDisable runs before the first OnDestroy, and
        // nothing is marked destroyed until the last OnDestroy has run, so these callbacks can
        // still use the other objects of the tree.
        foreach (var go in tree)
            DeactivateObject(go);
        foreach (var go in tree)
            foreach (var component in go.components.ToArray())
                if (component.awakeCalled && !component.isDestroyed)
                    Call(component, "OnDestroy", static c => c.OnDestroy());
        foreach (var go in tree)
        {
            foreach (var component in go.components)
            {
                component.isDestroyed = true;
                if (component is Behaviour behaviour)
                    InvokeScheduler.Cancel(behaviour, null);
            }
            go.isDestroyed = true;
            go.SetHierarchyActive(false);
        }
        // Only the root is unlinked; its descendants stay attached to it and go with it.
        var parent = root.transform.parent;
        if (parent is not null)
            parent.children.Remove(root.transform);
        else
            root.owningScene?.RemoveRoot(root);
    }

    void DestroyComponent(Component component)
    {
        Deactivate(component);
        if (component is Behaviour behaviour)
        {
            CoroutineRunner.StopAll(behaviour);
            InvokeScheduler.Cancel(behaviour, null);
        }
        if (component.awakeCalled)
            Call(component, "OnDestroy", static c => c.OnDestroy());
        component.isDestroyed = true;
        component.gameObject.RemoveComponent(component);
    }

    static void Flatten(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children)
            Flatten(child.gameObject, into);
    }
}
