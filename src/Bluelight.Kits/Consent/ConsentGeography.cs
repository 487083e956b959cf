namespace Bluelight.Kits.Consent;

/// <summary>Where the consent service treats the player as being; only test devices may force it.</summary>
public enum ConsentGeography
{
    Disabled,
    Eea,
    NotEea,
}
