using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Services.Rating;

/// <summary>The menu's rate dialog: marks that the player went to rate, opens the game's store page (or says it cannot) and closes.</summary>
public sealed class RateUsDialog : Behaviour
{
    public void RateUs()
    {
        ProfileKeys.RateUs.Set();
        GameLinks.Open(GameSettings.Current.AppStorePage);
        gameObject.SetActive(false);
    }
}
