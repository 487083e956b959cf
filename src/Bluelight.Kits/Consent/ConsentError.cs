/*
 * Pairs a numeric code with a message, printed message first.
 */
namespace Bluelight.Kits.Consent;

public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
