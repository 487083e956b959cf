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
    readonly List<string> pendingScreenshots = [];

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

    /// <summary>Saves the next drawn frame as a PNG (window backends only); several asked for in one frame are each saved from it.</summary>
    public void RequestScreenshot(string path) => pendingScreenshots.Add(path);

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

        Render();
        Runtime.EndFrame();
        Frames++;
        LastFrameMilliseconds = frameWatch.Elapsed.TotalMilliseconds;
        FrameTimes.Add(LastFrameMilliseconds);
    }

    void Render()
    {
        if (pendingScreenshots.Count == 0)
        {
            backend.Render(Runtime, null);
            return;
        }
        var first = pendingScreenshots[0];
        if (!backend.CanRender)
        {
            foreach (var shot in pendingScreenshots)
                Log.Info($"Screenshot {shot} skipped: there is no window");
            backend.Render(Runtime, null);
        }
        else if (!backend.Render(Runtime, first))
        {
            foreach (var shot in pendingScreenshots)
                Log.Error($"Screenshot {shot} could not be saved");
        }
        else
        {
            Log.Info($"Screenshot saved to {first}");
            // Shots that came due together (a long loading frame) are the same frame.
            foreach (var shot in pendingScreenshots.Skip(1))
                CopyShot(first, shot);
        }
        pendingScreenshots.Clear();
    }

    static void CopyShot(string saved, string shot)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(shot))!);
            File.Copy(saved, shot, overwrite: true);
            Log.Info($"Screenshot saved to {shot}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot {shot} could not be saved: {e.Message}");
        }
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

    public RunReport Report(System.Numerics.Vector3? playerPosition, string? playerMode, string? mission = null)
    {
        return new RunReport(Runtime.Scenes.activeSceneName, Frames, Runtime.Clock.time, FrameTimes.Mean, FrameTimes.Percentile(0.99),
            ErrorCount, playerPosition, playerMode, mission);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        backend.Dispose();
    }
}
