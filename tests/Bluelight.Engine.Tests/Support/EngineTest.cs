namespace Bluelight.Engine.Tests;

/// <summary>A headless game and a log capture for one test, both torn down after it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest(IPreferenceStore? preferences = null, IHostBackend? backend = null)
    {
        Logs = new LogCapture();
        Host = new GameHost(preferences, backend: backend);
    }

    protected GameHost Host { get; }

    protected LogCapture Logs { get; }

    protected GameRuntime Runtime => Host.Runtime;

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        GC.SuppressFinalize(this);
    }
}
