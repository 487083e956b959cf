using System.Text.Json;
using Bluelight.Kits.Web;

namespace Bluelight.Kits.Analytics;

/// <summary>
/// Settings the publisher can change without a new build. A fetch (from an http or https address
/// or a file) stores what it got in the data folder; the values of a run are those stored before
/// it started, so what is fetched now applies on the next run. A fetch that brings anything but a
/// JSON object of plain values leaves the stored values as they were.
/// </summary>
public sealed class RemoteSettings
{
    readonly string cachePath;
    readonly Dictionary<string, string> active;

    public RemoteSettings(string cachePath)
    {
        this.cachePath = cachePath;
        active = File.Exists(cachePath) && TryParse(SafeRead(cachePath), out var stored) ? stored : [];
    }

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    public DateTime LastFetchTime { get; private set; }

    /// <summary>The value active in this run, as text; null when the key was never fetched.</summary>
    public string? GetString(string key) => active.TryGetValue(key, out var value) ? value : null;

    /// <summary>Fetches from <paramref name="source"/> within <paramref name="timeout"/>; never throws.</summary>
    public async Task<RemoteFetchResult> FetchAsync(string source, TimeSpan timeout, CancellationToken cancel = default)
    {
        var (text, error) = await ReadSource(source, timeout, cancel).ConfigureAwait(false);
        var result = cancel.IsCancellationRequested ? new RemoteFetchResult(RemoteFetchStatus.Canceled, "cancelled", DateTime.UtcNow)
            : text is null ? new RemoteFetchResult(RemoteFetchStatus.Failure, error, DateTime.UtcNow)
            : !TryParse(text, out var fetched) ? new RemoteFetchResult(RemoteFetchStatus.Failure, "the answer is not a settings object", DateTime.UtcNow)
            : Store(fetched);
        LastFetchStatus = result.Status;
        LastFetchTime = result.FetchTime;
        return result;
    }

    RemoteFetchResult Store(Dictionary<string, string> fetched)
    {
        try
        {
            var temporary = cachePath + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(fetched));
            File.Move(temporary, cachePath, overwrite: true);
            return new RemoteFetchResult(RemoteFetchStatus.Success, "", DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new RemoteFetchResult(RemoteFetchStatus.Failure, e.Message, DateTime.UtcNow);
        }
    }

    static async Task<(string? Text, string Error)> ReadSource(string source, TimeSpan timeout, CancellationToken cancel)
    {
        if (string.IsNullOrWhiteSpace(source))
            return (null, "no source is configured");
        if (Uri.TryCreate(source, UriKind.Absolute, out var url) && UrlPolicy.IsWeb(url))
        {
            var result = await WebFetch.GetAsync(url, timeout, cancel).ConfigureAwait(false);
            return result.Ok ? (result.Text, "") : (null, result.Error);
        }
        var path = url is { IsFile: true } ? url.LocalPath : source;
        return File.Exists(path) ? (SafeRead(path), "") : (null, "the settings file does not exist");
    }

    static string SafeRead(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>A JSON object whose values are strings, numbers or booleans, each kept as its text.</summary>
    static bool TryParse(string text, out Dictionary<string, string> values)
    {
        values = [];
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => property.Value.GetRawText(),
                    _ => null,
                };
                if (value is not null)
                    values[property.Name] = value;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
