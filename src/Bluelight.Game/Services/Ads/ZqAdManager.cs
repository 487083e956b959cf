using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Consent;
using Bluelight.Game.Ui;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// The one way the game asks for ads. Owns a wrapper per format, starts the network, turns the
/// network's reward into a payment to the request that asked for the ad, holds the start-up
/// calls that fall due after the start-up scene is gone, and lays the spin wheel over the game for
/// the periodic ad break. Created once and kept across scene loads.
/// </summary>
public sealed class ZqAdManager : Behaviour
{
    public const string NoAdReadyText = "NO AD READY YET  -  TRY AGAIN IN A MOMENT";

    public static ZqAdManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<ZqAdManager?> instance = new();

    public SmallBanner _smallBanner = null!;
    public BigBanner _bigBannerScript = null!;
    public AdmobInterstitial _admobInterstitial = null!;
    public AdmobRewardedAd _admobRewardedScript = null!;

    // The ad break's wheel: asked for, then seen loaded; when it is gone again the break is over.
    bool wheelAsked;
    bool wheelSeen;

    /// <summary>Makes the manager if the run has none yet.</summary>
    public static ZqAdManager Create()
    {
        if (Instance.Exists())
            return Instance;
        return new GameObject(nameof(ZqAdManager)).AddComponent<ZqAdManager>();
    }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        _smallBanner = gameObject.AddComponent<SmallBanner>();
        _bigBannerScript = gameObject.AddComponent<BigBanner>();
        _admobInterstitial = gameObject.AddComponent<AdmobInterstitial>();
        _admobRewardedScript = gameObject.AddComponent<AdmobRewardedAd>();
    }

    protected override void Start()
    {
        // The partners hear the player's real answer; no answer yet is a no.
        PartnerConsents.Declare(ConsentServices.Store.HasConsent);
        AdServices.Network.Initialize(LogAdapters);
        Invoke(nameof(LoadBanners), AdTimes.BannersFirstLoad);
        Invoke(nameof(LoadApOpen), AdTimes.AppOpenFirstLoad);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    static void LogAdapters(IReadOnlyList<AdapterState> adapters)
    {
        foreach (var adapter in adapters)
            Log.Info(adapter.Ready ? "Adapter: " + adapter.Name + " is initialized." : "Adapter: " + adapter.Name + " not ready.");
    }

    /// <summary>
    /// Both banners load early so that they are ready when asked for. The big one waits hidden for
    /// its placements: a medium rectangle over whatever scene is up would cover its controls.
    /// </summary>
    public void LoadBanners()
    {
        _bigBannerScript.LoadAd();
        _bigBannerScript.HideAd();
        _smallBanner.LoadAd();
    }

    public void ShowAdmobInterstitial()
    {
        try
        {
            if (_admobInterstitial.IsReady)
            {
                _admobInterstitial.ShowAd();
                Log.Info("Admob  Inter");
            }
            else
            {
                _admobInterstitial.LoadAd();
            }
        }
        catch (Exception e)
        {
            Log.Error("Exception    " + e.Message);
        }
    }

    /// <summary>
    /// Shows a rewarded ad for <paramref name="owner"/>: its reward calls <paramref name="onCompleted"/>
    /// once, at the end of the frame that reported it, unless the request is cancelled or the owner
    /// gone or switched off by then. With no ad ready it only loads one, and the request is never paid.
    /// </summary>
    public RewardedAdRequest ShowRewardedAd(Action onCompleted, Behaviour owner)
    {
        Log.Info("ShowAdmobRewardedAd");
        var request = new RewardedAdRequest(onCompleted, owner);
        try
        {
            if (_admobRewardedScript.IsReady)
            {
                Log.Info("Showing");
                if (_admobRewardedScript.ShowAd(() => OnRewarded(request)))
                    return request;
            }
            else
            {
                Log.Info("ShowAdmobRewardedAd.LoadAd");
                _admobRewardedScript.LoadAd();
            }
        }
        catch (Exception e)
        {
            Log.Error("Exception    " + e.Message);
        }
        // A tap on WATCH AD that shows nothing says why.
        ScreenNotice.Show(NoAdReadyText);
        request.Cancel();
        return request;
    }

    void OnRewarded(RewardedAdRequest request)
    {
        Log.Info("Rewarded Ad Completed");
        if (IsAlive)
            StartCoroutine(PayAtEndOfFrame(request));
    }

    static IEnumerator PayAtEndOfFrame(RewardedAdRequest request)
    {
        yield return new WaitForEndOfFrame();
        request.Complete();
    }

    public void ShowSmallBanner()
    {
        if (_smallBanner.HasView)
            _smallBanner.ShowAd();
        else
            _smallBanner.LoadAd();
    }

    public void HideSmallBanner() => _smallBanner.HideAd();

    public void DestroySmallBannerOnly() => _smallBanner.DestroyAd();

    public void ShowBigBanner()
    {
        if (_bigBannerScript.HasView)
            _bigBannerScript.ShowAd();
        else
            _bigBannerScript.LoadAd();
    }

    public void HideBigBanner() => _bigBannerScript.HideAd();

    public void DestroyBigBanner() => _bigBannerScript.DestroyAd();

    public void LoadApOpen() => AppOpenAdManager.instance.LoadAppOpenAd();

    /// <summary>Start-up's calls that fall due after its scene is gone: the small banner, then the app-open ad.</summary>
    public void ScheduleStartUpAds()
    {
        Invoke(nameof(ShowSmallBanner), AdTimes.StartupSmallBanner);
        Invoke(nameof(ShowAppOpenAdd), AdTimes.StartupAppOpen);
    }

    /// <summary>
    /// The app-open ad belongs to opening the game: it shows over the front end, and a player who
    /// is already on the way into play is not stopped by it.
    /// </summary>
    public void ShowAppOpenAdd()
    {
        if (!AppOpenAdManager.Exists)
            return;
        var scene = SceneManager.activeSceneName;
        if (scene is SceneNames.Starter or SceneNames.MainMenu)
            AppOpenAdManager.instance.ShowAppOpenAd();
        else
            Log.Info("App open ad skipped: play has started.");
    }

    public void ShowSpinWheelAd()
    {
        Log.Info(nameof(ShowSpinWheelAd));
        wheelAsked = true;
        wheelSeen = false;
        SceneFlow.ShowWheel();
    }

    protected override void Update()
    {
        if (!wheelAsked)
            return;
        var loaded = SceneManager.IsLoaded(SceneNames.ZqWheelGame);
        wheelSeen |= loaded;
        // However the wheel goes away, the world and its interface come back with it.
        if (wheelSeen && !loaded)
        {
            wheelAsked = false;
            AdBreak.Restore();
        }
    }
}
