using Bluelight.Engine.Physics;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Police;

/// <summary>
/// The station's way out to the city. On the first visit a hint says how to leave (after 2 s, for
/// 3 s); the small banner shows while here; reaching the exit shows its button and, once per visit,
/// an interstitial; the button leaves for the city.
/// </summary>
public sealed class PoliceStationExit : Behaviour
{
    public const string PlayerTag = "Player";
    public const float HintDelay = 2f;
    public const float HintSeconds = 3f;

    public GameObject? exitButton;

    /// <summary>"Exit From Police Station", shown on the first visit.</summary>
    public GameObject? hint;

    public bool shownAd;

    protected override void Start()
    {
        if (!ProfileKeys.PoliceStation.IsPresent)
            Invoke(nameof(ShowHint), HintDelay);
        ZqAdManager.Instance?.ShowSmallBanner();
    }

    public void ShowHint()
    {
        Show(hint, true);
        Invoke(nameof(HideHint), HintSeconds);
    }

    public void HideHint() => Show(hint, false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag))
            ReachExit();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerTag))
            Show(exitButton, false);
    }

    /// <summary>At the exit: its button, and the visit's one interstitial.</summary>
    public void ReachExit()
    {
        Show(exitButton, true);
        if (shownAd)
            return;
        shownAd = true;
        ZqAdManager.Instance?.ShowAdmobInterstitial();
    }

    /// <summary>The exit button: out to the city (the visit's interstitial first, when it has not been shown).</summary>
    public void SwitchScene()
    {
        ReachExit();
        SceneFlow.LeavePoliceStation();
    }

    static void Show(GameObject? target, bool on)
    {
        if (target.Exists())
            target.SetActive(on);
    }
}
