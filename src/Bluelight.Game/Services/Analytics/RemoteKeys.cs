namespace Bluelight.Game.Services.Analytics;

/// <summary>The remote settings the game reads.</summary>
public static class RemoteKeys
{
    public const string MaxAdTime = "maxAdTime";
    public const string SmallBannerIndex = "SmallBannerIndex";
    public const string BigBannerIndex = "BigBannerIndex";
}
