using System.Text;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Analytics;
using Bluelight.Testing;

namespace Bluelight.Game.Tests.Launch;

// Seeded nonsense on the player's disk: a prefs.json and a stored remote copy made of the game's own
// keys with values of every wrong kind, and now and then a broken file. The game still starts, reaches
// the city, reads every key inside its range and catches no error.
public sealed class ProfileFuzzTests
{
    const int CityFrames = 60;

    static readonly string[] values =
        ["0", "1", "-1", "3", "17", "25", "2000", "65536", "2147483647", "-2147483648", "99999999999", "0.5", "3.5", "-1e39", "3.5e38",
         "1e400", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "\"\\ud800\"", "\"text\"", "true", "null", "[]", "[1,2]", "{}", "{\"a\":1}"];
    static readonly string[] remoteKeys = ["maxAdTime", "SmallBannerIndex", "BigBannerIndex", "unknownKey", "\\ud800"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AFuzzedProfileAndRemoteCopyStillStartTheGameAndReachTheCity(int seed)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("bluelight-fuzz-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "prefs.json"), Profile(random));
            File.WriteAllText(Path.Combine(folder, AnalyticsSettings.RemoteSettingsCache), Remote(random));
            using (var game = new SceneTest(new FilePreferenceStore(Path.Combine(folder, "prefs.json")), folder))
            {
                BluelightGame.Start(game.Runtime, SceneNames.Starter);
                game.StepUntil("the menu", () => game.Runtime.Scenes.activeSceneName == SceneNames.MainMenu, game.FramesFor(20));
                SceneManager.LoadScene(SceneNames.MainPlay);
                game.StepUntil("the city", () => game.Runtime.Scenes.activeSceneName == SceneNames.MainPlay, game.FramesFor(20));
                game.StepFrames(CityFrames);

                Assert.InRange(ProfileKeys.CameraSens.Get(), ProfileKeys.MinCameraSens, ProfileKeys.MaxCameraSens);
                Assert.InRange(ProfileKeys.Volume.Get(), 0f, 1f);
                Assert.InRange(ProfileKeys.TrafficDenisty.Get(), 0, ProfileKeys.TrafficDenisty.Max);
                Assert.True(ProfileKeys.ReadCoins() >= 0);
                Assert.Equal(0, game.Runtime.ErrorCount);
            }
            // What the game saved at exit reads back whole: the next start finds no file to move aside.
            var corrupt = Directory.GetFiles(folder, "prefs.json.corrupt-*").Length;
            _ = new FilePreferenceStore(Path.Combine(folder, "prefs.json"));
            Assert.Equal(corrupt, Directory.GetFiles(folder, "prefs.json.corrupt-*").Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static string Profile(Random random)
    {
        // One start in five meets a file broken as a whole: cut short, or not JSON at all.
        var text = new StringBuilder("{\"ints\":{");
        AppendKeys(text, random);
        text.Append("},\"floats\":{");
        AppendKeys(text, random);
        text.Append("}}");
        return random.Next(5) switch
        {
            0 => text.ToString()[..random.Next(text.Length)],
            1 => "\u0000garbage" + text,
            _ => text.ToString(),
        };
    }

    static void AppendKeys(StringBuilder text, Random random)
    {
        var first = true;
        foreach (var key in ProfileKeys.Fixed)
        {
            if (random.Next(3) == 0)
                continue;
            if (!first)
                text.Append(',');
            first = false;
            text.Append('"').Append(key.Name).Append("\":").Append(values[random.Next(values.Length)]);
        }
    }

    static string Remote(Random random)
    {
        var text = new StringBuilder("{");
        for (var i = 0; i < remoteKeys.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append('"').Append(remoteKeys[i]).Append("\":").Append(values[random.Next(values.Length)]);
        }
        text.Append('}');
        return random.Next(4) == 0 ? text.ToString()[..random.Next(text.Length)] : text.ToString();
    }
}
