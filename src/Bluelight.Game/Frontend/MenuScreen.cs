using Bluelight.Game.Core;
using Bluelight.Game.Services.Analytics;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The main panel: play goes through the fade to the officers; the store, rating, privacy and
/// channel links open in the browser through the allow-listed opener; settings opens the settings
/// dialog that <see cref="openSettings"/> builds.
/// </summary>
public sealed class MenuScreen : Behaviour
{
    public const string MoreAppsEvent = "MoreApps_Menu";
    public const string RateUsEvent = "RateUs_Menu";
    public const string PrivacyPolicyEvent = "PrivacyPolicy_Menu";
    public const string YoutubeEvent = "Youtube_Menu";

    public CharacterSelection? cS;

    /// <summary>The panel's own background, shown only while the panel is.</summary>
    public GameObject? backGround;

    /// <summary>Opens the settings dialog over the menu.</summary>
    public Action? openSettings;

    bool leaving;

    protected override void OnEnable()
    {
        leaving = false;
        backGround?.SetActive(true);
    }

    protected override void OnDisable()
    {
        backGround?.SetActive(false);
    }

    public void GoToCharacterSelection()
    {
        if (leaving)
            return;
        leaving = true;
        MenuController.Instance?.NextButtonAudio();
        BlackBlend.FadeThrough(UpdateCameraPosition, this);
    }

    /// <summary>The screen is black: the officers' screen takes over.</summary>
    public void UpdateCameraPosition()
    {
        gameObject.SetActive(false);
        cS?.gameObject.SetActive(true);
    }

    public void MoreApps() => OpenLink(GameSettings.Current.StoreLink, MoreAppsEvent);

    public void RateUs() => OpenLink(GameSettings.Current.AppStorePage, RateUsEvent);

    public void OpenPrivacyPolicy() => OpenLink(GameSettings.Current.PrivacyPolicyLink, PrivacyPolicyEvent);

    public void OpenYoutube() => OpenLink(MGameManager.Instance.youtubeLink, YoutubeEvent);

    public void OpenSettings()
    {
        MenuController.Instance?.NextButtonAudio();
        openSettings?.Invoke();
    }

    static void OpenLink(string url, string analyticsEvent)
    {
        MenuController.Instance?.NextButtonAudio();
        UrlOpener.Open(url);
        FirebaseInit.Instance?.LogEvent(analyticsEvent);
    }
}
