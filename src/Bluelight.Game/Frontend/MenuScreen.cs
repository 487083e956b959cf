using Bluelight.Game.Core;
using Bluelight.Game.Promotion;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The main panel: play goes through the fade to the officers, more games to the list page; the
/// rating, privacy and channel links open in the browser through the allow-listed opener, or say
/// why not; settings opens the settings dialog that <see cref="openSettings"/> builds.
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

    /// <summary>MORE GAMES, which the list page shows once it has a tile.</summary>
    public GameObject? moreAppsButton;

    /// <summary>The list page behind MORE GAMES; without one the button opens the maker's store page.</summary>
    public MoreAppsPage? moreAppsPage;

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

    public void MoreApps()
    {
        if (moreAppsPage is null)
        {
            OpenLink(GameSettings.Current.StoreLink, MoreAppsEvent);
            return;
        }
        if (leaving)
            return;
        leaving = true;
        MenuController.Instance?.NextButtonAudio();
        FirebaseInit.Instance?.LogEvent(MoreAppsEvent);
        BlackBlend.FadeThrough(ShowMoreApps, this);
    }

    /// <summary>The screen is black: the list page takes over.</summary>
    public void ShowMoreApps()
    {
        gameObject.SetActive(false);
        moreAppsPage?.gameObject.SetActive(true);
    }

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
        GameLinks.Open(url);
        FirebaseInit.Instance?.LogEvent(analyticsEvent);
    }
}
