namespace Bluelight.Kits.Ads;

/// <summary>The parts of a native ad that a panel lays out itself.</summary>
public sealed record NativeAd(string Headline, string Body, string CallToAction, string Advertiser, string Store, string Price, ResponseInfo ResponseInfo);
