/*
 * Pairs an error's code with its message, printed as "message (code 3)".
 */
namespace Bluelight.Kits.Ads;

public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
