using System.Text.Json;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Analytics;

namespace Bluelight.Game.Tests.Services;

public sealed class RemoteValuesTests
{
    const int DefaultMaxAdTime = 90;

    // Values an earlier run fetched, applied by this run; each stands alone.
    [Theory]
    [InlineData("abc", "2", DefaultMaxAdTime, 2)]
    [InlineData("0", "2", DefaultMaxAdTime, 2)]
    [InlineData("-5", "2", DefaultMaxAdTime, 2)]
    [InlineData("45", "x", 45, 0)]
    [InlineData("120", "3", 120, 3)]
    public void A_value_that_does_not_parse_keeps_its_default_and_leaves_the_others_applied(string maxAdTime, string smallBanner, int expectedAdTime, int expectedBanner)
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var stored = new Dictionary<string, string>
        {
            [RemoteKeys.MaxAdTime] = maxAdTime,
            [RemoteKeys.SmallBannerIndex] = smallBanner,
            [RemoteKeys.BigBannerIndex] = "7",
        };
        File.WriteAllText(Path.Combine(game.Folder, AnalyticsSettings.RemoteSettingsCache), JsonSerializer.Serialize(stored));
        var service = FirebaseInit.Create();

        service.DisplayData();

        Assert.Equal(expectedAdTime, MGameManager.Instance.maxAdTime);
        Assert.Equal(expectedBanner, ProfileKeys.SmallBannerIndex.Get());
        Assert.Equal(7, ProfileKeys.BigBannerIndex.Get());
    }

    [Fact]
    public void A_fetch_applies_on_the_next_run_not_this_one()
    {
        using var game = new ServicesFixture(SceneNames.ZqDerby);
        var source = Path.Combine(game.Folder, "published.json");
        File.WriteAllText(source, """{"maxAdTime": "60", "SmallBannerIndex": 1}""");
        var service = FirebaseInit.Create();
        service.source = source;
        game.StepUntil("the fetch to end", () => service.Remote.LastFetchStatus != Bluelight.Kits.Analytics.RemoteFetchStatus.Pending);
        game.Host.Step();
        Assert.Equal(DefaultMaxAdTime, MGameManager.Instance.maxAdTime);

        // The next run starts from what this one stored.
        var nextRun = new Bluelight.Kits.Analytics.RemoteSettings(Path.Combine(game.Folder, AnalyticsSettings.RemoteSettingsCache));
        Assert.Equal("60", nextRun.GetString(RemoteKeys.MaxAdTime));
        Assert.Equal("1", nextRun.GetString(RemoteKeys.SmallBannerIndex));
    }
}
