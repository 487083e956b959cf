using System.Numerics;

namespace Bluelight.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays reachable through old
/// references but reads as missing: <see cref="IsAlive"/> is false and <c>obj.Exists()</c> is false.
/// Destruction is deferred to the end of the frame; destroying twice does nothing.
/// </summary>
public abstract class EngineObject
{
    string objectName;

    protected EngineObject(string name) => objectName = name;

    public string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>False once the object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsAlive => !isDestroyed;

    internal bool isDestroyed;
    internal bool destroyRequested;

    public override string ToString() => $"{objectName} ({GetType().Name})";

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.isDestroyed)
            return;
        var runtime = GameRuntime.Current;
        if (runtime is null)
        {
            obj.isDestroyed = true;
            return;
        }
        if (delay > 0f)
            runtime.Invokes.Schedule(() => Destroy(obj), delay);
        else
            runtime.Lifecycle.RequestDestroy(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null || !go.IsAlive)
            return;
        GameRuntime.RequireCurrent().Scenes.MakePersistent(go.transform.root.gameObject);
    }

    public static T Instantiate<T>(T original) where T : EngineObject =>
        ObjectCloner.Instantiate(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        ObjectCloner.Instantiate(original, null, null, parent);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        ObjectCloner.Instantiate(original, position, rotation, parent);

    /// <summary>The first live, active component of the type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in GameRuntime.RequireCurrent().Scenes.AllLoadedObjects(activeOnly: !includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c is not null && (includeInactive || c is not Behaviour b || b.enabled))
                return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        var buffer = new List<T>();
        foreach (var go in GameRuntime.RequireCurrent().Scenes.AllLoadedObjects(activeOnly: !includeInactive))
        {
            buffer.Clear();
            go.GetComponents(buffer);
            foreach (var c in buffer)
                if (includeInactive || c is not Behaviour b || b.enabled)
                    found.Add(c);
        }
        return found;
    }
}
