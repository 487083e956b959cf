using System.Diagnostics;
using Bluelight.Kits.Analytics;

namespace Bluelight.Kits.Tests.Analytics;

public sealed class RemoteFetchTests : IDisposable
{
    static readonly TimeSpan shortTimeout = TimeSpan.FromMilliseconds(500);
    // A good answer is awaited, not timed: on a busy machine (tests run side by side) it may take longer than the short time-out.
    static readonly TimeSpan patientTimeout = TimeSpan.FromSeconds(30);
    const string Stored = """{"maxAdTime":"90","SmallBannerIndex":"0"}""";

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-fetch-" + Guid.NewGuid().ToString("N"));

    string Cache => Path.Combine(folder, "remote-settings.json");

    public RemoteFetchTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Cache, Stored);
    }

    public static TheoryData<string, string?, int> BadAnswers => new()
    {
        { "garbage", LoopbackServer.Http(200, "<html>not settings</html>"), 0 },
        { "a JSON list", LoopbackServer.Http(200, "[1,2,3]"), 0 },
        { "a server error", LoopbackServer.Http(500, """{"maxAdTime":"5"}"""), 0 },
        { "nothing for 10 s", null, 10 },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public async Task A_bad_answer_fails_quickly_and_keeps_what_was_stored(string what, string? answer, int silentSeconds)
    {
        using var server = new LoopbackServer(answer, TimeSpan.FromSeconds(silentSeconds));
        var settings = new RemoteSettings(Cache);
        var watch = Stopwatch.StartNew();

        var result = await settings.FetchAsync(server.Url.ToString(), shortTimeout);

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), $"{what}: the fetch took {watch.Elapsed}");
        Assert.Equal(RemoteFetchStatus.Failure, result.Status);
        Assert.Equal(RemoteFetchStatus.Failure, settings.LastFetchStatus);
        Assert.Equal(Stored, File.ReadAllText(Cache));
        Assert.Equal("90", new RemoteSettings(Cache).GetString("maxAdTime"));
    }

    [Fact]
    public async Task A_good_answer_is_stored_for_the_next_run_and_this_run_keeps_its_values()
    {
        using var server = new LoopbackServer(LoopbackServer.Http(200, """{"maxAdTime":"30","SmallBannerIndex":2,"BigBannerIndex":"1"}"""));
        var settings = new RemoteSettings(Cache);

        var result = await settings.FetchAsync(server.Url.ToString(), patientTimeout);

        Assert.Equal(RemoteFetchStatus.Success, result.Status);
        Assert.Equal("90", settings.GetString("maxAdTime"));
        var next = new RemoteSettings(Cache);
        Assert.Equal("30", next.GetString("maxAdTime"));
        Assert.Equal("2", next.GetString("SmallBannerIndex"));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
