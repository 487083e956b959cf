using Bluelight.Engine.UI;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// The notice that an ad is coming: counts down once a second of game time, then brings up its
/// interstitial placement (when there is a network), closes itself and lets the game run.
/// </summary>
public sealed class MAdDialog : Behaviour
{
    public Label? adText;

    /// <summary>An object with an interstitial-on-activation placement.</summary>
    public GameObject? adsLoading;

    public int counter { get; private set; }

    protected override void OnEnable()
    {
        counter = AdTimes.AdNoticeCount;
        ShowCount();
        InvokeRepeating(nameof(CountDown), 1f, 1f);
    }

    protected override void OnDisable() => CancelInvoke(nameof(CountDown));

    public void CountDown()
    {
        counter--;
        ShowCount();
        if (counter > 0)
            return;
        CancelInvoke(nameof(CountDown));
        // Without a network there is no ad to show, but the notice still goes and the game goes on.
        if (Connectivity.IsReachable && adsLoading.Exists())
            adsLoading.SetActive(true);
        gameObject.SetActive(false);
        Time.timeScale = 1f;
    }

    void ShowCount()
    {
        if (adText is not null)
            adText.text = "AD SHOWING IN <color=red>" + counter + "</color>";
    }
}
