/*
 * Names the callbacks as constants, each taking its text from its own identifier, so that a test
 * importing them statically compares the very strings that RecordingBehaviour adds to its list.
 */
namespace Bluelight.Engine.Tests;

/// <summary>Callback names as <see cref="RecordingBehaviour"/> writes them down.</summary>
public static class Callbacks
{
    public const string Awake = nameof(Awake);
    public const string OnEnable = nameof(OnEnable);
    public const string Start = nameof(Start);
    public const string FixedUpdate = nameof(FixedUpdate);
    public const string Update = nameof(Update);
    public const string LateUpdate = nameof(LateUpdate);
    public const string OnDisable = nameof(OnDisable);
    public const string OnDestroy = nameof(OnDestroy);
}
