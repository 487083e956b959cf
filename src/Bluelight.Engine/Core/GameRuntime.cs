using System.Globalization;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Engine;

/// <summary>
/// One running game: its clock, scenes, objects, delayed calls, routines, input, interface and
/// preferences. A host drives it a frame at a time with <see cref="RunFrame"/> and
/// <see cref="EndFrame"/>, drawing in between. The static facades (Time, SceneManager, PlayerPrefs,
/// Input, Application) speak to the current runtime: the one its host made or stepped last in this
/// flow of execution (async-local), so runtimes on different test threads share nothing.
/// </summary>
public sealed class GameRuntime
{
    public GameRuntime(IPreferenceStore? preferences = null, string? dataFolder = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        // Without one given, each runtime gets its own, so games running side by side never share a file.
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "bluelight-" + Environment.ProcessId, Interlocked.Increment(ref made).ToString(CultureInfo.InvariantCulture));
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(this);
        Coroutines = new CoroutineRunner(this);
        Input = new InputState();
        Ui = new UiSystem();
        Current = this;
        Scenes = new SceneSystem(this);
        reportMainThreadError = e => ReportException("main-thread work", e);
    }

    static readonly AsyncLocal<GameRuntime?> current = new();
    static int made;

    public static GameRuntime? Current
    {
        get => current.Value;
        private set => current.Value = value;
    }

    /// <summary>Makes this the runtime that the statics of the running flow speak to (a host does this before driving it).</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Values of <see cref="RuntimeSlot{T}"/>s: the game's singletons and service slots of this runtime.</summary>
    internal SlotValues Slots { get; } = new(FlowSlots.Values);

    public static GameRuntime RequireCurrent() =>
        Current ?? throw new InvalidOperationException("No game is running: create a GameHost first");

    public Clock Clock { get; }

    public SceneSystem Scenes { get; }

    public IPreferenceStore Preferences { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public RenderWorld Rendering { get; } = new();

    public AudioSystem Audio { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    /// <summary>Work other threads hand to the main thread; drained each frame, closed at shutdown.</summary>
    public MainThreadDispatcher MainThread { get; } = new();

    readonly Action<Exception> reportMainThreadError;

    /// <summary>The walkable surface agents plan on; whoever builds the level sets it, and it stays across scene loads until replaced.</summary>
    public NavSurface? Navigation { get; set; }

    public string DataFolder { get; }

    internal Lifecycle Lifecycle { get; }

    internal InvokeScheduler Invokes { get; }

    internal CoroutineRunner Coroutines { get; }

    int errorCount;

    /// <summary>Error lines logged since start: exceptions caught in callbacks and faults the game recovered from.</summary>
    public int ErrorCount => Volatile.Read(ref errorCount);

    /// <summary>Logs and counts a fault the game went on from; safe from any thread.</summary>
    public void ReportError(string message) => Log.Write(LogLevel.Error, message, this);

    internal void CountError() => Interlocked.Increment(ref errorCount);

    volatile bool quitRequested;

    /// <summary>The game asked to end; the host stops after this frame.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Asks the host to stop; safe from any thread (signal handlers use it).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>The game's wish for frames a second; -1 for no limit.</summary>
    public int TargetFrameRate { get; set; } = -1;

    float masterVolume = 1f;

    /// <summary>Master volume 0..1 applied to every sound that does not opt out; a volume that is not a number is ignored.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            if (float.IsFinite(value))
                masterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    public int PendingInvokeCount => Invokes.PendingCount;

    /// <summary>Runs one frame up to the point where it is drawn.</summary>
    public void RunFrame(double realDelta)
    {
        Current = this;
        Clock.Advance(realDelta);
        Input.Latch(Clock.unscaledDeltaTime);
        Audio.Update(Clock.unscaledDeltaTime, MasterVolume);
        Lifecycle.RunStarts();
        MainThread.Drain(reportMainThreadError);
        Ui.Navigate(Input);

        var steps = 0;
        while (Clock.TryTakeFixedStep(steps))
        {
            steps++;
            Clock.inFixedTimeStep = true;
            Lifecycle.RunList(Lifecycle.FixedUpdates, CallbackKind.FixedUpdate);
            Physics.Step(this);
            Clock.inFixedTimeStep = false;
        }

        Lifecycle.RunList(Lifecycle.Updates, CallbackKind.Update);
        Invokes.RunDue();
        Coroutines.Resume(endOfFrame: false);
        Lifecycle.RunList(Lifecycle.LateUpdates, CallbackKind.LateUpdate);
        Tweens.Update(Clock.deltaTime, Clock.unscaledDeltaTime);
        Ui.Update(Input);
    }

    /// <summary>After drawing: end-of-frame routines, destruction, scene loads and saving preferences.</summary>
    public void EndFrame()
    {
        Coroutines.Resume(endOfFrame: true);
        Lifecycle.RunDestroys();
        Scenes.Process();
        Lifecycle.RunDestroys();
        Lifecycle.CompactLists();
        FlushPreferences(onlyIfDue: true);
    }

    public void FlushPreferences(bool onlyIfDue = false)
    {
        if (!Preferences.IsDirty)
            return;
        try
        {
            if (onlyIfDue)
                Preferences.FlushIfDue();
            else
                Preferences.Flush();
        }
        catch (IOException e)
        {
            ReportException("saving preferences", e);
        }
        catch (UnauthorizedAccessException e)
        {
            ReportException("saving preferences", e);
        }
    }

    internal void ReportException(Component component, string method, Exception e)
    {
        var objectName = component.isDestroyed ? component.name : component.gameObject.name;
        ReportError($"Exception in {component.GetType().Name}.{method} on '{objectName}': {e}");
    }

    internal void ReportException(string what, Exception e)
    {
        ReportError($"Exception in {what}: {e}");
    }

    /// <summary>
    /// Tears the game down: every scene unloads and the preferences are saved. The objects' last
    /// callbacks see this runtime; afterwards the runtime current before is current again.
    /// </summary>
    public void Shutdown()
    {
        var before = Current;
        Current = this;
        // Senders still waiting are let go before anything that waits on them is destroyed.
        MainThread.Close();
        foreach (var root in Scenes.AllRoots().ToArray())
            Lifecycle.DestroyNow(root);
        FlushPreferences();
        Current = before == this ? null : before;
    }
}
