namespace Bluelight.Game.Services.Analytics;

/// <summary>The remote settings the game reads, each with the values it may take.</summary>
public static class RemoteKeys
{
    /// <summary>Seconds of city ticks between ad breaks: up to a day, which in effect turns them off.</summary>
    public static readonly RemoteInt MaxAdTime = new("maxAdTime", 1, 86_400);

    // A banner index outside the units means no banner; -1 is the usual way to say so.
    public static readonly RemoteInt SmallBannerIndex = new("SmallBannerIndex", -1, 99);
    public static readonly RemoteInt BigBannerIndex = new("BigBannerIndex", -1, 99);
}
