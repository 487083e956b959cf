namespace Bluelight.Engine.Tests;

/// <summary>Writes down every callback it receives, in order.</summary>
public sealed class RecordingBehaviour : Behaviour
{
    public readonly List<string> calls = [];

    /// <summary>The calls without physics steps, whose number a frame depends on the clock.</summary>
    public IEnumerable<string> FrameCalls => calls.Where(c => c != Callbacks.FixedUpdate);

    public int CountOf(string callback) => calls.Count(c => c == callback);

    protected internal override void Awake() => calls.Add(Callbacks.Awake);

    protected internal override void OnEnable() => calls.Add(Callbacks.OnEnable);

    protected internal override void Start() => calls.Add(Callbacks.Start);

    protected internal override void FixedUpdate() => calls.Add(Callbacks.FixedUpdate);

    protected internal override void Update() => calls.Add(Callbacks.Update);

    protected internal override void LateUpdate() => calls.Add(Callbacks.LateUpdate);

    protected internal override void OnDisable() => calls.Add(Callbacks.OnDisable);

    protected internal override void OnDestroy() => calls.Add(Callbacks.OnDestroy);
}
