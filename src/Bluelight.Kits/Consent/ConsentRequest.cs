namespace Bluelight.Kits.Consent;

/// <summary>The parameters of a consent-information update.</summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, ConsentGeography DebugGeography, IReadOnlyList<string> TestDeviceHashes);
