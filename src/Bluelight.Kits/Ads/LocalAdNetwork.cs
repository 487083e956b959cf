using System.Collections.Concurrent;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Kits.Web;

namespace Bluelight.Kits.Ads;

/// <summary>
/// The ad network that runs inside the game: loads complete after a short delay in real time, fill
/// as the tuning says (or as <see cref="Script"/> says), and what fills is a house ad for the game
/// itself. Lives on an object that survives scene loads; every callback runs in its frame update,
/// so on the main thread, also while the game is paused.
/// </summary>
public sealed class LocalAdNetwork : Behaviour, IAdNetwork
{
    const int LoadErrorCode = 0;
    const int OpenErrorCode = 1;
    const int NetworkErrorCode = 2;
    const int NoFillCode = 3;

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(double Due, Action Run)> timed = [];
    readonly Dictionary<(string Partner, string Key), string> consents = [];
    // Its own source: fills fall due on real time, and must not shift a seeded game's random numbers.
    readonly Random fill = new();
    int responses;

    public AdNetworkTuning tuning = null!;
    public HouseAdContent content = null!;

    public AdScript Script { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The consent each partner was last given.</summary>
    public IReadOnlyDictionary<(string Partner, string Key), string> Consents => consents;

    /// <summary>The house ad or banner on screen now, if any.</summary>
    public HouseAdScreen? Showing { get; internal set; }

    public static LocalAdNetwork Create(AdNetworkTuning tuning, HouseAdContent content)
    {
        var go = new GameObject("LocalAdNetwork");
        var network = go.AddComponent<LocalAdNetwork>();
        network.tuning = tuning;
        network.content = content;
        return network;
    }

    // Kept from its own Awake: an object made while a scene is still being built only comes alive
    // with that scene, and would never come alive if it were moved out of it first.
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>A canvas of the network's own (an ad on screen), kept alive across loads with the network.</summary>
    internal Canvas AddCanvas(string name, int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(name, sortingOrder, asTemplate: true);
        canvas.transform.SetParent(transform, false);
        return canvas;
    }

    public void Initialize(Action<IReadOnlyList<AdapterState>> onInitialized)
    {
        After(tuning.LoadSeconds, () =>
        {
            IsInitialized = true;
            var states = new AdapterState[tuning.Adapters.Count];
            for (var i = 0; i < states.Length; i++)
                states[i] = new AdapterState(tuning.Adapters[i], true);
            onInitialized(states);
        });
    }

    public void SetConsent(PartnerConsent consent) => consents[(consent.Partner, consent.Key)] = consent.Value;

    public void LoadFullScreen(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        var failure = LoadFailure(format);
        After(tuning.LoadSeconds, () =>
        {
            if (failure is not null)
                onLoaded(null, failure);
            else
                onLoaded(new LocalFullScreenAd(this, format, NextResponse()), null);
        });
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdCorner corner) => new LocalBannerView(this, size, corner);

    public void LoadNative(string unitId, Action<NativeAd?, AdError?> onLoaded)
    {
        var failure = LoadFailure(AdFormat.Native);
        After(tuning.LoadSeconds, () =>
        {
            if (failure is not null)
                onLoaded(null, failure);
            else
                onLoaded(new NativeAd(content.Title, content.Tagline, content.CallToAction, content.Title, "", "", NextResponse()), null);
        });
    }

    /// <summary>Runs <paramref name="action"/> in the next frame update; safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs <paramref name="action"/> after that many real seconds, on the main thread.</summary>
    internal void After(float seconds, Action action) => timed.Add((Time.realtimeSinceStartup + seconds, action));

    internal AdError? LoadFailure(AdFormat format)
    {
        var scripted = Script.TakeLoad(format);
        // It stands for an online network: without a connection nothing fills.
        if (!Connectivity.IsReachable)
            return new AdError(NetworkErrorCode, "Network error");
        if (scripted == AdOutcome.LoadError)
            return new AdError(LoadErrorCode, "Internal error");
        if (scripted == AdOutcome.NoFill || fill.NextSingle() >= tuning.FillRate)
            return new AdError(NoFillCode, "No fill");
        return null;
    }

    internal static AdError OpenError() => new(OpenErrorCode, "The ad could not be shown");

    internal ResponseInfo NextResponse() => new($"house-{++responses}", nameof(LocalAdNetwork));

    protected override void Update()
    {
        while (posted.TryDequeue(out var action))
            action();
        if (timed.Count == 0)
            return;
        var now = Time.realtimeSinceStartup;
        // Due calls may add more; walk by index and take the due ones out as they run.
        for (var i = 0; i < timed.Count; i++)
        {
            if (timed[i].Due > now)
                continue;
            var run = timed[i].Run;
            timed.RemoveAt(i--);
            run();
        }
    }
}
