using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Promotion;

/// <summary>A tile's tap: the card's analytics event when it has one (written only with consent), then the store page of the game.</summary>
public static class StoreTap
{
    public static void Open(string appId, string? analyticsEvent)
    {
        if (analyticsEvent is not null)
            FirebaseInit.Instance?.LogEvent(analyticsEvent);
        GameLinks.Open(StoreId.StoreLink(appId));
    }
}
