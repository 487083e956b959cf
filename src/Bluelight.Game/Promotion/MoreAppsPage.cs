using Bluelight.Game.Core;
using Bluelight.Game.Frontend;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Promotion;

/// <summary>The list page as a menu screen: back (the button or Esc) goes through the fade to the main panel; the store button opens the maker's page.</summary>
public sealed class MoreAppsPage : Behaviour
{
    public GameObject? menuPanel;

    bool leaving;

    protected override void OnEnable() => leaving = false;

    public void GoBackToMenu()
    {
        if (leaving)
            return;
        leaving = true;
        MenuController.Instance?.BackButtonAudio();
        BlackBlend.FadeThrough(ShowMenu, this);
    }

    /// <summary>The screen is black: the main panel takes over.</summary>
    public void ShowMenu()
    {
        gameObject.SetActive(false);
        menuPanel?.SetActive(true);
    }

    public void OpenStore()
    {
        MenuController.Instance?.NextButtonAudio();
        GameLinks.Open(GameSettings.Current.StoreLink);
    }
}
