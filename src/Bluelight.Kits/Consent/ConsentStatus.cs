/*
 * Says how far consent has got; Obtained means answered, so a refusal counts too.
 */
namespace Bluelight.Kits.Consent;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
