using System.Text.Json;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Analytics;
using Bluelight.Kits.Analytics;

namespace Bluelight.Game.Tests.Services;

public sealed class RemoteValuesTests
{
    const int DefaultMaxAdTime = 90;

    // The reads run on workers, which a machine busy with the other tests may start late; frames do not measure them.
    static readonly TimeSpan workerGuard = TimeSpan.FromSeconds(30);

    static void AwaitWorker(Task? task, string what) =>
        Assert.True(task is null || task.Wait(workerGuard), $"{what} did not end within {workerGuard}");

    /// <summary>Runs the frame that starts the service's fetch, waits for it, and runs the frame that handles its end.</summary>
    static void AwaitFetch(ServicesFixture game, FirebaseInit service)
    {
        game.Host.Step();
        AwaitWorker(service.Fetching, "the fetch");
        game.Host.Step();
    }

    static string Ignored(RemoteInt key) => $"Remote setting \"{key.Name}\" ignored: not a whole number from {key.Min} to {key.Max}";

    /// <summary>The service of a run whose data folder holds that stored copy, once the copy is read; it fetches from <paramref name="source"/>, by default nowhere.</summary>
    static FirebaseInit ServiceWithStored(ServicesFixture game, string storedJson, string source = "")
    {
        File.WriteAllText(Path.Combine(game.Folder, AnalyticsSettings.RemoteSettingsCache), storedJson);
        var service = FirebaseInit.Create();
        service.source = source;
        AwaitWorker(service.Remote.Loaded, "the read of the stored copy");
        return service;
    }

    /// <summary>The settings the next run starts from: what this one stored.</summary>
    static RemoteSettings NextRun(ServicesFixture game)
    {
        var settings = new RemoteSettings(Path.Combine(game.Folder, AnalyticsSettings.RemoteSettingsCache));
        AwaitWorker(settings.Loaded, "the next run's read of the stored copy");
        return settings;
    }

    // Values an earlier run fetched, applied by this run; each stands alone, and one that is ignored is named in the log.
    [Theory]
    [InlineData("abc", "2", DefaultMaxAdTime, 2, "maxAdTime")]
    [InlineData("0", "2", DefaultMaxAdTime, 2, "maxAdTime")]
    [InlineData("-5", "2", DefaultMaxAdTime, 2, "maxAdTime")]
    [InlineData("NaN", "2", DefaultMaxAdTime, 2, "maxAdTime")]
    [InlineData("1e400", "2", DefaultMaxAdTime, 2, "maxAdTime")]
    [InlineData("99999999999", "2", DefaultMaxAdTime, 2, "maxAdTime")]
    [InlineData("86401", "2", DefaultMaxAdTime, 2, "maxAdTime")]
    [InlineData("45", "x", 45, 0, "SmallBannerIndex")]
    [InlineData("45", "Infinity", 45, 0, "SmallBannerIndex")]
    [InlineData("45", "-2147483648", 45, 0, "SmallBannerIndex")]
    [InlineData("120", "3", 120, 3, null)]
    [InlineData("86400", "-1", 86400, -1, null)]
    public void A_value_out_of_its_range_keeps_its_default_is_named_in_the_log_and_leaves_the_others_applied(
        string maxAdTime, string smallBanner, int expectedAdTime, int expectedBanner, string? ignoredKey)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var stored = new Dictionary<string, string>
        {
            [RemoteKeys.MaxAdTime.Name] = maxAdTime,
            [RemoteKeys.SmallBannerIndex.Name] = smallBanner,
            [RemoteKeys.BigBannerIndex.Name] = "7",
        };
        var service = ServiceWithStored(game, JsonSerializer.Serialize(stored));

        service.DisplayData();

        Assert.Equal(expectedAdTime, MGameManager.Instance.maxAdTime);
        Assert.Equal(expectedBanner, ProfileKeys.SmallBannerIndex.Get());
        Assert.Equal(7, ProfileKeys.BigBannerIndex.Get());
        var key = new[] { RemoteKeys.MaxAdTime, RemoteKeys.SmallBannerIndex }.SingleOrDefault(k => k.Name == ignoredKey);
        Assert.Equal(key is null ? [] : [Ignored(key)], game.Logs.Warnings.Where(line => line.StartsWith("Remote setting \"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fetch_applies_on_the_next_run_not_this_one()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var source = Path.Combine(game.Folder, "published.json");
        File.WriteAllText(source, """{"maxAdTime": "60", "SmallBannerIndex": 1}""");
        var service = FirebaseInit.Create();
        service.source = source;
        AwaitFetch(game, service);
        Assert.Equal(DefaultMaxAdTime, MGameManager.Instance.maxAdTime);

        // The next run starts from what this one stored.
        var nextRun = NextRun(game);
        Assert.Equal("60", nextRun.GetString(RemoteKeys.MaxAdTime.Name));
        Assert.Equal("1", nextRun.GetString(RemoteKeys.SmallBannerIndex.Name));
    }

    // A stored copy that does not read is dropped: the run starts, keeps fetching, and a good fetch replaces the copy.
    [Theory]
    [InlineData("""{"maxAdTime":"\ud800"}""")]
    [InlineData("""{"\udc00":"30"}""")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void A_bad_stored_copy_is_dropped_and_the_next_good_fetch_replaces_it(string storedJson)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var source = Path.Combine(game.Folder, "published.json");
        File.WriteAllText(source, """{"maxAdTime": "60"}""");
        var service = ServiceWithStored(game, storedJson, source);

        AwaitFetch(game, service);

        Assert.Equal(RemoteFetchStatus.Success, service.Remote.LastFetchStatus);
        Assert.Contains(game.Logs.Warnings, line => line.StartsWith("The stored remote settings", StringComparison.Ordinal));
        Assert.Equal(DefaultMaxAdTime, MGameManager.Instance.maxAdTime);
        var nextRun = NextRun(game);
        Assert.Equal("60", nextRun.GetString(RemoteKeys.MaxAdTime.Name));
    }
}
