namespace Bluelight.Kits.Web;

/// <summary>What a fetch brought back: the body on success, else why it failed. Never throws.</summary>
public sealed record WebResult(bool Ok, int StatusCode, byte[] Body, string Error)
{
    public static WebResult Failed(string error, int statusCode = 0) => new(false, statusCode, [], error);

    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}
