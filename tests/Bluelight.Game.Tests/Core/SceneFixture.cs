using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

/// <summary>
/// A headless run with one scene built by <paramref name="build"/>, loaded and started. The
/// profile is filled before the scene is built.
/// </summary>
public sealed class SceneFixture : SceneTest
{
    public const string SceneName = "Utilities";

    public SceneFixture(Action build, Action<MemoryPreferenceStore>? profile = null, IHostBackend? backend = null)
        : base(FreshRun(profile), backend: backend)
    {
        Preferences = (MemoryPreferenceStore)Runtime.Preferences;
        LoadScene(SceneName, _ => build());
        StartedAt = Runtime.Clock.time;
    }

    public MemoryPreferenceStore Preferences { get; }

    /// <summary>Game time when the scene's objects started.</summary>
    public double StartedAt { get; }

    public double SinceStart => Runtime.Clock.time - StartedAt;

    static MemoryPreferenceStore FreshRun(Action<MemoryPreferenceStore>? profile)
    {
        MGameManager.StartNewRun();
        var preferences = new MemoryPreferenceStore();
        profile?.Invoke(preferences);
        return preferences;
    }
}
