using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Tests.Core.Audio;

namespace Bluelight.Game.Tests.Core.Utilities;

/// <summary>
/// A headless run with one scene built by <paramref name="build"/>, loaded and started: the first
/// frame builds it, the second starts it. The profile is filled before the scene is built.
/// </summary>
public sealed class SceneFixture : IDisposable
{
    public const string SceneName = "Utilities";

    public SceneFixture(Action build, Action<MemoryPreferenceStore>? profile = null, IHostBackend? backend = null)
    {
        MGameManager.StartNewRun();
        profile?.Invoke(Preferences);
        Host = new GameHost(Preferences, backend: backend);
        Host.Runtime.Scenes.Register(SceneName, () => new BuiltBy(_ => build()));
        SceneManager.LoadScene(SceneName);
        Host.StepFrames(2);
        StartedAt = Host.Runtime.Clock.time;
    }

    public GameHost Host { get; }

    public MemoryPreferenceStore Preferences { get; } = new();

    /// <summary>Game time when the scene's objects started.</summary>
    public double StartedAt { get; }

    public double SinceStart => Host.Runtime.Clock.time - StartedAt;

    public void Dispose() => Host.Dispose();
}
