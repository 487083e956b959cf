namespace Bluelight.Engine;

/// <summary>A requested scene load: its progress from 0 to 1, and whether it is done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, bool additive, bool stepped)
    {
        this.sceneName = sceneName;
        this.additive = additive;
        this.stepped = stepped;
    }

    public string sceneName { get; }

    public bool additive { get; }

    /// <summary>Built over several frames, one piece of work a frame.</summary>
    internal bool stepped;

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>True when the load could not happen (unknown scene, or its builder failed).</summary>
    public bool failed { get; internal set; }

    public event Action<SceneLoadOperation>? completed;

    internal void Complete(bool hasFailed)
    {
        failed = hasFailed;
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
