namespace Bluelight.Engine.Tests;

/// <summary>Looks for an object by name when it wakes, as game code wiring itself up does.</summary>
public sealed class SiblingFinder : Behaviour
{
    public const string SiblingName = "Second";

    public RecordingBehaviour? found;

    protected internal override void Awake() => found = GameObject.Find(SiblingName)?.GetComponent<RecordingBehaviour>();
}
