/*
 * Checks fetching remote settings from a web address or a file against a stored copy on disk. Each
 * test starts with Stored in a folder of its own, runs FetchAsync, then opens a second
 * RemoteSettings on the same cache file to see what the next run would read. Failures must leave
 * that file as it was and log a warning; a success must replace it. LoopbackServer supplies the
 * web answers and Make the awkward files.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Bluelight.Engine;
using Bluelight.Kits.Analytics;

namespace Bluelight.Kits.Tests.Analytics;

public sealed partial class RemoteFetchTests : IDisposable
{
    /// <summary>
    /// Used where the fetch is expected to fail, so that the silent server costs half a second and
    /// not its full 10 s.
    /// </summary>
    static readonly TimeSpan shortTimeout = TimeSpan.FromMilliseconds(500);
    // A good answer is awaited, not timed: on a busy machine (tests run side by side) it may take longer than the short time-out.
    static readonly TimeSpan patientTimeout = TimeSpan.FromSeconds(30);
    const string Stored = """{"maxAdTime":"90","SmallBannerIndex":"0"}""";
    const string Good = """{"maxAdTime":"30","SmallBannerIndex":2,"BigBannerIndex":"1"}""";
    /// <summary>
    /// The value alone is SizeLimit characters long and the JSON around it adds 16 more, so the
    /// text is well formed and only its size can rule it out.
    /// </summary>
    static readonly string oversized = $$"""{"maxAdTime":"{{new string('9', RemoteSettings.SizeLimit)}}"}""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the random name gives every
    /// case its own folder and cache.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-fetch-" + Guid.NewGuid().ToString("N"));

    string Cache => Path.Combine(folder, "remote-settings.json");

    public RemoteFetchTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Cache, Stored);
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);

    /// <summary>
    /// Reads the cache through a fresh instance and waits for its load to end, which shows what is
    /// on disk and not what an earlier instance holds in memory.
    /// </summary>
    static async Task<RemoteSettings> Loaded(string cache)
    {
        var settings = new RemoteSettings(cache);
        await settings.Loaded.WaitAsync(patientTimeout);
        return settings;
    }

    /// <summary>
    /// Each row is a label for the failure message, the raw answer (null for none) and the seconds
    /// of silence before it. The unannounced row leaves out Content-Length, so the size only shows
    /// as the body is read.
    /// </summary>
    public static TheoryData<string, string?, int> BadAnswers => new()
    {
        { "garbage", LoopbackServer.Http(200, "<html>not settings</html>"), 0 },
        { "a JSON list", LoopbackServer.Http(200, "[1,2,3]"), 0 },
        { "a lone surrogate", LoopbackServer.Http(200, """{"maxAdTime":"\ud800"}"""), 0 },
        { "a server error", LoopbackServer.Http(500, """{"maxAdTime":"5"}"""), 0 },
        { "a redirect to a file", "HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", 0 },
        { "an answer over the limit", LoopbackServer.Http(200, oversized), 0 },
        { "an answer over the limit, unannounced", $"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{oversized}", 0 },
        { "nothing for 10 s", null, 10 },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public async Task A_bad_answer_fails_quickly_is_logged_and_keeps_what_was_stored(string what, string? answer, int silentSeconds)
    {
        using var logs = new LogCapture();
        using var server = new LoopbackServer(answer, TimeSpan.FromSeconds(silentSeconds));
        var settings = new RemoteSettings(Cache);
        var watch = Stopwatch.StartNew();

        var result = await settings.FetchAsync(server.Url.ToString(), shortTimeout);

        // The bound of 3 s lies between the 0.5 s time-out and the 10 s silence: a fetch that
        // waited for the server would break it, while a slow machine has 2.5 s to spare.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), $"{what}: the fetch took {watch.Elapsed}");
        Assert.Equal(RemoteFetchStatus.Failure, result.Status);
        Assert.Equal(RemoteFetchStatus.Failure, settings.LastFetchStatus);
        Assert.Contains(logs.Warnings, line => line.StartsWith("Remote settings were not taken", StringComparison.Ordinal));
        // The file must be unchanged to the letter, and the next line checks that it still loads.
        Assert.Equal(Stored, File.ReadAllText(Cache));
        Assert.Equal("90", (await Loaded(Cache)).GetString("maxAdTime"));
    }

    [Fact]
    public async Task A_good_answer_is_stored_for_the_next_run_and_this_run_keeps_its_values()
    {
        using var server = new LoopbackServer(LoopbackServer.Http(200, Good));
        var settings = new RemoteSettings(Cache);

        var result = await settings.FetchAsync(server.Url.ToString(), patientTimeout);

        Assert.Equal(RemoteFetchStatus.Success, result.Status);
        // The running instance still gives the stored 90 although the answer said 30; only the
        // instance made next sees the new value.
        Assert.Equal("90", settings.GetString("maxAdTime"));
        var next = await Loaded(Cache);
        Assert.Equal("30", next.GetString("maxAdTime"));
        // Good holds this index as the JSON number 2, and GetString gives it back as text.
        Assert.Equal("2", next.GetString("SmallBannerIndex"));
    }

    /// <summary>
    /// The first server only points to the second, which alone has the settings, so a value of 30
    /// proves that the redirect was followed. The redirect to a file: address among the bad answers
    /// is the counterpart that must fail.
    /// </summary>
    [Fact]
    public async Task A_redirect_to_another_web_address_is_followed()
    {
        using var target = new LoopbackServer(LoopbackServer.Http(200, Good));
        using var server = new LoopbackServer($"HTTP/1.1 302 Found\r\nLocation: {target.Url}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        var settings = new RemoteSettings(Cache);

        var result = await settings.FetchAsync(server.Url.ToString(), patientTimeout);

        Assert.Equal(RemoteFetchStatus.Success, result.Status);
        Assert.Equal("30", (await Loaded(Cache)).GetString("maxAdTime"));
    }

    /// <summary>Puts a hostile thing at <paramref name="path"/>: a pipe with no writer, a device, a directory, a link, or a file over the limit.</summary>
    static void Make(string kind, string path)
    {
        // The cache path already holds a file from the constructor, and neither a pipe nor a link
        // can be made over an existing entry. Deleting a file that is not there does nothing, so a
        // new path works too.
        File.Delete(path);
        switch (kind)
        {
            case "fifo":
                // C# has no octal literals, so the mode is parsed in base 8: 600 becomes 384, read
                // and write for the owner only. mkfifo returns 0 on success.
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "oversized":
                File.WriteAllText(path, oversized);
                break;
            case "dangling":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            // Any other kind is itself the path that the link points to, such as /dev/zero.
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    // Each would stall or exhaust a reader that takes the whole file: /dev/zero and /dev/urandom never end, a pipe never opens.
    public static TheoryData<string> HostileFiles => ["fifo", "directory", "oversized", "dangling", "/dev/zero", "/dev/urandom", "/dev/null"];

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public async Task A_file_source_that_is_not_a_small_regular_file_is_refused_without_opening_it(string kind)
    {
        using var logs = new LogCapture();
        var source = Path.Combine(folder, "published.json");
        Make(kind, source);
        var settings = new RemoteSettings(Cache);

        // The outer wait is a safety net: if the fetch never completes, it throws after 30 s and
        // the test fails instead of hanging.
        var result = await settings.FetchAsync(source, shortTimeout).WaitAsync(patientTimeout);

        Assert.Equal(RemoteFetchStatus.Failure, result.Status);
        Assert.Contains(logs.Warnings, line => line.StartsWith("Remote settings were not taken", StringComparison.Ordinal));
        Assert.Equal(Stored, File.ReadAllText(Cache));
    }

    /// <summary>
    /// Mixes kinds for Make with literal file contents; the test tells them apart by the first
    /// character. The last entry is valid JSON but a string, not an object.
    /// </summary>
    public static TheoryData<string> BadStoredCopies =>
        ["fifo", "oversized", "dangling", "/dev/zero", "/dev/urandom", """{"maxAdTime":"\ud800"}""", """{"\udc00":1}""", "{not json", "\"text\""];

    [Theory]
    [MemberData(nameof(BadStoredCopies))]
    public async Task A_bad_stored_copy_is_dropped_and_logged_and_the_next_good_fetch_replaces_it(string copy)
    {
        using var logs = new LogCapture();
        // Contents begin with a brace or a quote, and none of the kinds does. A new entry must
        // keep to this or it will take the wrong branch.
        if (copy.StartsWith('{') || copy.StartsWith('"'))
            File.WriteAllText(Cache, copy);
        else
            Make(copy, Cache);
        using var server = new LoopbackServer(LoopbackServer.Http(200, Good));

        var settings = await Loaded(Cache);
        // A bad copy counts as no copy: the load still completes and the value is null.
        Assert.Null(settings.GetString("maxAdTime"));
        Assert.Contains(logs.Warnings, line => line.StartsWith("The stored remote settings", StringComparison.Ordinal));

        var result = await settings.FetchAsync(server.Url.ToString(), patientTimeout);

        Assert.Equal(RemoteFetchStatus.Success, result.Status);
        // For a link to /dev/zero this only passes if the link itself was replaced, since data
        // written through it could not be read back.
        Assert.Equal("30", (await Loaded(Cache)).GetString("maxAdTime"));
    }

    public void Dispose()
    {
        try
        {
            // Deleting recursively removes links without following them, so the devices they point
            // to are not touched.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
