using Bluelight.Engine;
using Bluelight.Engine.UI;
using Xunit.Sdk;

namespace Bluelight.Testing;

/// <summary>
/// A headless game for one scene test: the host, a capture of the log, scripted keys, and the
/// steps a test takes through its frames. By default an error caught in the game fails the test
/// when it ends.
/// </summary>
public class SceneTest : IDisposable
{
    bool disposed;
    int expectedErrors;

    public SceneTest(IPreferenceStore? preferences = null, string? dataFolder = null, IHostBackend? backend = null)
    {
        Logs = new LogCapture();
        FrameSeconds = backend is SteppedBackend stepped ? stepped.FrameSeconds : HeadlessBackend.FrameSeconds;
        Host = new GameHost(preferences, dataFolder, backend);
    }

    public GameHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public LogCapture Logs { get; }

    /// <summary>The keys, buttons and pointer a test presses; they add to the real devices.</summary>
    public InputSource Keys => Host.ScriptedInput;

    /// <summary>How long a frame lasts on this host.</summary>
    public double FrameSeconds { get; }

    /// <summary>Whether an error caught in the game fails the test when it ends.</summary>
    public bool ErrorsFail { get; init; } = true;

    /// <summary>Asserts that the game has caught exactly that many errors so far; they do not fail the test when it ends.</summary>
    public void ExpectErrors(int count)
    {
        Assert.Equal(count, Host.ErrorCount);
        expectedErrors = count;
    }

    /// <summary>A queue of steps to build, then run.</summary>
    public SceneSteps Steps() => new(Host, FrameSeconds);

    public void StepFrames(int count) => Host.StepFrames(count);

    /// <summary>As many frames as make that many seconds.</summary>
    public void StepSeconds(double seconds) => Host.StepFrames(FramesFor(seconds));

    /// <summary>How many frames make that many seconds on this host: a wait's limit given in game time.</summary>
    public int FramesFor(double seconds) => SceneSteps.FramesFor(seconds, FrameSeconds);

    /// <summary>Steps until <paramref name="condition"/> holds; fails, saying what it waited for, after <paramref name="maxFrames"/> frames.</summary>
    public void StepUntil(string what, Func<bool> condition, int maxFrames = SceneSteps.DefaultFrameLimit) =>
        SceneSteps.Await(Host, what, condition, maxFrames);

    /// <summary>Holds the keys for that long, then lets go of them.</summary>
    public void Hold(double seconds, params Key[] keys)
    {
        foreach (var key in keys)
            Keys.SetKey(key, true);
        StepSeconds(seconds);
        foreach (var key in keys)
            Keys.SetKey(key, false);
    }

    /// <summary>Presses the key for one frame and lets go of it in the next.</summary>
    public void Tap(Key key)
    {
        Keys.SetKey(key, true);
        Host.Step();
        Keys.SetKey(key, false);
        Host.Step();
    }

    /// <summary>Clicks the button on the named object as the player would: presses its middle for a frame and lets go in the next.</summary>
    public void Click(string objectName)
    {
        var button = Assert.IsType<Button>(Runtime.Ui.FindWidget(objectName));
        Runtime.Input.SetMousePosition(button.rectTransform.screenRect.center);
        Keys.SetButton(MouseButton.Left, true);
        Host.Step();
        Keys.SetButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>Registers a scene built by <paramref name="build"/>, loads it and runs the frame that builds it and the one that starts it.</summary>
    public void LoadScene(string name, Action<Scene> build)
    {
        Runtime.Scenes.Register(name, () => new BuiltBy(build));
        SceneManager.LoadScene(name);
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        try
        {
            OnDispose();
            if (ErrorsFail && Host.ErrorCount != expectedErrors)
                throw new XunitException($"{Host.ErrorCount} errors in the game where {expectedErrors} were expected; the last: {Logs.Errors.LastOrDefault()}");
        }
        finally
        {
            Host.Dispose();
            Logs.Dispose();
            OnHostGone();
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>A derived fixture's own teardown, before the host goes.</summary>
    protected virtual void OnDispose()
    {
    }

    /// <summary>A derived fixture's teardown of what the game may still use while it shuts down, such as its data folder.</summary>
    protected virtual void OnHostGone()
    {
    }
}
