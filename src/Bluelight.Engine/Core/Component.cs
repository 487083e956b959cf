namespace Bluelight.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. The engine calls, in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the component exists on an active object in a loaded scene (for
/// objects built with their scene: after the whole scene was built);</item>
/// <item><c>OnEnable</c> each time it becomes enabled and active;</item>
/// <item><c>Start</c> once, at the beginning of the next frame, before its first step or frame;</item>
/// <item>for behaviours, each physics step <c>FixedUpdate</c>, each frame <c>Update</c> then <c>LateUpdate</c>;</item>
/// <item><c>OnDisable</c> when it is disabled, deactivated or destroyed;</item>
/// <item><c>OnDestroy</c> once, when it or its object is destroyed or its scene unloads (only after <c>Awake</c>).</item>
/// </list>
/// A disabled behaviour or an inactive object gets no step, frame or contact callbacks. An exception
/// thrown by a callback is logged with the type and method, counted, and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    internal bool awakeCalled;
    internal bool enabledState;
    internal bool started;
    internal bool startQueued;

    protected Component() : base("")
    {
    }

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.tag == value;

    internal void Bind(GameObject go)
    {
        owner = go;
        name = go.name;
    }

    /// <summary>Whether the component itself is switched on (always, for plain components).</summary>
    internal virtual bool EnabledSelf => true;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Clears what a copy must not inherit from its original's run.</summary>
    internal virtual void ResetForCopy(GameObject newOwner)
    {
        owner = newOwner;
        awakeCalled = false;
        enabledState = false;
        started = false;
        startQueued = false;
        isDestroyed = false;
        destroyRequested = false;
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
