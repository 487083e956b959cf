using System.Diagnostics;

namespace Bluelight.Engine;

/// <summary>
/// Drives a <see cref="GameRuntime"/> frame by frame on a backend: headless by default (fixed
/// 1/30 s frames, as fast as they run), or a window. Tests step it; the program runs it.
/// </summary>
public sealed class GameHost : IDisposable
{
    readonly IHostBackend backend;
    readonly InputSource devices;
    readonly InputSource scripted;
    readonly Stopwatch frameWatch = new();
    string? pendingScreenshot;

    public GameHost(IPreferenceStore? preferences = null, string? dataFolder = null, IHostBackend? backend = null)
    {
        this.backend = backend ?? new HeadlessBackend();
        Runtime = new GameRuntime(preferences, dataFolder);
        Runtime.Ui.ScreenSize = this.backend.ScreenSize;
        devices = Runtime.Input.AddSource();
        scripted = Runtime.Input.AddSource();
    }

    public GameRuntime Runtime { get; }

    /// <summary>Input that tests and scripts press; it adds to the real devices.</summary>
    public InputSource ScriptedInput => scripted;

    public InputScript? Script { get; set; }

    public int Frames { get; private set; }

    /// <summary>The backend's frame time summed: 1/30 s a frame headless, real time in a window; it runs while the game is frozen.</summary>
    public double HostSeconds { get; private set; }

    /// <summary>Errors logged in the game plus the script's lines that did not read.</summary>
    public int ErrorCount => Runtime.ErrorCount + (Script?.ErrorCount ?? 0);

    public bool Finished => Runtime.QuitRequested || backend.CloseRequested;

    /// <summary>How long the frames took since the host started, for the run report.</summary>
    public FrameTimes FrameTimes { get; } = new();

    /// <summary>How long the last frame took, backend wait excluded.</summary>
    public double LastFrameMilliseconds { get; private set; }

    /// <summary>Saves the next drawn frame as a PNG (window backends only).</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>Runs one whole frame.</summary>
    public void Step()
    {
        // A host made later in this flow, or this one made in another flow (a shared test fixture), is not current here.
        Runtime.MakeCurrent();
        var delta = backend.BeginFrame(Runtime);
        HostSeconds += delta;
        frameWatch.Restart();
        Runtime.Ui.ScreenSize = backend.ScreenSize;
        Script?.Feed(Runtime.Clock.realtimeSinceStartup + delta, this);
        backend.PollInput(Runtime, devices);
        Runtime.RunFrame(delta);

        var shot = pendingScreenshot;
        pendingScreenshot = null;
        if (shot is not null && !backend.CanRender)
            Log.Info($"Screenshot {shot} skipped: there is no window");
        else if (!backend.Render(Runtime, shot) && shot is not null)
            Log.Error($"Screenshot {shot} could not be saved");
        else if (shot is not null)
            Log.Info($"Screenshot saved to {shot}");

        Runtime.EndFrame();
        Frames++;
        LastFrameMilliseconds = frameWatch.Elapsed.TotalMilliseconds;
        FrameTimes.Add(LastFrameMilliseconds);
    }

    public void StepFrames(int count)
    {
        for (var i = 0; i < count && !Finished; i++)
            Step();
    }

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (Finished)
                return false;
            Step();
        }
        return condition();
    }

    /// <summary>Steps for that many seconds of game time.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Runtime.Clock.time + seconds - 1e-9;
        var guard = (int)(seconds / HeadlessBackend.FrameSeconds * 4) + 1000;
        while (Runtime.Clock.time < end && guard-- > 0 && !Finished)
            Step();
    }

    /// <summary>
    /// Runs until the game quits, the window closes or a limit is reached. Seconds are the host's
    /// (<see cref="HostSeconds"/>), so a game frozen by a pause or an ad still ends.
    /// </summary>
    public void Run(int? maxFrames = null, double? maxSeconds = null)
    {
        while (!Finished)
        {
            if (maxFrames.HasValue && Frames >= maxFrames.Value)
                break;
            if (maxSeconds.HasValue && HostSeconds >= maxSeconds.Value - 1e-9)
                break;
            Step();
        }
    }

    public RunReport Report(System.Numerics.Vector3? playerPosition, string? playerMode)
    {
        return new RunReport(Runtime.Scenes.activeSceneName, Frames, Runtime.Clock.time, FrameTimes.Mean, FrameTimes.Percentile(0.99),
            ErrorCount, playerPosition, playerMode);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        backend.Dispose();
    }
}
