using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Services.Rating;

/// <summary>The menu's rate dialog: marks that the player went to rate, opens the game's store page and closes.</summary>
public sealed class RateUsDialog : Behaviour
{
    public void RateUs()
    {
        ProfileKeys.RateUs.Set();
        UrlOpener.Open(GameSettings.Current.AppStorePage);
        gameObject.SetActive(false);
    }
}
