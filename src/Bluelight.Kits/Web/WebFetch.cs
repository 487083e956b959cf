namespace Bluelight.Kits.Web;

/// <summary>
/// HTTP GET of a bounded answer with a time-out. The work runs off the main thread; callers poll
/// the task from a frame callback, so nothing here touches game objects. Failures come back as
/// results. Redirects are followed only to http and https.
/// </summary>
public static class WebFetch
{
    const int ChunkBytes = 16 * 1024;
    const int RedirectLimit = 5;

    // Redirects are followed here rather than by the handler, which throws on a location it cannot take (file:).
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Fetches <paramref name="url"/>; an answer over <paramref name="limit"/> bytes is dropped while it is read, never held whole.</summary>
    public static async Task<WebResult> GetAsync(Uri url, TimeSpan timeout, int limit, CancellationToken cancel = default)
    {
        if (!UrlPolicy.IsWeb(url))
            return WebResult.Failed("only http and https can be fetched");
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(timeout);
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                if (!IsRedirect(response))
                    return await Take(response, limit, deadline.Token).ConfigureAwait(false);
                var next = response.Headers.Location is { } location ? new Uri(url, location) : null;
                if (next is null || !UrlPolicy.IsWeb(next) || (url.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps))
                    return WebResult.Failed($"a redirect to {next?.Scheme ?? "nowhere"} is refused", (int)response.StatusCode);
                if (redirects == RedirectLimit)
                    return WebResult.Failed("too many redirects", (int)response.StatusCode);
                url = next;
            }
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
            // Its message names the host, and the address may be one the log must not show.
            return WebResult.Failed($"the request failed ({e.HttpRequestError})");
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UriFormatException)
        {
            return WebResult.Failed(e.Message);
        }
    }

    // Moved, found, see other, temporary and permanent: the answers that name where to go instead.
    static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is 301 or 302 or 303 or 307 or 308;

    static async Task<WebResult> Take(HttpResponseMessage response, int limit, CancellationToken cancel)
    {
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return WebResult.Failed($"the server answered {status}", status);
        if (response.Content.Headers.ContentLength > limit)
            return WebResult.Failed(TooLarge(limit), status);
        var body = await ReadBounded(response.Content, limit, cancel).ConfigureAwait(false);
        return body is null ? WebResult.Failed(TooLarge(limit), status) : new WebResult(true, status, body, "");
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
