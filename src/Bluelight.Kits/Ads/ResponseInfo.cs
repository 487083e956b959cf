namespace Bluelight.Kits.Ads;

/// <summary>Which source filled a request; carries no account values, so it may be logged.</summary>
public sealed record ResponseInfo(string ResponseId, string AdapterName)
{
    public override string ToString() => $"{{ response {ResponseId}, adapter {AdapterName} }}";
}
