namespace Bluelight.Kits.InSceneAds;

/// <summary>One billboard seen long enough to count, with what the in-scene network reports for it.</summary>
public sealed record InSceneAdImpression(string PlacementId, string GameId, string CountryCode, string Currency, string LineItemType, string Platform, double NetRevenue);
