namespace Bluelight.Kits.Ads;

/// <summary>What an ad earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
