using System.Globalization;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Consent;
using Bluelight.Kits.Analytics;

namespace Bluelight.Game.Services.Analytics;

/// <summary>
/// Analytics and remote settings. Events go to a JSON-lines file in the data folder, and only once
/// the player has consented. At start the remote settings are fetched in the background within a
/// time-out; the values applied are those stored by an earlier run, so a fetch takes effect on the
/// next run. Kept across scene loads so that every scene can log.
/// </summary>
public sealed class FirebaseInit : Behaviour
{
    public const string FirebaseChannel = "firebase";

    // Collected by the service itself, as analytics services do: the start of a session and each screen.
    public const string SessionStartEvent = "session_start";
    public const string ScreenViewEvent = "screen_view";
    public const string ScreenNameParameter = "screen_name";
    public const int LogTextLimit = 16382;

    public static FirebaseInit? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<FirebaseInit?> instance = new();

    /// <summary>The on-screen debug log.</summary>
    public string logText = "";
    public Vector2 scrollViewVector;

    /// <summary>Where the remote settings come from (an http or https address, or a file); the settings file unless set.</summary>
    public string source = AnalyticsSettings.RemoteSettingsSource;
    public TimeSpan fetchTimeout = AnalyticsSettings.FetchTimeout;

    Task<RemoteFetchResult>? fetching;
    readonly CancellationTokenSource stopping = new();

    /// <summary>The fetch on its worker until <see cref="Update"/> has handled its end; null before and after.</summary>
    public Task<RemoteFetchResult>? Fetching => fetching;

    public EventLog Events { get; private set; } = null!;

    public RemoteSettings Remote { get; private set; } = null!;

    /// <summary>The service is up ("the app" once ready).</summary>
    public bool app { get; private set; }

    /// <summary>Makes the service if the run has none yet.</summary>
    public static FirebaseInit Create()
    {
        if (Instance.Exists())
            return Instance;
        return new GameObject(nameof(FirebaseInit)).AddComponent<FirebaseInit>();
    }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        var folder = Application.persistentDataPath;
        Events = new EventLog(Path.Combine(folder, AnalyticsSettings.EventFile));
        Remote = new RemoteSettings(Path.Combine(folder, AnalyticsSettings.RemoteSettingsCache));
        ApplyConsent(ConsentServices.Store.HasConsent);
        GameRuntime.RequireCurrent().Scenes.sceneLoaded += OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene) => LogEvent(ScreenViewEvent, [AnalyticsParameter.Of(ScreenNameParameter, scene.name)]);

    protected override void Start()
    {
        DebugLog("In Start");
        // The local service has nothing to resolve: it is available as soon as it exists.
        app = true;
        DebugLog("Firebase is Ready");
        LogEvent(SessionStartEvent);
        FetchDataAsync();
    }

    protected override void OnDestroy()
    {
        stopping.Cancel();
        GameRuntime.Current?.Scenes.sceneLoaded -= OnSceneLoaded;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Analytics are collected only with the player's consent; no answer yet is a no.</summary>
    public void ApplyConsent(bool? answer) => Events.Enabled = answer == true;

    public void LogEvent(string name) => Events.Write(FirebaseChannel, name, []);

    public void LogEvent(string name, string param, int value) =>
        Events.Write(FirebaseChannel, name, [AnalyticsParameter.Of(param, value)]);

    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters) => Events.Write(FirebaseChannel, name, parameters);

    public void FetchDataAsync()
    {
        DebugLog("Fetching data...");
        fetching = Remote.FetchAsync(source, fetchTimeout, stopping.Token);
    }

    protected override void Update()
    {
        // The fetch runs off the main thread; its end is handled here, on it.
        if (fetching is not { IsCompleted: true } done)
            return;
        fetching = null;
        FetchComplete(done.Result);
    }

    void FetchComplete(RemoteFetchResult result)
    {
        if (result.Status == RemoteFetchStatus.Failure)
            LogWarning("Fetch encountered an error.");
        else
            DebugLog(result.Status == RemoteFetchStatus.Canceled ? "Fetch canceled." : "Fetch completed successfully!");
        switch (Remote.LastFetchStatus)
        {
            case RemoteFetchStatus.Pending:
                DebugLog("Latest Fetch call still pending.");
                break;
            case RemoteFetchStatus.Success:
                DebugLog(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", Remote.LastFetchTime));
                DisplayData();
                break;
            default:
                DebugLog("Fetch failed for unknown reason");
                break;
        }
    }

    /// <summary>
    /// Applies the remote settings active in this run (read once <see cref="RemoteSettings.Loaded"/> ends).
    /// Each value stands alone: one that is missing or out of its range leaves the others applied.
    /// </summary>
    public void DisplayData()
    {
        var session = MGameManager.Instance;
        DebugLog("Value Before   " + session.maxAdTime);
        if (RemoteKeys.MaxAdTime.Read(Remote) is { } interval)
            session.maxAdTime = interval;
        if (RemoteKeys.SmallBannerIndex.Read(Remote) is { } small)
            ProfileKeys.SmallBannerIndex.Set(small);
        if (RemoteKeys.BigBannerIndex.Read(Remote) is { } big)
            ProfileKeys.BigBannerIndex.Set(big);
        DebugLog("Value After   " + session.maxAdTime);
    }

    /// <summary>Prints the line and keeps it in the on-screen log, which holds the latest lines up to its limit.</summary>
    public void DebugLog(string text)
    {
        Log.Info(text);
        Keep(text);
    }

    // A fetch that fails (no network) is the outside world's, not a fault of the game.
    void LogWarning(string text)
    {
        Log.Warning(text);
        Keep(text);
    }

    void Keep(string text)
    {
        logText += text + "\n";
        while (logText.Length > LogTextLimit)
        {
            var cut = logText.IndexOf('\n');
            logText = cut < 0 ? "" : logText[(cut + 1)..];
        }
        scrollViewVector = new Vector2(0f, float.MaxValue);
    }
}
