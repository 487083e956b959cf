/*
 * Holds an object's components and its active state, and answers lookups on the object, up and
 * down its hierarchy, and by name or tag across the loaded scenes. An object has two active flags:
 * its own, set by SetActive, and a stored hierarchy flag that the code reads as the effective
 * state. Changes to activity and new components are handed to the current runtime's Lifecycle, or
 * to Lifecycle.Detached when no runtime is current. An object without a scene starts with its
 * hierarchy flag off, and the child searches make an exception for it.
 */
namespace Bluelight.Engine;

/// <summary>
/// A named thing in a scene: a transform, a tag, a layer, an active flag and its components.
/// Created in the scene being built (or the active scene); <see cref="CreateTemplate"/> makes one
/// that belongs to no scene and receives no callbacks, to be copied with <c>Instantiate</c>.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = [];
    internal Scene? owningScene;
    bool selfActive = true;
    /// <summary>
    /// A stored result, not computed on reading: it holds what the constructor or
    /// SetHierarchyActive last wrote.
    /// </summary>
    bool hierarchyActive;
    int objectLayer;

    /// <summary>
    /// With no current runtime the scene is null, so the object starts in the same state as a
    /// template.
    /// </summary>
    public GameObject(string name = "GameObject") : this(name, GameRuntime.Current?.Scenes.SceneForNewObjects)
    {
    }

    internal GameObject(string name, Scene? scene) : base(name)
    {
        transform = new Transform(this);
        // The transform goes in first, so component searches meet it before anything added later.
        components.Add(transform);
        owningScene = scene;
        hierarchyActive = scene is not null;
        scene?.AddRoot(this);
    }

    /// <summary>Makes an object outside every scene: a template for pools and <c>Instantiate</c>.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    public Transform transform { get; }

    public GameObject gameObject => this;

    public string tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            // Out-of-range values are clamped, not rejected: 40 becomes 31 and -3 becomes 0.
            // Comparing after the clamp means setting 40 on layer 31 notifies nobody.
            var layer = Math.Clamp(value, 0, 31);
            if (layer == objectLayer)
                return;
            objectLayer = layer;
            // The physics world reads layers only of the bodies it is told about.
            foreach (var component in components)
                if (component is Physics.Collider { home: { } home })
                    home.LayerChanged();
        }
    }

    public Scene? scene => owningScene;

    public bool activeSelf => selfActive;

    /// <summary>Active itself, every parent active, and in a loaded scene.</summary>
    public bool activeInHierarchy => hierarchyActive;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        // Setting the same value again, or touching a destroyed object, does not reach the
        // lifecycle.
        if (selfActive == value || isDestroyed)
            return;
        selfActive = value;
        Lifecycle.RefreshActivation(this);
    }

    internal void SetHierarchyActive(bool value) => hierarchyActive = value;

    /// <summary>Sets the flag alone, for copies still being assembled.</summary>
    internal void SetActiveQuiet(bool value) => selfActive = value;

    /// <summary>
    /// For a root, having a scene stands in for an active parent. For a child this reads the
    /// parent's stored flag, so the parent must be brought up to date before its children.
    /// </summary>
    internal bool ParentChainActive => transform.parent is null ? owningScene is not null : transform.parent.gameObject.activeInHierarchy;

    static Lifecycle Lifecycle => GameRuntime.Current?.Lifecycle ?? Lifecycle.Detached;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor already made the one this object keeps.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        // Comes last so that the lifecycle finds the component bound and listed; before Bind, its
        // gameObject property throws.
        Lifecycle.ComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // Components marked destroyed are skipped, as they can still be in the list.
        foreach (var c in components)
            if (c is T match && !c.isDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing, which lets CollectInChildren gather a whole subtree in one list; a
    /// caller reusing a buffer must clear it first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.isDestroyed)
                results.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return [.. results];
    }

    /// <summary>This object's component or the first one found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree from the search. Objects without a scene are
        // exempt: their hierarchy flag starts off, so templates could otherwise not be searched.
        if (!includeInactive && !activeInHierarchy && owningScene is not null)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return [.. results];
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && owningScene is not null)
            return;
        GetComponents(results);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, then climbs to the root; inactive objects are searched
        // too.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>An active object by name, or by a path such as "Canvas/Panel/Button".</summary>
    public static GameObject? Find(string name)
    {
        var runtime = GameRuntime.RequireCurrent();
        if (name.Contains('/'))
        {
            // Only the first slash splits: "Canvas/Panel/Button" gives the root name "Canvas" and
            // leaves "Panel/Button" for Transform.Find. If a matching root has no active object at
            // that path, the next root of that name is tried.
            var slash = name.IndexOf('/');
            var rootName = name[..slash];
            foreach (var root in runtime.Scenes.AllRoots())
                if (root.name == rootName && root.activeInHierarchy)
                {
                    var child = root.transform.Find(name[(slash + 1)..]);
                    if (child is not null && child.gameObject.activeInHierarchy)
                        return child.gameObject;
                }
            return null;
        }
        foreach (var go in runtime.Scenes.AllLoadedObjects(activeOnly: true))
            if (go.name == name)
                return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in GameRuntime.RequireCurrent().Scenes.AllLoadedObjects(activeOnly: true))
            if (go.tag == tag)
                return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        // With no match the result is an empty array, whereas FindWithTag gives null.
        var found = new List<GameObject>();
        foreach (var go in GameRuntime.RequireCurrent().Scenes.AllLoadedObjects(activeOnly: true))
            if (go.tag == tag)
                found.Add(go);
        return [.. found];
    }
}
