namespace Bluelight.Kits.Ads;

/// <summary>A consent value handed to one mediation partner (a key and its value, as that partner names them).</summary>
public readonly record struct PartnerConsent(string Partner, string Key, string Value);
