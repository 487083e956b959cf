using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Police.Station;

/// <summary>
/// The exit zone by the station's doors: standing in it shows the exit button, and the first time
/// in a visit asks for an interstitial. A first visit (nothing stored under "PoliceStation") shows
/// how to leave a moment after arriving. The station asks for the small banner as it opens.
/// </summary>
public sealed class PoliceStationExit : Behaviour
{
    public const string HintText = "Exit From Police Station";
    public const float HintDelay = 2f;
    public const float HintSeconds = 3f;

    public GameObject? exitButton;

    /// <summary>The message box of the first visit's hint, and its line.</summary>
    public GameObject? hint;
    public Label? hintText;

    public bool shownAd;

    protected override void Start()
    {
        if (!ProfileKeys.PoliceStation.IsPresent)
            Invoke(nameof(ShowHint), HintDelay);
        ZqAdManager.Instance?.ShowSmallBanner();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(VehicleTags.Player))
            ReachExit();
    }

    /// <summary>At the doors: the exit button, and the visit's one interstitial.</summary>
    public void ReachExit()
    {
        Show(exitButton, true);
        if (shownAd)
            return;
        shownAd = true;
        ZqAdManager.Instance?.ShowAdmobInterstitial();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(VehicleTags.Player))
            Show(exitButton, false);
    }

    /// <summary>The exit button: out to the city, the station marked visited (the visit's interstitial first, when it has not been shown).</summary>
    public void SwitchScene()
    {
        ReachExit();
        SceneFlow.LeavePoliceStation();
    }

    void ShowHint()
    {
        if (hintText is not null)
            hintText.text = HintText;
        Show(hint, true);
        Invoke(nameof(HideHint), HintSeconds);
    }

    void HideHint() => Show(hint, false);

    static void Show(GameObject? target, bool visible)
    {
        if (target.Exists() && target.activeSelf != visible)
            target.SetActive(visible);
    }
}
