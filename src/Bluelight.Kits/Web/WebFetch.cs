namespace Bluelight.Kits.Web;

/// <summary>
/// HTTP GET of a bounded answer with a time-out. The work runs off the main thread; callers poll
/// the task from a frame callback, so nothing here touches game objects. Failures come back as
/// results. Redirects are followed only to http and https.
/// </summary>
public static class WebFetch
{
    const int ChunkBytes = 16 * 1024;

    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Fetches <paramref name="url"/>; an answer over <paramref name="limit"/> bytes is dropped while it is read, never held whole.</summary>
    public static async Task<WebResult> GetAsync(Uri url, TimeSpan timeout, int limit, CancellationToken cancel = default)
    {
        if (!UrlPolicy.IsWeb(url))
            return WebResult.Failed("only http and https can be fetched");
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(timeout);
        try
        {
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return WebResult.Failed($"the server answered {status}", status);
            if (response.Content.Headers.ContentLength > limit)
                return WebResult.Failed(TooLarge(limit), status);
            var body = await ReadBounded(response.Content, limit, deadline.Token).ConfigureAwait(false);
            return body is null ? WebResult.Failed(TooLarge(limit), status) : new WebResult(true, status, body, "");
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return WebResult.Failed($"no answer within {timeout.TotalSeconds:0.##} s");
        }
        catch (OperationCanceledException)
        {
            return WebResult.Failed("cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return WebResult.Failed(e.Message);
        }
    }

    static string TooLarge(int limit) => $"the answer is larger than {limit} bytes";

    /// <summary>The body, or null once it passes the limit (a server may send more than it announced, or announce nothing).</summary>
    static async Task<byte[]?> ReadBounded(HttpContent content, int limit, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var copy = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (copy.Length + read > limit)
                return null;
            copy.Write(chunk, 0, read);
        }
        return copy.ToArray();
    }
}
