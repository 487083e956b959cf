namespace Bluelight.Kits.Web;

/// <summary>
/// HTTP GET of text or bytes with a time-out. The work runs off the main thread; callers poll the
/// task from a frame callback, so nothing here touches game objects. Failures come back as results.
/// </summary>
public static class WebFetch
{
    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static async Task<WebResult> GetAsync(Uri url, TimeSpan timeout, CancellationToken cancel = default)
    {
        if (!UrlPolicy.IsWeb(url))
            return WebResult.Failed("only http and https can be fetched");
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseContentRead, limit.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebResult(true, status, body, "")
                : WebResult.Failed($"the server answered {status}", status);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return WebResult.Failed($"no answer within {timeout.TotalSeconds:0.##} s");
        }
        catch (OperationCanceledException)
        {
            return WebResult.Failed("cancelled");
        }
        catch (HttpRequestException e)
        {
            return WebResult.Failed(e.Message);
        }
    }

    public static async Task<string?> GetTextAsync(Uri url, TimeSpan timeout, CancellationToken cancel = default)
    {
        var result = await GetAsync(url, timeout, cancel).ConfigureAwait(false);
        return result.Ok ? result.Text : null;
    }

    public static async Task<byte[]?> GetBytesAsync(Uri url, TimeSpan timeout, CancellationToken cancel = default)
    {
        var result = await GetAsync(url, timeout, cancel).ConfigureAwait(false);
        return result.Ok ? result.Body : null;
    }
}
