namespace Bluelight.Kits.Consent;

/// <summary>The player's answer as stored; the numbers are the stored values.</summary>
public enum ConsentAnswer
{
    None = 0,
    Accepted = 1,
    Declined = 2,
}
