using System.Text.Json;
using Bluelight.Engine;
using Bluelight.Kits.Web;

namespace Bluelight.Kits.Analytics;

/// <summary>
/// Settings the publisher can change without a new build. A fetch (from an http or https address
/// or a file) stores what it got in the data folder; the values of a run are those stored before
/// it started, so what is fetched now applies on the next run. Only a JSON object of plain values
/// within <see cref="SizeLimit"/> is taken; anything else, fetched or stored, is dropped with a log
/// line, and the next good fetch replaces a bad stored copy. Every read of a file or the network
/// happens off the main thread.
/// </summary>
public sealed class RemoteSettings
{
    /// <summary>The settings are a handful of short values; anything bigger is not them.</summary>
    public const int SizeLimit = 256 * 1024;

    readonly string cachePath;
    volatile IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();

    /// <summary>Starts reading the stored copy in the background; see <see cref="Loaded"/>.</summary>
    public RemoteSettings(string cachePath)
    {
        this.cachePath = cachePath;
        Loaded = Task.Run(LoadStored);
    }

    /// <summary>Ends once the stored copy has been read; until then no key has a value.</summary>
    public Task Loaded { get; }

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    public DateTime LastFetchTime { get; private set; }

    /// <summary>The value active in this run, as text; null when the key was never fetched.</summary>
    public string? GetString(string key) => active.TryGetValue(key, out var value) ? value : null;

    /// <summary>Fetches from <paramref name="source"/> within <paramref name="timeout"/>, after the stored copy is read; never throws.</summary>
    public Task<RemoteFetchResult> FetchAsync(string source, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.Run(() => Fetch(source, timeout, cancel), CancellationToken.None);

    async Task<RemoteFetchResult> Fetch(string source, TimeSpan timeout, CancellationToken cancel)
    {
        await Loaded.ConfigureAwait(false);
        var (body, error) = await ReadSource(source, timeout, cancel).ConfigureAwait(false);
        Dictionary<string, string>? fetched = null;
        var result = cancel.IsCancellationRequested ? new RemoteFetchResult(RemoteFetchStatus.Canceled, "cancelled", DateTime.UtcNow)
            : body is null || !TryParse(body, out fetched, out error) ? new RemoteFetchResult(RemoteFetchStatus.Failure, error, DateTime.UtcNow)
            : Store(fetched!);
        // The source is one of the settings' links, which are never logged.
        if (result.Status == RemoteFetchStatus.Failure)
            Log.Warning($"Remote settings were not taken: {result.Error}");
        LastFetchStatus = result.Status;
        LastFetchTime = result.FetchTime;
        return result;
    }

    void LoadStored()
    {
        // The first run has nothing stored; a dangling link is a bad copy, not a missing one.
        if (!File.Exists(cachePath) && new FileInfo(cachePath).LinkTarget is null && !Directory.Exists(cachePath))
            return;
        if (BoundedFile.TryRead(cachePath, SizeLimit, out var bytes, out var error) && TryParse(bytes, out var stored, out error))
            active = stored;
        else
            Log.Warning($"The stored remote settings {cachePath} were dropped until the next fetch: {error}");
    }

    RemoteFetchResult Store(Dictionary<string, string> fetched)
    {
        var temporary = cachePath + ".tmp";
        try
        {
            // A new file, never whatever lies there already (a pipe would hold the write forever).
            File.Delete(temporary);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
                JsonSerializer.Serialize(file, fetched);
            File.Move(temporary, cachePath, overwrite: true);
            return new RemoteFetchResult(RemoteFetchStatus.Success, "", DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new RemoteFetchResult(RemoteFetchStatus.Failure, $"it could not be stored: {e.Message}", DateTime.UtcNow);
        }
    }

    static async Task<(byte[]? Body, string Error)> ReadSource(string source, TimeSpan timeout, CancellationToken cancel)
    {
        if (string.IsNullOrWhiteSpace(source))
            return (null, "no source is configured");
        if (Uri.TryCreate(source, UriKind.Absolute, out var url) && UrlPolicy.IsWeb(url))
        {
            var result = await WebFetch.GetAsync(url, timeout, SizeLimit, cancel).ConfigureAwait(false);
            return result.Ok ? (result.Body, "") : (null, result.Error);
        }
        var path = url is { IsFile: true } ? url.LocalPath : source;
        return BoundedFile.TryRead(path, SizeLimit, out var bytes, out var error) ? (bytes, "") : (null, error);
    }

    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] body) =>
        body.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? body.AsMemory(System.Text.Encoding.UTF8.Preamble.Length) : body;

    /// <summary>A JSON object whose values are strings, numbers or booleans, each kept as its text.</summary>
    static bool TryParse(byte[] body, out Dictionary<string, string> values, out string error)
    {
        values = [];
        error = "";
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(body));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "it is not a settings object";
                return false;
            }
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
        // Text that is not JSON, and JSON text that is not valid text (a lone surrogate), which reads throw on.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            values = [];
            error = $"it is not a settings object ({e.Message})";
            return false;
        }
    }
}
